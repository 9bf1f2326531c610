/*
 * Builds the popup's whole object tree in code, ready for the rest of the class to fill. The shop
 * and the library lie together in "mainPanel", with the army strip as its sibling, so one tween
 * moves both while the army stays. Hidden templates lie beside them, and the reload methods clone
 * them. The names given to AsPart are the keys by which those methods look up gameObjects, so the
 * two must change together.
 */
namespace Razedazid.Game.Screens.Battle;

public sealed partial class PopupCombatSetup
{
    private const float CardGap = 16;
    private const float Margin = 16;
    private const float HeadingHeight = 56;
    private const float BottomMargin = 12;
    private const float LibraryBottomMargin = 20;
    private const float ShelfHeight = 172;

    /// <summary>The rows of a full shop. A shop with fewer offers keeps the same height.</summary>
    private const int OfferRows = 2;

    /// <summary>
    /// "mainPanel" fills the screen, and the shop keeps clear of the army by its own inset. That is
    /// why Y = 0 is the shop's resting place and raising the panel needs no other offset.
    /// </summary>
    [Address(Address)]
    private static SceneObject Template()
    {
        var screen = FullScreen("UI/#전투준비");
        var main = Box(Shop(), Library()).AsPart("mainPanel").Fill();
        // The strip starts HeaderHeight + 8 below the top and is shorter by the same amount, so
        // its lower edge lies exactly TopHeight (220) below the top, whatever the header's height.
        // The shop starts 8 lower, at 228.
        var army = Army().Height(TopHeight - HeaderHeight - 8).Across(Align.Top, y: -HeaderHeight - 8, margin: Margin);

        // Between the wallpaper and the title bar, so that the rising shop passes under the army.
        screen.With(main, army, Templates().Hidden());
        (main.SiblingIndex, army.SiblingIndex) = (1, 2);
        return Popup<PopupCombatSetup>(screen);
    }

    /// <summary>
    /// These are only sources for clones. "refreshButton" is not among them: it stands in the
    /// heading of the offers and is given a new offer in place.
    /// </summary>
    private static SceneObject Templates() =>
        Box(
            UnitButton.Template().AsPart("KestruneButton"),
            UnitButton.SetupTemplate().AsPart("unitButtonCombatSetup"),
            EmptyPlace().AsPart("unitSlotPrefab"),
            GameProductItem.ProductionTemplate().AsPart("GameProductItemProduction"),
            GameProductItem.Template().AsPart("GameProductItem"),
            GameProductItem.SoldOutTemplate().AsPart("GameProductItemEmpty")).Named("Templates");

    private static SceneObject Army() =>
        Row(
                Row(
                        Icon("icons/ui/army", 72),
                        Column(Heading("UI/#출전부대"), Figure(size: TextSize.Title).AsPart("armySize")).Spaced(0))
                    .Width(232),
                Row().AsPart("RazedazidPanel").Spaced(CardGap).Wide(),
                Column(
                    NeutralButton("UI/#부대배치").Size(232, 52).AsPart("showAllUnitsButton")
                        .OnClick<PopupCombatSetup>(popup => popup.OnClickManageUnits()),
                    PrimaryButton("UI/#준비완료").Size(232, 52).Named("Ready").As<PopupCloseButton>()).Spaced(6))
            .Named("Army").Framed(Frames.Raised).Padded(new Insets(16, 0, 16, 2));

    /// <summary>
    /// It has the size of a card, so the row keeps its layout when a unit takes the place, and
    /// PopupUnitLevelUp can aim a flying card at it.
    /// </summary>
    private static SceneObject EmptyPlace() =>
        Slot(0, Icon("portraits/None", 64).Tinted(Color.White.WithAlpha(0.25f)))
            .Size(UnitButton.CardWidth, UnitButton.CardHeight);

