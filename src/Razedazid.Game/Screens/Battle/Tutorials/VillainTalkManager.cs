/*
 * Runs the first-time hints as tasks that the callers start and do not await. Each checks its flag
 * and its conditions, four of them through Begin, then finds a control and passes it to PointAt.
 * That shows the pointer, sets the flag, waits until the player has acted or left, and clears the
 * pointer. Hints for an offer go through PointAtOffer, which first waits for the combat setup. All
 * of them share one click indicator, so the two that start inside the proficiency popups wait
 * until it is free.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>
/// The first-time tutorials. Each points at one control until the player has used it or left, and is started by the screen
/// that holds the control. Its flag is set when the pointer appears, so it never comes back.
/// </summary>
public sealed class VillainTalkManager : Component
{
    private const string CombatFlag = "최초전투";
    private const string ProductionFlag = "첫전투완료";
    private const string UnitLevelUpFlag = "유닛구매";
    private const string ProficiencyFlag = "숙련도";
    private const string ProficiencyUnitFlag = "숙련도유닛클릭";
    private const string ProficiencyLevelUpFlag = "숙련도레벨업";

    /// <summary>
    /// Compared with a strict "greater than": a pool of exactly 3 keeps FirstCombat waiting, 3.1
    /// lets it go on.
    /// </summary>
    private const float FirstUnitElement = 3;
    private const int FirstProductionEther = 5;
    /// <summary>
    /// Compared with "at least": 192 is enough, 191 is not.
    /// </summary>
    private const int FirstUnitLevelEther = 192;

    private static readonly GameItemId[] Units = [.. Enum.GetValues<EUnitId>().Select(unitId => new GameItemId(unitId))];

    public static VillainTalkManager I => Singleton<VillainTalkManager>.Instance;

    private static PlayerDataManager Player => PlayerDataManager.I;

    private static PellgrovePopupManager Popups => PellgrovePopupManager.I;

    /// <summary>
    /// A total of 1 does not count as raised; 2 does.
    /// </summary>
    private static bool HasRaisedAUnit => Player.TotalUnitLevels > 1;

    private static bool HasRaisedAProficiency => Units.Any(unit => Player.GetProficiencyLevel(unit) > 0);

    private static bool HasProficiencyToDo => Units.Any(unit => unit.HasSomethingTodo());

    public void PlayFirstCombatTutorial() => FirstCombat().Forget();

    public void PlayFirstProductionTutorial() => FirstProduction().Forget();

    public void PlayFirstUnitLevelUpTutorial() => FirstUnitLevelUp().Forget();

    public void PlayFirstProficiencyTutorial() => FirstProficiency().Forget();

    public void PlayFirstProficiencyUnitClickTutorial() => FirstProficiencyUnitClick().Forget();

    public void PlayFirstProficiencyLevelUpTutorial() => FirstProficiencyLevelUp().Forget();

    protected override void OnCreated() => Singleton<VillainTalkManager>.Set(this);

    private static async Task FirstCombat()
    {
        // Asked before the wait below, so that a watched tutorial leaves no task polling the pool.
        if (Player.IsTutorialWatched(CombatFlag))
        {
            return;
        }

        var bridge = BridgeSystem.I;
        await Wait.Until(() => bridge.ElementAmount.GetValueOrDefault(EElement.R) > FirstUnitElement);
        // Without a combat view this is null, and PointAt then returns without setting the flag.
        var card = Singleton<CombatView>.OrNull?.unitPanels[EElement.R].GetInChildren<UnitButton>();
        await PointAt(
            card,
            CombatFlag,
            () => bridge.GetUnitCount(EUnitId.Fire_1) > 0 || bridge.GameState != EGameState.Combat,
            hint: "Tutorial/Summon",
            side: Align.Right);
    }

    private static async Task FirstProduction()
    {
        // This one does not go through Begin, so it logs no event. With too little ether the flag
        // stays unset and a later call can try again.
        if (Player.GetCurrency(ECurrency.EtherElement) >= FirstProductionEther && !Player.IsTutorialWatched(ProductionFlag))
        {
            await PointAtOffer(
                offer => offer.Element == EElement.R,
                ProductionFlag,
                () => Player.GetProductionLevel(EElement.R) > 0,
                Align.Right);
        }
    }

    private static async Task FirstUnitLevelUp()
    {
        // Proficiency experience on any unit counts as knowing the lesson too, even if no unit
        // level has been raised.
        var isKnown = HasRaisedAUnit || Units.Any(unit => Player.GetProficiencyExp(unit) > 0);
        // Begin has to stand first: it logs the event and ticks off a known lesson even when the
        // ether is short. If the lesson is not known and the ether is short, the flag stays unset,
        // so the hint remains for a later call.
        if (Begin("unitlevelup", UnitLevelUpFlag, isKnown) && Player.GetCurrency(ECurrency.EtherElement) >= FirstUnitLevelEther)
        {
            await PointAtOffer(offer => offer.UnitId == EUnitId.Fire_1, UnitLevelUpFlag, () => HasRaisedAUnit, Align.Bottom);
        }
    }

    private static async Task FirstProficiency()
    {
        if (Begin("prof_first_open", ProficiencyFlag, HasRaisedAProficiency) && HasProficiencyToDo)
        {
            // Over as soon as the proficiency popup is open, or when the game leaves the lobby
            // without it.
            await PointAt(
                Singleton<LobbyView>.OrNull?.goProficiencyButton,
                ProficiencyFlag,
                () => Popups.GetPopup<PopupProficiency>() is not null || BridgeSystem.I.GameState != EGameState.Lobby,
                side: Align.Top);
        }
    }

    private static async Task FirstProficiencyUnitClick()
    {
        if (Begin("prof_unit_click", ProficiencyUnitFlag, HasRaisedAProficiency) && HasProficiencyToDo
            && Popups.GetPopup<PopupProficiency>() is { } popup)
        {
            // Waits for the unit's card to exist and for an earlier pointer to go. The popup's
            // closing ends the wait as well, since the card might then never appear.
            await Wait.Until(() => !popup.IsAlive() || (popup.fire1.IsAlive() && !ClickIndicatorManager.I.HasAnyIndicator()));
            await PointAt(
                popup.fire1,
                ProficiencyUnitFlag,
                () => Popups.GetPopup<PopupItemInfo>() is not null || !popup.IsAlive(),
                side: Align.Right);
        }
    }

    private static async Task FirstProficiencyLevelUp()
    {
        // The conditions run from left to right, so the event is logged even if no unit can level
        // up or the item popup is not open.
        if (!Begin("prof_level_up", ProficiencyLevelUpFlag, HasRaisedAProficiency)
            || !Units.Any(unit => unit.CanProfLevelUp() && unit.HasEnoughStoneForLevelUp())
            || Popups.GetPopup<PopupItemInfo>() is not { } popup)
        {
            return;
        }

        await Wait.While(() => popup.IsAlive() && ClickIndicatorManager.I.HasAnyIndicator());
        // A missing tab view gives null, which also differs from 0, so the pointer is shown in
        // that case too; only a start tab of 0 holds it back.
        if (popup.SceneObject.GetInChildren<PellgroveTabView>(includeInactive: true)?.startTab != 0)
        {
            await PointAt(
                popup.goProficiencyLevelUpButton,
                ProficiencyLevelUpFlag,
                () => HasRaisedAProficiency || !popup.IsAlive(),
                side: Align.Right);
        }
    }

    /// <summary>Whether the tutorial is still to be shown. One whose lesson the player already knows is ticked off.</summary>
    private static bool Begin(string analyticsId, string flag, bool isKnown)
    {
        // Logged on each call, before the flag is looked at, so watched tutorials are counted as
        // well.
        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.Tutorial, ("tutorial_id", analyticsId));
        if (isKnown && !Player.IsTutorialWatched(flag))
        {
            Player.SetTutorialWatched(flag);
        }

        // Read again after the step above, so a lesson just ticked off gives false.
        return !Player.IsTutorialWatched(flag);
    }

    private static async Task PointAtOffer(Func<ShopData, bool> isWanted, string flag, Func<bool> isBought, Align side)
    {
        // The caller may start the hint before the combat setup is open; the popup is fetched once
        // this wait has ended.
        await Wait.Until(() => Popups.GetPopup<PopupCombatSetup>() is not null);
        var popup = Popups.GetPopup<PopupCombatSetup>();
        var item = popup?.SceneObject.GetAllInChildren<GameProductItem>()
            .Find(item => item.shopData is { } offer && isWanted(offer));
        // If no offer matches, the control is null and PointAt does nothing. Closing the popup
        // ends the hint just as buying does.
        await PointAt(item?.gameObjects["buyButton"], flag, () => isBought() || !popup.IsAlive(), side: side);
    }

    /// <summary>Without the control nothing happens, and the tutorial is tried again another time.</summary>
    /// <param name="side">The side of the control with room for the hand, which must not cover the control's text.</param>
    private static async Task PointAt(
        ISceneItem? control, string flag, Func<bool> isOver, string? hint = null, Align side = Align.Bottom)
    {
        if (!control.IsAlive())
        {
            return;
        }

        ClickIndicatorManager.I.ShowIndicatorAt(control.SceneObject, hint, side);
        Player.SetTutorialWatched(flag);
        // Clearing the pointer after this frees the shared indicator for a hint that waits on it.
        // For example, opening the proficiency popup ends FirstProficiency, and
        // FirstProficiencyUnitClick can then go on.
        await Wait.Until(isOver);
        ClickIndicatorManager.I.Clear();
    }
}
