namespace Razedazid.Game.Screens.Theme;

/// <summary>
/// A dialog's title ribbon hangs over its top edge, so a smaller dialog opened over it would leave the title behind
/// standing just above its own, dimmed but still read as a second title. While a dialog is open, the titles of the
/// dialogs in the popups behind it are put away.
/// </summary>
public sealed class TitlesBehind : Component
{
    private readonly List<TitlesBehind> covered = [];
    private int coveredBy;

    // By now the manager has put the popup above the others.
    protected override void OnStarted()
    {
        if (SceneObject.GetInParent<PellgrovePopup>() is not { } front)
        {
            return;
        }

        foreach (var popup in PellgrovePopupManager.I.GetPopups().Where(popup => IsBehind(popup, front)))
        {
            foreach (var dialog in popup.SceneObject.GetAllInChildren<TitlesBehind>(includeInactive: true))
            {
                dialog.Cover(1);
                covered.Add(dialog);
            }
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var dialog in covered.Where(dialog => dialog.IsAlive()))
        {
            dialog.Cover(-1);
        }
    }

    private static bool IsBehind(PellgrovePopup popup, PellgrovePopup front) =>
        (popup.SortingLayerValue, popup.SortingOrder).CompareTo((front.SortingLayerValue, front.SortingOrder)) < 0;

    private void Cover(int change)
    {
        coveredBy += change;
        SceneObject.Find(Widgets.TitleRibbonName)?.SetActive(coveredBy == 0);
    }
}
