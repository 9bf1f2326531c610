namespace Razedazid.Foundation;

/// <summary>Opens and closes popups by address, one operation at a time.</summary>
public sealed class PellgrovePopupManager : PellgroveBehaviour
{
    public SceneObject popupContainer = null!;

    private readonly OrderedDictionary<string, PellgrovePopup> popups = [];
    private readonly AsyncSlot semaphore = new();

    public static PellgrovePopupManager I => Singleton<PellgrovePopupManager>.Instance;

    public bool HasAnyPopup => popups.Count > 0;

    /// <summary>
    /// Some popup is on the screen: one that is opening is not, until it is painted, nor one kept open unseen, its
    /// container hidden.
    /// </summary>
    public bool IsAnyPopupDrawn => popups.Values.Any(popup =>
        popup.IsAlive() && popup.Canvas.IsDrawn && popup.Container?.ActiveSelf != false);

    public bool IsOnAnyMenuPopup => popups.Values.Any(popup => popup.Canvas.SortingLayer == SortingLayers.MenuPopup);

    /// <summary>The popup already open under the address, or a new one above all others. Its OnStarted is yet to run.</summary>
    public async Task<PellgrovePopup> ShowPopup(string address)
    {
        Log.Info(address);
        using var turn = await semaphore.Enter();
        using var block = PellgroveInteractionManager.I.Blocking();
        if (popups.TryGetValue(address, out var open))
        {
            return open;
        }

        var top = GetMaxSortingOrder();
        var template = await Addresses.LoadAsync<Template>(address);
        var instance = template.Build();

        // Its hooks make much of it, in a frame of their own.
        await Wait.NextFrame();
        await Task.WhenAll(instance.GetAllInChildren<IOpeningArt>().Select(art => art.WhenPainted()));
        var popup = instance.Require<PellgrovePopup>();
        var canvas = popup.Canvas;
        instance.SetParent(popupContainer);

        canvas.OverrideSorting = true;
        canvas.SortingOrder = top + 1;
        popups[address] = popup;
        popup.Name = address;
        popup.OnScreen = BlockUntilShown(popup);
        popup.OnScreen.Forget();
        return popup;
    }

    /// <summary><see cref="ShowPopup(string)"/>, giving the popup's component of a known class.</summary>
    public async Task<T> ShowPopup<T>(string address)
        where T : class => (await ShowPopup(address)).Require<T>();

    public async Task ClosePopup(string? address)
    {
        // A popup that is opening meanwhile holds the turn for some frames, and this close must still count as the press's.
        var press = PressBlackout.PressHitThisFrame;
        using var turn = await semaphore.Enter();
        if (!string.IsNullOrEmpty(address) && popups.Remove(address, out var popup))
        {
            popup.AwaitCanceller.Cancel();
            if (popup.OrNull() is { } shown)
            {
                PressBlackout.AfterClosing(shown.SceneObject, press);
                shown.SceneObject.Destroy();
            }
        }
    }

    public async Task CloseAll()
    {
        using var turn = await semaphore.Enter();
        foreach (var popup in popups.Values)
        {
            popup.AwaitCanceller.Cancel();
        }

        Util.ClearChildren(popupContainer);
        popups.Clear();
    }

    public PellgrovePopup? GetPopup(string name) => popups.Values.FirstOrDefault(popup => popup.Name == name);

    public T? GetPopup<T>()
        where T : class
    {
        foreach (var (_, popup) in popups)
        {
            if (popup.Get<T>() is { } component)
            {
                return component;
            }
        }

        return null;
    }

    public List<PellgrovePopup> GetPopups() => [.. popups.Values];

    public bool IsVisible(string address) => popups.ContainsKey(address);

    public int GetMaxSortingOrder() => HasAnyPopup ? popups.Values.Max(popup => popup.SortingOrder) : 0;

    /// <summary>The position of the topmost popup: the highest layer first, then the highest order within it.</summary>
    public (int Layer, int Order) GetMaxSortingOrderWithLayer() =>
        HasAnyPopup ? popups.Values.Max(popup => (popup.SortingLayerValue, popup.SortingOrder)) : (0, 0);

    protected override void OnCreated() => Singleton<PellgrovePopupManager>.SetIfAbsent(this);

    // The new texts and pictures are painted on other cores while the screen below goes on, so the frame that first
    // draws the popup paints none of them.
    private static async Task BlockUntilShown(PellgrovePopup popup)
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        await popup.Canvas.ShowOncePainted();

        // Covered before the block lifts, so that no frame lets a press through.
        if (popup.GuardsAgainstStrayPresses && popup.IsAlive())
        {
            StrayPressGuard.Cover(popup).Forget();
        }
    }
}
