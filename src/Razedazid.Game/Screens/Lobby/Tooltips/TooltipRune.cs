/*
 * Shows one rune with its grade, level and equipped state, and lets the player equip or unequip
 * it. The fields are set before the body starts; Reload then fills the parts that Template named.
 * The two buttons act on PlayerDataManager and close the popup that holds this body, so the parts
 * are not refreshed after a press.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed class TooltipRune : RecordTooltip
{
    public ERuneId runeId;
    public ERarityGrade rarityGrade;
    public int runeLevel;
    public bool showEquip;
    /// <summary>
    /// When set, the level and experience come from the player's data; otherwise runeLevel is shown
    /// and experience is left out.
    /// </summary>
    public bool SyncInventory;

    /// <summary>
    /// Id and grade together identify a rune, so the same id in another grade has its own level,
    /// icon and equipped state.
    /// </summary>
    public RuneKey runeKey => new(runeId, rarityGrade);

    private static PlayerDataManager Player => PlayerDataManager.I;

    public static SceneObject Template() =>
        TooltipPanel(width: 460,
                Row(
                        Icon(64).AsPart("icon"),
                        Column(
                                Row(TitleText(), Badge(Palette.Confirm, "Tooltip/#장착중").AsPart("applied")),
                                Caption().Aligned(Align.Left).AsPart("info"))
                            .Spaced(2).Wide())
                    .Spaced(12),
                DescriptionText(),
                ConfirmButton("Tooltip/#장착").AsPart("equip").OnClick<TooltipRune>(tooltip => tooltip.OnClickEquip()),
                NeutralButton("Tooltip/#해제").AsPart("unequip").OnClick<TooltipRune>(tooltip => tooltip.OnClickUnequip()))
            .Spaced(12).As<TooltipRune>();

    public async Task OnClickEquip()
    {
        if (Player.HasEmptyRuneSlot())
        {
            Player.EquipRune(runeKey);
            CloseHost().Forget();
            return;
        }

        // Awaited, so that the tooltip has closed before the message box opens.
        await CloseHost();
        await MessageBox.Show(Util.loc("Goods/#NotEnoughRuneSlot"), Util.loc("Goods/#NotEnoughRuneSlotMsg"));
    }

    public void OnClickUnequip()
    {
        Player.UnequipRune(runeKey);
        CloseHost().Forget();
    }

    protected override void Reload()
    {
        var level = SyncInventory ? Player.GetRuneLevel(runeKey) : runeLevel;
        // The description gets both the given level and the one on display; they are the same
        // unless SyncInventory is set.
        Describe(GameConfig.I.RuneTerms[runeId], Descriptions.OfRune(runeKey, runeLevel, level));
        rawImages["icon"].Picture = GameConfig.I.RuneIcons[runeKey];

        var experience = SyncInventory ? $"[Exp {Player.GetRuneExp(runeKey)}/{Player.GetRuneRequiredExp(runeKey)}]" : "";
        texts["info"].Text = $"[{Util.loc("UI/#" + rarityGrade)}][Lv.{level}]{experience}";
        texts["info"].Color = Palette.Of(rarityGrade);

        var equipped = Player.IsEquipped(runeKey);
        gameObjects.GetValueOrDefault("applied")?.SetActive(equipped);
        // At most one of the two buttons shows, and neither when showEquip is false. The lookups
        // tolerate a template without these parts.
        gameObjects.GetValueOrDefault("equip")?.SetActive(showEquip && !equipped);
        gameObjects.GetValueOrDefault("unequip")?.SetActive(showEquip && equipped);
        // Comes last, since the texts and the hidden or shown buttons change the height.
        Util.RefreshContentFitter(this);
    }

    private static Task CloseHost() => PellgrovePopupManager.I.ClosePopup(PopupTooltip.Address);
}
