/*
 * Builds the scene trees of the run shop: the tile of a unit or relic, the production tile, the
 * refresh row and the sold-out slot. The keys given to AsPart are what GameProductItem later looks
 * up to fill in texts, icons and colours, so a renamed key silently stops being updated wherever
 * the lookup is optional. The buy button carries several faces on top of each other, and the
 * item's Reload decides which is seen. Clicks, holds and pin changes are wired here to the item's
 * methods.
 */
using System.Globalization;

namespace Razedazid.Game.Screens.Battle;

public sealed partial class GameProductItem
{
    public const float TileWidth = 294;
    public const float TileHeight = 198;

    private const float ProductionHeight = 164;
    /// <summary>
    /// Also keeps the offer clear of the button: the button stands 10 above the foot and is 58
    /// high, so the offer ends at 68.
    /// </summary>
    private const float BuyHeight = 58;
    /// <summary>
    /// Brings the two-line price of 124 by 62 down to about 99 by 50, which fits in a button 58
    /// high.
    /// </summary>
    private const float DiscountedPriceScale = 0.8f;
    /// <summary>
    /// ShowProduction and ShowUnit use it again when they recolour the halo, so that its strength
    /// stays the same.
    /// </summary>
    private const float HaloAlpha = 0.45f;
    /// <summary>
    /// The stage starts 6 from the left and so ends at 126, and the texts begin at CardArea + 10,
    /// which is 130.
    /// </summary>
    private const float CardArea = 120;

    private static readonly Vector2 DiscountedPriceSize = new(124, 62);

    // One table for every item, which its clones share.
    private static readonly IReadOnlyDictionary<EGameItemType, Template> CardTemplates = new Dictionary<EGameItemType, Template>
    {
        [EGameItemType.Production] = new(ProductionButton.Template),
        [EGameItemType.Unit] = new(UnitButton.Template),
        [EGameItemType.Relic] = new(() => RelicButton.Template()),
    };

    /// <summary>A unit or a relic. A taller tile, on a taller screen, keeps its card and texts centred over the price.</summary>
    public static SceneObject Template() =>
        Tile(
            TileHeight,
            Box(
                    Stage().At(Align.Left, 6),
                    Column(
                            Badge(Palette.Neutral, Figure(size: TextSize.Smallest).AsPart("category")).AsPart("categoryTag")
                                .Snug().Aligned(Align.Left),
                            Heading().AsPart("name").Tinted(Palette.Text).Aligned(Align.Left).AtMost(height: 50).Wide()
                                .Set<Label>(label => label.LineSpacing = -0.1f),
                            LevelStep().AsPart("levelStep"),
                            Caption("UI/#처치해금안내").AsPart("unlockHint").FontSize(TextSize.Smallest)
                                .Aligned(Align.Left).Hidden())
                        .Spaced(4).Aligned(Align.Left).Fill(new Insets(CardArea + 10, 0, 10, 4)))
                .Named("Offer").Fill(new Insets(0, 10, 0, BuyHeight + 10)),
            BuyButton(PriceFace(ButtonKind.Confirm), UnlockFace().Hidden(), FreeFace().Hidden())
                .Across(Align.Bottom, y: 10, margin: 12),
            Pin().AsPart("pin").On(Align.TopRight, -16, -16));

    /// <summary>
    /// Has no name, pin or level step, which the item then skips. The "category" figure carries the
    /// production rate here instead of a category.
    /// </summary>
    public static SceneObject ProductionTemplate() =>
        Tile(
            ProductionHeight,
            Stage().At(Align.Left, 12, 2),
            Column(
                    Figure(size: TextSize.Title).Tinted(Palette.Player).AsPart("category"),
                    Caption("UI/#레벨당생산").FontSize(TextSize.Smallest))
                .Spaced(0).Width(140).At(Align.TopRight, -12, -22),
            BuyButton(PriceFace(ButtonKind.Confirm)).Width(140).At(Align.BottomRight, -12, 14));

    /// <summary>The fixed item that rerolls the shop, for ether or for keys.</summary>
    public static SceneObject RefreshTemplate()
    {
        // KeyPrice and the charge in OnClickCashRefresh read the same setting, so the button shows
        // what will be taken.
        var keys = GlobalSetting.I.CashRefreshCost.ToString(CultureInfo.InvariantCulture);
        // There is no "objectPanel" here, so Init never looks for a card, and the table needs no
        // entry for Refresh.
        return Row(
                Icon("icons/ui/refresh", 32),
                Figure().AsPart("name"),
                BuyButton(PriceFace(ButtonKind.Neutral)).Size(152, 52),
                ButtonOf(ButtonKind.Neutral, Icon("icons/currencies/Key", 34), Figure(keys, 26)).Size(112, 52).Named("keyRefresh")
                    .OnClick<GameProductItem>(item => item.OnClickCashRefresh())
                    .With(KeyPrice()),
                Sound("Whoosh").AsPart("audio"))
            .As<GameProductItem>();
    }

