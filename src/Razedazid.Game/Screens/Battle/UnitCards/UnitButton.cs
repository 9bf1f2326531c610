/*
 * Draws a unit's card from its spec and, with SyncInventory, from the player's record, and turns
 * clicks into a spawn, a deploy menu or the details. OnStarted calls Init unless that was done
 * already, then adds the handlers that suit the kind of card. While the card is shown, the
 * player's change events call Reload, which works out Locked before the Draw methods use it. Tick
 * polls the rest: element pool, unit count and deployment.
 */
using System.Globalization;

namespace Razedazid.Game.Screens.Battle;

/// <summary>
/// The card of a unit, wherever one is shown. Set its fields right after making it; it draws itself when it starts.
/// In battle it spawns the unit; elsewhere it opens its deploy menu, if it has one, or the unit's details.
/// </summary>
public sealed partial class UnitButton : PellgroveBehaviour
{
    private static readonly Color CostBrightening = new(0.1f, 0.1f, 0.1f, 0);

    public SceneObject goBg = null!;
    public SceneObject goBgLocked = null!;
    public SceneObject goLevel = null!;
    public SceneObject goCost = null!;
    public SceneObject goImage = null!;
    public SceneObject goGradeSlot = null!;
    public SceneObject? goRace;
    /// <summary>
    /// Only the battle template makes this mark. The two hints below come with the other two
    /// templates and goDeployed with the setup card, so the drawing code has to allow for null in
    /// all of them.
    /// </summary>
    public SceneObject? goCount;
    public SceneObject? goAbilityUp;
    public SceneObject? goProfUp;
    public SceneObject? goDeployed;

    /// <summary>Covers the share of the cost that the element pool still lacks.</summary>
    public Image? imgCostOverlay;

    public IReadOnlyDictionary<EElement, Color> outlineMaterials = null!;

    /// <summary>Shows the player's own unit: its level and lock are read from the record.</summary>
    public bool SyncInventory;

    public bool IsBattleButton;

    /// <summary>A card of the combat setup's library, which marks its unit while that is deployed.</summary>
    public bool IsSetupButton;

    public bool bHideLevel;
    public EUnitId unitId;
    public int cost;
    public int unitLevel = 1;
    public bool Locked;
    public bool initialized;
    public Color level0Color = new(0.8f, 0.8f, 0.8f, 0.35f);

    /// <summary>
    /// Matches no real count, so the first pass writes the label even for a count of 0.
    /// </summary>
    private int shownCount = -1;

    public Button button => Require<Button>();

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>
    /// May be called before the start to draw the card at once. OnStarted then skips its own call,
    /// which would put bHideLevel back to false.
    /// </summary>
    public void Init(bool bHideLevel = false)
    {
        this.bHideLevel = bHideLevel;
        Reload();
        initialized = true;
    }

    public void Reload()
    {
        // Without a unit there is no spec to look up, so the card stays as it is; once unitId is
        // set, Reload has to be called again.
        if (unitId == EUnitId.None)
        {
            return;
        }

        var spec = GameConfig.I.UnitSpecs[unitId];
        // Only a card that shows the player's own unit can be locked. The background, cost, icon
        // and hints all depend on this value, so it is set before them.
        Locked = SyncInventory && !Player.IsUnitUnlocked(unitId);
        goLevel.SetActive(!Locked && !bHideLevel);
        DrawBackground(spec.Color);
        DrawCost(spec);
        DrawIcon();
        DrawBadges(spec);
        DrawUpgradeHints();
        if (SyncInventory)
        {
            unitLevel = Player.GetUnitLevel(unitId);
        }

        Util.SetText(goLevel, $"<size=20>Lv.</size>{unitLevel}");
        if (IsBattleButton)
        {
            imgCostOverlay?.SceneObject.SetActive(true);
            goCount?.SetActive(UserDeviceSettings.I.showUnitCount);
        }
    }

    /// <summary>
    /// Takes the level from the record at the moment of the spawn, not from the unitLevel drawn on
    /// the card.
    /// </summary>
    public void Spawn() => StageSystem.I.SpawnUnit(ETeam.Player, unitId, Player.GetUnitLevel(unitId), 1);

    public void OnClickUnit()
    {
        // A closed menu is inactive, so without includeInactive it would not be found and the
        // click would open the details instead.
        if (SceneObject.GetInChildren<DeployMenu>(includeInactive: true) is { } menu)
        {
            menu.ToggleVisibility();
        }
        else
        {
            OnClickInfo();
        }
    }

    public void OnClickInfo() => ShowInfo().Forget();

    public void OnClickDeploy() => Player.DeployUnit(unitId);

    public void OnClickRecall() => Player.RecallUnit(unitId);

    protected override void OnShown()
    {
        // Each handler added here is removed in OnHidden. A new one needs both, or a hidden card
        // would keep redrawing and gain a second handler when shown again.
        Player.OnChangedItems += Reload;
        Player.OnChangedAbilityPoint += Reload;
        Player.OnChangedProficiency += Reload;
    }

    protected override void OnHidden()
    {
        Player.OnChangedItems -= Reload;
        Player.OnChangedAbilityPoint -= Reload;
        Player.OnChangedProficiency -= Reload;
    }

