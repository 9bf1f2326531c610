/*
 * Compares an ability's present level with the next and sells that next level for a point. The
 * opener fills in the unit, ability, level and stats, and Reload turns them into texts and
 * visibility. With SyncInventory set, the level comes from the player's data and the purchase
 * controls appear; otherwise the popup just describes the level it was given. OnClickBuy
 * purchases, tells the opener through OnAcquire and redraws, while Tick disables a buy button that
 * no longer applies.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>One ability of a unit at its present level and, for a unit of the run, the next level and its price.</summary>
public sealed class PopupAbilityLevelUp : PellgrovePopup
{
    public const string Address = "SmallPopup-AbilityLevelUp";

    private static readonly Color Unmet = new(0.6f, 0, 0);

    public AbilityPointButton abilityPointButton = null!;
    public SceneObject goPopupTitle = null!;

    public EUnitId unitId;
    public EAbilityId abilityId;
    public int abilityLevel;
    public UnitStat UnitStat;
    public bool SyncInventory;

    // For a choice between several abilities, which the popup does not offer.
    public EAbilityId[] abilityIds = [];
    public int selected;

    public event Action? OnAcquire;

    private static PlayerDataManager Player => PlayerDataManager.I;

    private bool HasPoints => Player.GetUnitAbilityPoints(unitId) > 0;

    private bool CanRise => RazedazidUtil.CanLevelUp(abilityId, unitId);

    public void Reload()
    {
        abilityPointButton.Init(new GameItemId(unitId));
        // A synced level may be 0, for an ability not yet learned. A given level is raised to at
        // least 1, so the plain description does not show the "not learned" state.
        var level = SyncInventory ? Player.GetUnitAbilityLevel(unitId, abilityId) : Math.Max(1, abilityLevel);
        // The emblem is not synced, so it keeps the level passed here and its own arrow stays
        // disabled; the popup's button does the buying.
        gameObjects["abilityButton"].Require<AbilityButton>().Init(unitId, abilityId, level, syncInventory: false, UnitStat);

        texts["title1"].Text = TitleAt(level);
        // At level 0 the left panel has no description and shows the "not learned" caption
        // instead, while the right panel describes level 1.
        texts["desc1"].Text = level == 0 ? "" : Descriptions.OfAbility(abilityId, level, UnitStat);
        texts["title2"].Text = TitleAt(level + 1);
        texts["desc2"].Text = Descriptions.OfAbility(abilityId, level + 1, UnitStat);
        gameObjects["notLearned"].SetActive(level == 0);

        // With a highest level of 5, level 4 still has a next level; at 5 the arrow and the right
        // panel disappear and the buy button is disabled.
        var hasNextLevel = level < AbilityRequirement.MaxLevel(abilityId);
        Util.SetInteractable(gameObjects["buyButton"], HasPoints && hasNextLevel && CanRise);
        gameObjects["arrow"].SetActive(SyncInventory && hasNextLevel);
        gameObjects["nextLevel"].SetActive(SyncInventory && hasNextLevel);
        AbilityRequirement.Show(gameObjects["requiredLevel"], abilityId, level);
        // The requirement turns dark red while CanLevelUp refuses the ability for this unit.
        texts["requiredLevel"].Color = CanRise ? Palette.Ink : Unmet;

        Util.SetTerm(goPopupTitle, SyncInventory ? "UI/#기존 능력 레벨업" : "UI/#능력");
        abilityPointButton.SceneObject.SetActive(SyncInventory);
        gameObjects["requiredLevel"].SetActive(SyncInventory);
        gameObjects["buyButton"].SetActive(SyncInventory);
        gameObjects["footer"].SetActive(SyncInventory);
        // Comes last, after the texts and visibility that decide the size of the content have been
        // set.
        Util.RefreshContentFitter(this);
    }

    public void OnClickBuy()
    {
        Player.PurchaseUnitAbility(unitId, abilityId);
        // The opener hears of the purchase before the popup redraws itself.
        OnAcquire?.Invoke();
        Reload();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Reload();
        selected = 0;
    }

    protected override void Tick()
    {
        base.Tick();
        // Points or the right to level up can change while the popup is open, without a Reload.
        // This check can switch the button off but not on; enabling it again is left to Reload.
        if (buttons["buyButton"] is { Interactable: true, IsShown: true } buy && !(SyncInventory && CanRise && HasPoints))
        {
            Util.SetInteractable(buy, false);
        }
    }

    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupAbilityLevelUp { CloseByOverlayClick = true };
        return Popup(popup,
            Dialog(width: 920,
                TitleRibbon(Title().Into(out popup.goPopupTitle)),
                CloseButton(),
                AbilityPointButton.Template(EAbilityPointType.SkillPoint).At(Align.TopRight, -48, -56)
                    .Into(out popup.abilityPointButton),
                AbilityButton.EmblemTemplate().AsPart("abilityButton"),
                Row(
                    LevelPanel("title1", "desc1").With(Caption("UI/#미습득").At(Align.Center, y: -40).AsPart("notLearned")),
                    Icon("icons/ui/arrow-right", 40).AsPart("arrow"),
                    LevelPanel("title2", "desc2").With(FocusRing().Fill()).AsPart("nextLevel")),
                ButtonRow(
                        Badge(Palette.Text, Body().Bold().OneLine().AsPart("requiredLevel"))
                            .Padded(new Insets(20, 0, 20, 3)).Height(44),
                        ButtonOf(ButtonKind.Confirm, ButtonText("UI/#능력올리기"), Icon("icons/ui/SkillPoint", 30), Figure("1"))
                            .Size(260, 60).AsPart("buyButton").OnClick<PopupAbilityLevelUp>(p => p.OnClickBuy()))
                    .AsPart("footer")).At(Align.Center, y: -32));
    }

    private static SceneObject LevelPanel(string title, string description) =>
        Panel(Title().AsPart(title), Divider(), Body().Aligned(Align.Top).Tall().AsPart(description).WithBuffLinks())
            .Spaced(4).Size(400, 272);

    /// <summary>
    /// The name stands on the first line, with the level and the highest level in smaller type
    /// below it. Callers pass level + 1 for the right panel.
    /// </summary>
    private string TitleAt(int level) =>
        $"{Util.loc(Descriptions.Name(GameConfig.I.AbilityTerms[abilityId]))}\n<size=26>Lv. {level}</size> "
        + $"<size=24>({Util.loc("UI/#최대 레벨")}: {AbilityRequirement.MaxLevel(abilityId)})</size>";
}