    /// <summary>
    /// Holds no GameProductItem, so it has neither offer nor button. It is as large as a tile and
    /// can fill the place of one.
    /// </summary>
    public static SceneObject SoldOutTemplate() =>
        Slot(0,
                Icon("icons/ui/chest", 88).Tinted(Color.White.WithAlpha(0.3f)).At(Align.Center, y: 36),
                Ribbon(Figure("UI/#판매완료"), Palette.Neutral, height: 48).At(Align.Center, y: -28),
                Caption("UI/#판매완료안내").Across(Align.Bottom, y: 16, margin: 12))
            .Size(TileWidth, TileHeight);

    // Pressed without the keys, it says that they are missing, so it only looks disabled.
    private static PurchaseButton KeyPrice() =>
        new() { Currency = ECurrency.Key, Amount = GlobalSetting.I.CashRefreshCost, DarkenIfNotEnough = true };

    /// <summary>
    /// Each call makes its own item, while the table of cards is shared. The "audio" part belongs
    /// to every tile, since PlaySound looks for it at a purchase.
    /// </summary>
    private static SceneObject Tile(float height, params IEnumerable<SceneObject> children)
    {
        var item = new GameProductItem { cardTemplates = CardTemplates };
        return Box(TileWidth, height, Sound("Purchase").AsPart("audio")).Framed(Frames.Raised).With(children).As(item);
    }

    /// <summary>
    /// Init clears "objectPanel" before it adds a card, so anything else placed in it would be
    /// lost. The glow is a sibling for that reason, and at 160 it reaches out beyond the 120 of the
    /// stage.
    /// </summary>
    private static SceneObject Stage() =>
        Box(Glow(Palette.Gold.WithAlpha(HaloAlpha), 160).AsPart("halo"), Box().AsPart("objectPanel"))
            .Named("Stage").Size(CardArea);

    /// <summary>
    /// All faces fill the same rectangle, so just one should be visible at a time. Callers hide the
    /// extra ones, and ShowUnlockProgress switches between them for units.
    /// </summary>
    private static SceneObject BuyButton(params SceneObject[] faces) =>
        Box(faces.Select(face => face.Fill())).Height(BuyHeight).AsPart("buyButton")
            .OnClick<GameProductItem>(item => item.OnClickBuy())
            .With(new PurchaseButton { DisableIfNotEnough = true })
            .Set<PellgroveButtonExtension>(press =>
            {
                // The two go together: OnLongPress blocks saving, and only OnLongPressEnd allows
                // it again.
                press.onLongPress.Wire<GameProductItem>(press.SceneObject, item => item.OnLongPress());
                press.onLongPressEnd.Wire<GameProductItem>(press.SceneObject, item => item.OnLongPressEnd());
            });

    /// <summary>
    /// The tight line spacing matters for a discounted offer, whose label ShowPrice fills with two
    /// lines.
    /// </summary>
    private static SceneObject PriceFace(ButtonKind kind) =>
        Face(kind, Icon(34).AsPart("currency"), Figure(size: 26).AsPart("price").Set<Label>(label => label.LineSpacing = -0.28f))
            .AsPart("priceButton");

    private static SceneObject UnlockFace() =>
        Row(
                Icon("icons/currencies/KillCount", 36),
                Icon(40).AsPart("unitIcon"),
                PellgroveGauge.Template(164, 32, Palette.Danger).AsPart("unlockGauge"))
            .Framed(Frames.Well).Spaced(4).AsPart("unlockButton");

    /// <summary>
    /// Only a look: the press still goes to Buy, which tests and charges the offer's price as
    /// usual.
    /// </summary>
    private static SceneObject FreeFace() =>
        Face(ButtonKind.Primary, Icon("icons/ui/gift", 36).Pulsing(0.15f), ButtonText("UI/#무료영입")).AsPart("freeButton");

    private static SceneObject Face(ButtonKind kind, params IEnumerable<SceneObject> children) =>
        Row(children).Framed(Frames.ButtonOf(kind)).Padded(new Insets(12, 3, 12, 9));

    /// <summary>
    /// ShowCategory hides the step at level 0, where there is no earlier level to start from.
    /// </summary>
    private static SceneObject LevelStep() =>
        Row(
                Caption().AsPart("levelNow"),
                Icon("icons/ui/arrow-right", 18),
                Figure(size: TextSize.Body).Tinted(Palette.Player).AsPart("levelAfter"))
            .Spaced(4).Aligned(Align.Left);

    /// <summary>
    /// Unpinned it is a small, tilted, muted silhouette, pinned the full picture. The new state is
    /// ignored here because OnPinChanged reads it from the toggle.
    /// </summary>
    private static SceneObject Pin() =>
        ToggleOf(
                Art("icons/ui/pin", 30, 30).Set<Image>(pin => pin.Picture = pin.Picture?.Silhouette)
                    .Tinted(Palette.Muted.WithAlpha(0.55f)).Rotated(-30),
                Art("icons/ui/pin", 38, 38))
            .Size(44).OnToggle<GameProductItem>((item, _) => item.OnPinChanged());
}
