/*
 * Listens for a click and a long press while its object is shown, and answers either by opening
 * the tooltip popup and handing it the template. ShowTooltip starts Open without waiting for it.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>Opens a tooltip when the button on its object is clicked or held.</summary>
public sealed class TooltipButton : Component
{
    private const float Spacing = 10;

    /// <summary>What the tooltip attaches to.</summary>
    public SceneObject? focus;

    public Template? tooltipTemplate;
    public bool showOverlay = true;
    public bool Click = true;
    public bool LongClick = true;
    public bool ForceBottom;

    // Neither has an effect yet.
    public bool clickThroughOverlay;
    public readonly SceneEvent OnTooltip = new();

    private Button? button;
    private PellgroveButtonExtension? buttonExt;

    public void ShowTooltip() => Open().Forget();

    /// <summary>
    /// Either may be null, in which case that gesture is not listened for.
    /// </summary>
    protected override void OnCreated() => (button, buttonExt) = (Get<Button>(), Get<PellgroveButtonExtension>());

    protected override void OnShown()
    {
        // The flags are read here, so a change made while the object is shown takes effect at the
        // next showing.
        if (Click)
        {
            button?.OnClick.Add(ShowTooltip);
        }

        if (LongClick)
        {
            buttonExt?.onLongClick.Add(ShowTooltip);
        }
    }

    protected override void OnHidden()
    {
        // Removes both whatever the flags say now, since they may have changed since OnShown.
        button?.OnClick.Remove(ShowTooltip);
        buttonExt?.onLongClick.Remove(ShowTooltip);
    }

    private async Task Open()
    {
        // Held until Open returns, so it spans the wait for the popup.
        using var block = PellgroveInteractionManager.I.Blocking();
        var host = await PopupTooltip.OpenFresh();
        if (!showOverlay)
        {
            Util.SetImageColor(host.Overlay, Color.Clear);
        }

        if (tooltipTemplate is not null)
        {
            host.ShowCustomTooltip(tooltipTemplate, focus?.Transform, padding: 0, Spacing, ForceBottom);
        }
    }
}
