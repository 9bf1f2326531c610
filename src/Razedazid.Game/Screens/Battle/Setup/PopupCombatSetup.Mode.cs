namespace Razedazid.Game.Screens.Battle;

// The switch between the shop and the library. Both ride on "mainPanel": the shop rises and fades as the library comes up.
public sealed partial class PopupCombatSetup
{
    /// <summary>The title bar and the deployed row, which stay in both modes.</summary>
    private const float TopHeight = 220;

    /// <summary>How far above the bottom of the screen the library's top edge waits while the shop is shown.</summary>
    private const float LibraryRest = 180 + 90;

    private const float FadeSeconds = 0.5f;
    private const float SlideSeconds = 1;

    private float arrangedForHeight;

    private float MainPanelY => unitManagement ? Rect.Height - LibraryRest - TopHeight : 0;

    public void OnClickManageUnits()
    {
        if (!libraryBuilt)
        {
            ReloadLibrary();
        }

        unitManagement = !unitManagement;
        ClearDeployMenus();
        Fade("shopPanel", show: !unitManagement);

        var main = gameObjects["mainPanel"].Rect;
        main.KillTweens(complete: true);
        main.TweenAnchoredY(MainPanelY, SlideSeconds).Unscaled();
        FitLibrary();
        ReloadDeployed();

        foreach (var part in (string[])["bottombg", "bottomtitle"])
        {
            gameObjects[part].Faded(unitManagement ? 0 : 1);
            Fade(part, show: unitManagement).Eased(Ease.OutQuad);
        }

        Util.SetTerm(gameObjects["showAllUnitsButton"].GetInChildren<Label>(), unitManagement ? "UI/#배치완료" : "UI/#부대배치");
    }

    // The library's place depends on the height of the window, which can change while it is open.
    protected override void LateTick()
    {
        if (unitManagement && arrangedForHeight != Rect.Height)
        {
            var main = gameObjects["mainPanel"].Rect;
            main.KillTweens();
            main.AnchoredPosition = main.AnchoredPosition with { Y = MainPanelY };
            FitLibrary();
        }
    }

    private void FitLibrary()
    {
        arrangedForHeight = Rect.Height;
        gameObjects["bottomPanel"].Height(arrangedForHeight - TopHeight);
    }

    private Tween Fade(string part, bool show)
    {
        var group = gameObjects[part].Require<CanvasGroup>();
        group.BlocksRaycasts = show;
        group.KillTweens();
        return group.TweenFade(show ? 1 : 0, FadeSeconds).Unscaled();
    }
}
