/*
 * Lays out the battle screen and wires its parts to the CombatView that drives them. Template
 * creates the view first, because the builders below write into its fields. Tray registers the
 * gauge, booster and card row of its element in the view's dictionaries, which the view later
 * indexes by element. Trays and boosters start hidden until the view knows which elements are
 * deployed.
 */
namespace Razedazid.Game.Screens.Battle;

public sealed partial class CombatView
{
    private const float Margin = 16;
    /// <summary>
    /// The offset of the row under the top controls. The spoils go 58 lower still, at -126.
    /// </summary>
    private const float SecondLine = -68;
    private const float VersionTextRoom = 272;

    // The relic bar and the currency bar, which outlive the scene, take the two top corners.
    [Address(BattleAddresses.BattleScene)]
    private static SceneObject Template()
    {
        var view = new CombatView();
        return View(view,
                WaveCounter().At(Align.Top, y: -12).With(new KeptClearOfTooltips()),
                Minimap.Template(showReward: false).At(Align.Top, y: SecondLine).Into(out view.Minimap)
                    .With(new KeptClearOfTooltips()),
                IconButton("icons/ui/menu", size: 52).Named("Menu").At(Align.TopRight, -Margin, -10).Opens(PopupMenu.Address),
                SpeedPanel.Template(0, 1, 2, 3).At(Align.TopRight, -Margin, SecondLine),
                Spoils().At(Align.TopRight, -Margin, SecondLine - 58),
                view.Trays().Across(Align.Bottom, y: 6),
                Box(UnitButton.BattleTemplate().AsPart("unitButtonPrefab")).Named("Templates").Hidden(),
                VictoryMark.Template().At(Align.Center, y: 20).Into(out view.victoryMark))
            .With(view.hitSound = new AudioSource());
    }

    /// <summary>
    /// The part name combatTime is the key by which ShowWave finds this label and writes the wave
    /// count into it.
    /// </summary>
    private static SceneObject WaveCounter() =>
        Row(Figure().AsPart("combatTime")).Named("Wave").Framed(Frames.Hud).Padded(14, 0).Size(172, 48);

    private static SceneObject Spoils() =>
        Row(Figure("UI/#전리품", TextSize.Smallest).Tinted(Palette.Gold), GameRewardPanel.Template(counterHeight: 32))
            .Named("Spoils");

    // Centred, unless a full army would cover the version text in the corner.
    private SceneObject Trays() =>
        Row([Spacer(), .. ElementPools.Elements.ToArray().Select(Tray), Spacer().AtLeast(width: VersionTextRoom)])
            .Named("Trays").Aligned(Align.BottomRight);

    // The cards stand proud of the plate, which keeps the tray low and the lane free.
    private SceneObject Tray(EElement element)
    {
        // Plate, tint and gauge come before the cards in the row's child list.
        var plate = Box().Framed(Frames.Hud).Fill(new Insets(0, 8, 0, 0));
        var tint = Art("ui/tray-light").Tinted(Palette.Of(element)).Fill(new Insets(5, 13, 5, 5));
        var gauge = ElementGauge.CombatTemplate(element);
        var booster = ElementBooster.Template(element).At(Align.TopLeft, 14, 42);
        var cards = Row().Named("Cards").Height(UnitButton.CardHeight);
        // Registered while the tray is built, so the dictionaries hold an entry for each of
        // ElementPools.Elements before the view starts.
        ElementGauges[element] = gauge.Require<ElementGauge>();
        ElementBoosters[element] = booster.Require<ElementBooster>();
        // The cards row is kept, not the tray, because ReloadPanels clears the children of what is
        // stored here; the gauge and booster must survive that.
        unitPanels[element] = cards;
        // The cards must stay a direct child of this row: ShowDeployedElements reaches the tray
        // through their parent and shows or hides it there.
        return Row(plate, tint, gauge, cards, booster.Hidden())
            .Named($"Tray{element}").Spaced(14).Padded(new Insets(14, 0, 12, 8)).Aligned(Align.Bottom).Hidden();
    }
}
