/*
 * Carries out the battle flow's display requests by handing them to the singleton views and the
 * popup manager. It keeps no state of its own. The tasks differ in what they wait for: some end
 * with the popup manager's own task, others only once the popup is gone.
 */
namespace Razedazid.Game.Battle;

/// <summary>The game's real screens, as the battle flow uses them.</summary>
public sealed class BattleScreens : IBattleScreens
{
    private const float BattleBackdropY = 180f;

    private static PellgrovePopupManager Popups => PellgrovePopupManager.I;

    /// <summary>
    /// Unscaled, so game speed does not stretch the movement.
    /// </summary>
    public void RaiseBackdrop(float duration) =>
        BackgroundViewBattle.I.image.Rect.TweenAnchoredY(BattleBackdropY, duration).Eased(Ease.OutQuad).Unscaled();

    public void LowerBackdrop() => BackgroundViewBattle.I.DoAnimLobby();

    public void MoveToNextTower(float duration)
    {
        BackgroundViewBattle.I.DoMoveBg(duration);
        CombatView.I.Minimap.DoAnimToNextTower(duration);
    }

    public void StopCombatAnimations()
    {
        // EndGameProcess calls this before it checks for a running combat, so either object may be
        // absent.
        Singleton<ClickIndicatorManager>.OrNull?.Clear();
        Singleton<CombatView>.OrNull?.KillAllTweens();
    }

    public Task PlayVictoryMark() => CombatView.I.victoryMark.Play();

    public Task CloseAllPopups() => Popups.CloseAll();

    public Task OpenPopup(string address) => Popups.ShowPopup(address);

    public async Task ShowPopupUntilClosed(string address)
    {
        await Popups.ShowPopup(address);
        // ShowPopup's task does not stand for the closing, so this waits until the address is no
        // longer visible.
        await Wait.While(() => Popups.IsVisible(address));
    }

    public async Task ShowResult(bool win)
    {
        PopupDefeat popup = await Popups.ShowPopup<PopupDefeat>(BattleAddresses.Result);
        // One popup serves both outcomes. On a win its own music is turned off, because
        // ShowVictory has already started the victory music.
        if (win && popup.Get<PellgroveBGMPlayer>() is { } defeatMusic)
        {
            defeatMusic.Enabled = false;
        }

        popup.bWin = win;
        await Wait.UntilGone(popup);
    }

    public void OfferReview(int stageKey)
    {
        if (GlobalDataManager.I.IsReviewStage(stageKey))
        {
            LobbyView.I.ShowInAppReview();
        }
    }

    public void OfferNextStage() => LobbyView.I.OnClickNextStage();

    /// <summary>
    /// Completes once the popup is filled in, without waiting for it to close.
    /// </summary>
    public async Task ShowUnitInfo(UnitInfo info)
    {
        PopupItemInfo popup = await Popups.ShowPopup<PopupItemInfo>(BattleAddresses.ItemInfo);
        popup.Init(new GameItemId(info.Unit.UnitId));
        popup.level = info.Stat.Level;
        popup.SyncInventory = info.IsOwnedInLobby;
        popup.unitStat = info.Stat;
        popup.bEnemy = info.Unit.Team == ETeam.Enemy;
        popup.SetAbilities(info.Abilities);
    }
}