    protected override void OnStarted()
    {
        if (!initialized)
        {
            Init();
        }

        if (IsBattleButton)
        {
            button.OnClick.Add(Spawn);
            Require<PellgroveButtonExtension>().onLongPress.Add(Spawn);
            FollowBattle();
        }
        else
        {
            button.OnClick.Add(OnClickUnit);
        }
    }

    protected override void Tick()
    {
        FollowBattle();

        if (IsSetupButton)
        {
            // Polled on each tick, so the mark follows a deployment without an event of its own.
            goDeployed?.SetActive(Player.IsDeployed(unitId));
        }
    }

    private void DrawBackground(EElement element)
    {
        goBg.SetActive(!Locked);
        goBgLocked.SetActive(Locked);
        goBgLocked.Tinted(CardLook.LockedBackground);

        var color = GameConfig.I.ElementGaugeColors[element];
        // Mixes 62% panel colour with 38% element colour: a channel of 0.2 in the panel and 1.0 in
        // the element gives 0.504.
        goBg.Tinted(Color.Lerp(Palette.Panel, color, 0.38f));
        images["glow"].Color = color.WithAlpha(0.8f);
        images["rim"].Color = Locked ? Palette.Neutral : color;
        gameObjects["lock"].SetActive(Locked);
    }

    private void DrawCost(in UnitSpec spec)
    {
        cost = RazedazidUtil.ToFloorInt(spec.Cost);
        goCost.SetActive(!Locked);
        gameObjects["costTag"].SetActive(!Locked);
        rawImages["element"].Picture = GameConfig.I.CardElementIcons[spec.Color];
        Util.SetText(goCost, cost.ToString(CultureInfo.InvariantCulture));
        // Lifts each colour channel by 0.1, so 0.5 becomes 0.6, and then makes the result opaque
        // whatever alpha the gauge colour has.
        goCost.Tinted((GameConfig.I.ElementGaugeColors[spec.Color] + CostBrightening).WithAlpha(1))
            .Outlined(outlineMaterials[spec.Color]);
    }

    private void DrawIcon()
    {
        var icon = goImage.Require<RawImage>();
        icon.Picture = (Locked ? GameConfig.I.UnitWhiteIcons : GameConfig.I.UnitIcons)[unitId];
        // Locked is asked first, so a locked unit gets the locked tint even at level 0.
        icon.Color = Locked ? CardLook.LockedPicture : unitLevel == 0 ? level0Color : Color.White;
    }

    private void DrawBadges(in UnitSpec spec)
    {
        // Reload runs many times on the same card, so without this the badges would pile up.
        // Grades other than Elite and Boss leave the slot empty.
        goGradeSlot.DestroyChildren();
        if (spec.Grade is EGrade.Elite or EGrade.Boss)
        {
            CardLook.GradeBadge(GameConfig.I.CardGradeIcons[spec.Grade]).Under(goGradeSlot);
        }

        if (goRace?.Get<RawImage>() is { } race)
        {
            race.Picture = GameConfig.I.CardRaceIcons[spec.Race];
            // Must follow the change of picture, because the size is taken from the picture in
            // place.
            race.SetNativeSize();
        }
    }

    private void DrawUpgradeHints()
    {
        // Hints belong only to the player's own unlocked units, and not in battle.
        var canUpgrade = !Locked && SyncInventory && !IsBattleButton;
        goAbilityUp?.SetActive(canUpgrade && Player.GetUnitAbilityPoints(unitId) > 0);
        goProfUp?.SetActive(canUpgrade && Player.GetProfAbilityPoints(new GameItemId(unitId)) > 0);
    }

    // Also as it starts, since it is drawn before its first tick.
    private void FollowBattle()
    {
        if (IsBattleButton && unitId != EUnitId.None)
        {
            FollowPool();
            FollowUnitCount();
        }
    }

    private void FollowPool()
    {
        var spec = GameConfig.I.UnitSpecs[unitId];
        var pool = BridgeSystem.I.ElementAmount.GetValueOrDefault(spec.Color);
        // The share still missing: with a cost of 4, a pool of 3 gives 1 - 3/4 = 0.25 and an empty
        // pool gives 1. A pool of 6 is clamped to 4 and gives 0, so the fill never goes negative.
        imgCostOverlay?.FillAmount = 1 - (Math.Clamp(pool, 0, spec.Cost) / spec.Cost);
        button.Interactable = pool >= cost;
    }

    private void FollowUnitCount()
    {
        var count = BridgeSystem.I.GetUnitCount(unitId);
        // The label is written only when the number changes. While the setting is off shownCount
        // is left alone, so a count that changed meanwhile is written once it is on again.
        if (UserDeviceSettings.I.showUnitCount && count != shownCount)
        {
            shownCount = count;
            goCount?.GetInChildren<Label>()?.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    private async Task ShowInfo()
    {
        // The popup is given a level of at least 1: a locked unit or one at level 0 opens as level
        // 1, a unit at level 7 as 7.
        var level = Locked ? 1 : Math.Max(1, unitLevel);
        // Only an unlocked unit above level 0 is tied to the player's record. If the token is
        // cancelled, the wait throws and the menus below are not cleared.
        await PopupItemInfo.Open(new GameItemId(unitId), level, syncInventory: !Locked && unitLevel != 0)
            .WaitAsync(AwaitCanceller.Token);
        PellgrovePopupManager.I.GetPopup<PopupCombatSetup>()?.ClearDeployMenus();
    }
}
