/*
 * Shows an ability at three neighbouring levels and lets the player buy or return its points.
 * OnStarted draws through Reload from the public fields that the opener sets; after a later change
 * to them, Reload has to run again. With SyncInventory on, the level comes from the player's
 * record and the buttons can work; with it off, abilityLevel is shown and the buttons are
 * disabled. The four click handlers share MovePoints, which changes the record, redraws, animates
 * and then tells the listeners.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>One proficiency ability at its previous, present and next level, with the buttons that move its points.</summary>
public sealed partial class PopupProfAbilityLevelUp : PellgrovePopup
{
    public const string Address = "SmallPopup-ProfAbilityLevelUp";

    /// <summary>
    /// These three index the title, level and description arrays, in the order in which Template
    /// places the panels from left to right.
    /// </summary>
    private const int Previous = 0;
    private const int Present = 1;
    private const int Next = 2;
    private const string Point = "<sprite name=ProfPoint>";

    public SceneObject goProfAbilityButton = null!;
    public AbilityPointButton abilityPointButton = null!;
    public SceneObject[] goTitles = new SceneObject[3];
    public SceneObject[] goLevels = new SceneObject[3];
    public SceneObject[] goDescs = new SceneObject[3];
    public SceneObject goPrevPanel = null!;
    public SceneObject goResetButton = null!;
    public SceneObject goDownButton = null!;
    public SceneObject goUpButton = null!;
    public SceneObject goMaxButton = null!;
    public SceneObject goResetButtonPrice = null!;
    public SceneObject goDownButtonPrice = null!;
    public SceneObject goUpButtonPrice = null!;
    public SceneObject goMaxButtonPrice = null!;
    public SceneObject goArrowPrev = null!;
    public SceneObject goArrowNext = null!;

    public GameItemId itemId;
    public EProfAbilityId profAbilityId;
    /// <summary>
    /// Counts for the level shown only while SyncInventory is off; Reload then raises it to at
    /// least 1.
    /// </summary>
    public int abilityLevel;
    public UnitStat unitStat;
    public bool SyncInventory;

    public event Action? OnLevelChanged;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Reload()
    {
        abilityPointButton.Init(itemId);
        abilityPointButton.Sync();
        goProfAbilityButton.Require<ProfAbilityButton>().Init(itemId, profAbilityId, abilityLevel, SyncInventory, unitStat);
        // The emblem is a working ProfAbilityButton whose click would open this kind of popup
        // again, so it is made deaf to the pointer.
        Util.TurnOffAllRayCast(goProfAbilityButton);

        var spent = Player.GetProfAbilityLevel(itemId, profAbilityId);
        // With a record of 0, a synced popup shows level 0 now and 1 next, and hides the previous
        // panel. Without sync, an abilityLevel of 0 becomes 1.
        var level = SyncInventory ? spent : Math.Max(1, abilityLevel);
        ShowLevel(Previous, level - 1);
        ShowLevel(Present, level);
        ShowLevel(Next, level + 1);
        ShowButtons(spent, Player.GetProfAbilityPoints(itemId));

        goArrowPrev.SetActive(SyncInventory && level > 0);
        goPrevPanel.SetActive(SyncInventory && level > 0);
        goArrowNext.SetActive(SyncInventory);
        // Runs last because the texts and the panels switched on or off above change the sizes to
        // be fitted.
        Util.RefreshContentFitter(this);
    }

    public void OnClickUp() => MovePoints(Player.PurchaseProfAbility, all: false);

    public void OnClickMax() => MovePoints(Player.PurchaseProfAbility, all: true);

    public void OnClickDown() => MovePoints(Player.ReturnProfAbility, all: false);

    public void OnClickReset() => MovePoints(Player.ReturnProfAbility, all: true);

    public void DoAnim()
    {
        Punch.Play(abilityPointButton);
        Punch.Play(goLevels[Present]);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Reload();
    }

    /// <summary>
    /// Reload reads the record, so it must follow the move. Listeners are told last and find the
    /// new level already in place.
    /// </summary>
    private void MovePoints(Action<GameItemId, EProfAbilityId, bool> move, bool all)
    {
        move(itemId, profAbilityId, all);
        Reload();
        DoAnim();
        OnLevelChanged?.Invoke();
    }

    /// <summary>
    /// A level below 0 blanks the three texts, as happens to the previous panel when the present
    /// level is 0.
    /// </summary>
    private void ShowLevel(int row, int level)
    {
        var exists = level >= 0;
        Util.SetText(goTitles[row], exists ? Util.loc(Descriptions.Name(GameConfig.I.ProfAbilityTerms[profAbilityId])) : "");
        Util.SetText(goLevels[row], exists ? $"Lv. {level}" : "");
        Util.SetText(goDescs[row], exists ? Descriptions.OfProfAbility(profAbilityId, level, unitStat) : "");
    }

    /// <summary>
    /// The ability's level doubles as the number of points spent on it. At level 3 with 2 free
    /// points, Reset shows 3, Max shows 2, and Down and Up show 1.
    /// </summary>
    private void ShowButtons(int spent, int free)
    {
        Util.SetInteractable(goUpButton, SyncInventory && free > 0);
        Util.SetInteractable(goMaxButton, SyncInventory && free > 0);
        Util.SetInteractable(goDownButton, SyncInventory && spent > 0);
        Util.SetInteractable(goResetButton, SyncInventory && spent > 0);

        var refund = $"<size=70%>{Util.loc("UI/#회수")}</size>";
        Util.SetText(goResetButtonPrice, $"{Point} {spent} {refund}");
        Util.SetText(goDownButtonPrice, $"{Point} 1 {refund}");
        Util.SetText(goUpButtonPrice, $"{Point} 1");
        Util.SetText(goMaxButtonPrice, $"{Point} {free}");
    }
}
