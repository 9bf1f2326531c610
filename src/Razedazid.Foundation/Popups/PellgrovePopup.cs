namespace Razedazid.Foundation;

/// <summary>The base of every popup. Its object carries a canvas and has the children "Overlay" and "Container".</summary>
public class PellgrovePopup : PellgroveBehaviour
{
    public bool CloseByBack = true;

    /// <summary>Read once, at creation.</summary>
    public bool CloseByOverlayClick;

    /// <summary>The address under which the manager opened this popup.</summary>
    public string Name = "";

    /// <summary>
    /// The popup opens by itself, perhaps while the player is busy clicking something else, so a press under way when it
    /// appears, and any press in the moment after, does nothing.
    /// </summary>
    public bool GuardsAgainstStrayPresses;

    /// <summary>Empty means "Popup".</summary>
    public string SortingLayerOverride = "";

    public SceneObject? Overlay;
    public SceneObject? Container;

    public UiCanvas Canvas => Require<UiCanvas>();

    /// <summary>
    /// Completes once the popup is drawn in every frame, which may be some frames after it opened, when its first pixels
    /// have been painted; or once it is closed, or its object hidden, if that comes first, so that nobody waits for a
    /// popup that will not be drawn.
    /// </summary>
    public Task OnScreen { get; internal set; } = Task.CompletedTask;

    public int SortingLayerValue => Canvas.SortingLayerValue;

    public int SortingOrder => Canvas.SortingOrder;

    public async Task CloseAsync()
    {
        AwaitCanceller.Cancel();
        await PellgrovePopupManager.I.ClosePopup(Name);
    }

    public void Close() => CloseAsync().Forget();

    protected override void OnCreated()
    {
        Overlay = SceneObject.Find("Overlay");
        if (CloseByOverlayClick)
        {
            Overlay?.Get<Button>()?.OnClick.Add(Close);
        }

        Container = SceneObject.Find("Container");
    }

    // However a popup goes, closed or destroyed with its container or its scene, the work it awaits ends with it. This hook
    // comes only at the end of the frame, after that frame's waits, so the manager cancels at once when it closes one.
    protected override void OnDestroyed()
    {
        AwaitCanceller.Cancel();
        base.OnDestroyed();
    }

    protected override void OnStarted()
    {
        Canvas.OverrideSorting = true;
        Canvas.SortingLayer = SortingLayerOverride.Length > 0 ? SortingLayerOverride : SortingLayers.Popup;
    }

    protected override void Tick()
    {
        if (!Keyboard.BackPressed || !CloseByBack || PellgroveInteractionManager.I.blocked)
        {
            return;
        }

        // Consuming the press keeps the popup below, which is the topmost from now on, from closing too.
        if ((SortingLayerValue, SortingOrder) == PellgrovePopupManager.I.GetMaxSortingOrderWithLayer() && Keyboard.ConsumeBack())
        {
            Close();
        }
    }
}
