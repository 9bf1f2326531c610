/*
 * Builds the root view's object tree: version text, bars, popup container, effects root, toast and
 * input blocker. Template creates the view first, because Into writes the built parts into its
 * fields.
 */
namespace Razedazid.Game.Backend;

public sealed partial class MainView
{
    [Address(Address)]
    private static SceneObject Template()
    {
        var view = new MainView();
        return View(view,
            VersionText(),
            RelicBar.Template(),
            CurrencyBar.Template(),
            PopupContainer(),
            Box().Named("UiVfxRoot").Fill().OnLayer(SortingLayers.Top).Into(out view.UiVfxRoot),
            NotificationToast.Template().Into(out view.toast),
            Blocker());
    }

    // Behind every screen's controls, so that it never lies over one.
    private static SceneObject VersionText() =>
        Box(Figure(size: TextSize.Smallest).Tinted(Palette.Muted).Faded(0.75f).AsPart("versionText")
                .At(Align.BottomRight, -10, 1))
            .Fill().OnLayer(SortingLayers.Default, order: 1);

    /// <summary>
    /// The manager sits on the same object that it receives as popupContainer.
    /// </summary>
    private static SceneObject PopupContainer() =>
        Box().Named("Popups").Fill().Do(container => container.Add(new PellgrovePopupManager { popupContainer = container }));

    /// <summary>
    /// The blocker component exists before its parts, so that Into can fill its fields as they are
    /// built. The object starts hidden, so Bootstrap has to search with includeInactive to find it.
    /// </summary>
    private static SceneObject Blocker()
    {
        var blocker = new PellgroveInteractionBlocker { holeGo = new Template(FocusRing) };
        var notice = Box(
                Spinner(144).With(Icon("portraits/Fire_1", 72)).At(Align.Center, y: 64).Into(out blocker.animGO),
                Title().Across(Align.Center, y: -48, margin: 24).Into(out blocker.textGO),
                ProgressGauge(400).At(Align.Center, y: -104).Hidden().Into(out blocker.progressBar))
            .Named("Notice").Fill().Into(out blocker.noticeGO);
        return Spotlight(Box().Into(out blocker.holePanelT))
            .With(notice)
            .Named("Blocker").Faded().OnLayer(SortingLayers.Blocker).With(blocker).Hidden();
    }
}
