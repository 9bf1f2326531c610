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

    // By now the manager has put the popup among the others. That need not be in front: a popup on a lower layer opens
    // behind one that stands on a higher layer, so the dialogs in front are looked for as well as those behind.
    protected override void OnStarted()
    {
        if (SceneObject.GetInParent<PellgrovePopup>() is not { } own)
        {
            return;
        }

        foreach (var popup in PellgrovePopupManager.I.GetPopups())
        {
            if (IsBehind(popup, own))
            {
                popup.SceneObject.GetAllInChildren<TitlesBehind>(includeInactive: true).ForEach(dialog => Hide(dialog, by: this));
            }
            else if (IsBehind(own, popup))
            {
                // Only one that is shown comes to be destroyed with its popup, and so gives the title back.
                popup.SceneObject.GetAllInChildren<TitlesBehind>().ForEach(dialog => Hide(this, by: dialog));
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

    // Two dialogs that start in the same frame each find the other.
    private static void Hide(TitlesBehind dialog, TitlesBehind by)
    {
        if (!by.covered.Contains(dialog))
        {
            by.covered.Add(dialog);
            dialog.Cover(1);
        }
    }

    private void Cover(int change)
    {
        coveredBy += change;
        SceneObject.Find(Widgets.TitleRibbonName)?.SetActive(coveredBy == 0);
    }
}