    private static SceneObject Shop()
    {
        // The production column is as wide as one tile plus 16, which is the padding of 8 on
        // either side of its well. The offers take the remaining width.
        var (width, height) = (GameProductItem.TileWidth, GameProductItem.TileHeight);
        var production = Column(
            AreaHeading("icons/ui/booster", "UI/#원소생산").Height(HeadingHeight),
            Well(
                    Column().AsPart("ProductionPanel"),
                    Caption("UI/#생산구매안내").AtMost(height: 52))
                .Padded(8).Tall());
        var offers = Column(
            AreaHeading("icons/ui/store", "UI/#유닛과유물").Height(HeadingHeight)
                .With(Spacer(), PinHint(), Spacer(), GameProductItem.RefreshTemplate().AsPart("refreshButton")),
            Well(OfferGrid(width, height).Snug().Tall()).Padded(8).Tall());

        // The panels reach the bottom; on a taller screen the offers grow taller with them.
        return Row(production.Spaced(4).Width(width + 16).Tall(), offers.Spaced(4).Wide().Tall())
            .AsPart("shopPanel").Spaced(Margin).Fill(new Insets(Margin, TopHeight + 8, Margin, BottomMargin)).Faded();
    }

    /// <summary>
    /// Three columns by OfferRows (2) make six cells.
    /// </summary>
    private static SceneObject OfferGrid(float width, float height) =>
        Grid(columns: 3, width, height).AsPart("ProductPanel").Set<GridLayout>(grid => grid.Rows = OfferRows).Tall();

    private static SceneObject PinHint() => Row(Icon("icons/ui/pin", 22), Caption("UI/#고정안내").OneLine()).Spaced(2);

    private static SceneObject Library()
    {
        var heading = AreaHeading("icons/ui/book", "UI/#보유유닛").With(Spacer(), Caption("UI/#부대배치안내"))
            .AsPart("bottomtitle").Height(HeadingHeight).Across(Align.Top, y: -8);
        // The room under the lower shelf is for the deploy menu of its cards.
        var shelves = Well(LibraryRaces.Select(Shelf)).AsPart("bottombg").Padded(new Insets(12, 12, 12, 44)).Spaced(12)
            .Fill(new Insets(0, HeadingHeight + 12, 0, LibraryBottomMargin));
        // With the pivot on the top edge, the anchored Y is the height of that edge above the
        // bottom: 270 at rest. On a screen 1080 high the main panel rises by 1080 - 270 - 220 =
        // 590, which brings the edge to 860, just 220 below the top. The height of 500 holds only
        // until FitLibrary sets the real one.
        return Box(Unseen(shelves), Unseen(heading)).AsPart("bottomPanel").Height(500).Across(Align.Bottom, margin: Margin)
            .Do(panel => (panel.Rect.Pivot, panel.Rect.AnchoredPosition) = (new Vector2(0.5f, 1), new Vector2(0, LibraryRest)));

        // At rest the library's upper 270 units overlap the foot of the shop, so while unseen it
        // must not catch the shop's clicks. Fade turns raycasts on again for both parts, by name.
        static SceneObject Unseen(SceneObject part) => part.Faded(0).Set<CanvasGroup>(group => group.BlocksRaycasts = false);
    }

    /// <summary>
    /// The part's name must match the key that ReloadLibrary builds from the same race. Both go
    /// through LibraryRaces, so a race added there gets its shelf and its cards.
    /// </summary>
    private static SceneObject Shelf(EUnitRace race) =>
        Row(
                Column(Icon($"icons/lands/{race}", 88), Heading(LandNames.TermOf(race))).Spaced(0).Width(160),
                Row().AsPart("units" + race).Spaced(CardGap))
            .Named("Shelf").Framed(Frames.Raised).Spaced(CardGap).AtLeast(height: ShelfHeight).Tall().Wide();

    private static SceneObject AreaHeading(string icon, string text) =>
        Row(Icon(icon, 44), Title(text).Tinted(Palette.Gold).OneLine()).Aligned(Align.Left).Wide();
}
