/*
 * Builds the objects of the tower strip: a row of slots on a road, a line of text, a reward part
 * and a check mark. Template stores them in a new Minimap together with the ShowReward choice. The
 * reward and the check start hidden, and UpdateReward decides whether they appear. The slot and
 * keep methods are the templates that LayOutSlots places in the row.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class Minimap
{
    /// <summary>
    /// Measured before the row is scaled by half, so a slot of 74 by 76 appears as 37 by 38.
    /// </summary>
    private const float SlotHeight = 76;
    private const float RoadLevel = -28;

    /// <summary>The longest stage's strip is 360 wide, without its reward.</summary>
    public static SceneObject Template(bool showReward = true)
    {
        var strip = new Minimap { ShowReward = showReward };
        // Half a pitch of margin ends the road at the centres of the outer slots. The circle of an
        // empty slot uses the same RoadLevel, so it sits on the road.
        var road = Solid(Palette.Rim, cornerRadius: 3).Height(6).Across(Align.Center, RoadLevel, margin: SlotPitch / 2);
        // Stage 8 has nine slots, so the row is 9 × 74 × 0.5 = 333 wide; with 24 of padding that
        // stays within 360.
        var towers = Column(
                Row(road, Row().Spaced(0).Into(out strip.layoutPanel)).Scaled(0.5f).Snug(),
                Figure(size: TextSize.Smallest).Into(out strip.towerInfo))
            .Spaced(2);
        // UpdateReward finds these parts by name, so a renamed part must be renamed there too.
        var reward = Row(
            Solid(Palette.Rim).Size(2, 52),
            Column(
                Figure("UI/#스테이지보상미리보기", TextSize.Smallest).Tinted(Palette.Gold),
                Row(Prize(ECurrency.Key).AsPart("keyReward"), Prize(ECurrency.RuneBoxT12345).AsPart("runeBoxReward"))).Spaced(2));
        // The mark takes a place of its own at the end of the row, so it covers none of the texts.
        var check = Icon("icons/ui/check", 36).Hidden().Into(out strip.goCheck);
        return HudPanel(Row(towers, reward.Spaced(12).AsPart("reward").Hidden(), check).Spaced(12))
            .Padded(new Insets(12, 6, 12, 8)).Named("TowerStrip").As(strip);
    }

    /// <summary>
    /// ShowAmount writes into the label it finds inside this row, which is the figure.
    /// </summary>
    private static SceneObject Prize(ECurrency currency) =>
        Row(Icon($"icons/currencies/{currency}", 36), Figure(size: TextSize.Caption)).Spaced(2);

    private static SceneObject EmptySlot() =>
        Box(SlotPitch, SlotHeight, Art("ui/circle", 20, 20).Tinted(Palette.Player).At(Align.Center, y: RoadLevel)).Named("Taken");

    private static SceneObject EnemySlot() =>
        Box(SlotPitch, SlotHeight, Icon(Player.RaceId == EUnitRace.Ice ? "ui/strip-spire" : "ui/strip-forge", SlotHeight))
            .Named("Enemy");

    /// <summary>
    /// A bare icon without a slot box, because it is placed inside an empty slot and must not widen
    /// the row.
    /// </summary>
    private static SceneObject Keep() => Icon("ui/strip-keep", SlotHeight).Named("Keep");
}
