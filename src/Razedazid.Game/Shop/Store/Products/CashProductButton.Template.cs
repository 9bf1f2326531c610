/*
 * Builds the two layouts of the card, one priced for an ordinary purchase and one for watching an
 * ad, each registered under its own address. Both come from ProductCard, which assembles the art,
 * texts, price plate, tags and state marks; AdTemplate then adds a red dot and an AdsButton to the
 * finished card. The names given with AsPart are the contract with the rest of the class, which
 * finds the pieces in gameObjects by these keys when it writes texts or plays the click sound.
 */
namespace Razedazid.Game.Shop;

public sealed partial class CashProductButton
{
    /// <summary>
    /// The card's own pieces are sized from this width: the price plate is 244 - 32 = 212 wide, and
    /// a state mark's text gets at most 244 - 24 = 220.
    /// </summary>
    public const float CardWidth = 244;
    public const float CardHeight = 448;

    /// <summary>
    /// Shared by the showcase and the state marks, so that a mark's icon and text sit at the same
    /// height as the art they cover.
    /// </summary>
    private const float ArtMiddle = 64;

    [Address("Cashshop-Product")]
    private static SceneObject Template() => ProductCard(ButtonKind.Confirm);

    [Address("Cashshop-AdProduct")]
    private static SceneObject AdTemplate()
    {
        // The behaviour has to be on the card already, because the next step reads the named parts
        // through it.
        var card = ProductCard(ButtonKind.Primary);
        var parts = card.Require<CashProductButton>().gameObjects;
        var dot = RedDot.Template(ERedDot.CashShop);
        parts["PricePlate"].With(dot);
        // The AdsButton gets the same text object that ordinary cards use for the price, and the
        // very dot that was just put on the plate. PurchaseItem later requires this component when
        // the product's cost has an "ads" entry.
        return card.With(new AdsButton { IsAdsKeyTicketButton = true, ButtonTextGo = parts["ProductPrice"], redDot = dot });
    }

    // The whole card takes the click, but only the price plate sinks under it and greys out, as it also does while
    // the player cannot pay.
    private static SceneObject ProductCard(ButtonKind priceKind)
    {
        var price = ButtonText(size: TextSize.Title).Fill(new Insets(12, 8, 12, 14)).AsPart("ProductPrice");
        // The plate lets clicks through, so that a press on the price reaches the card, whose
        // handler starts the purchase.
        var plate = Box(CardWidth - 32, 72, price).Framed(Frames.ButtonOf(priceKind)).With(new ButtonFace())
            .ClickThrough().At(Align.Bottom, y: 18).AsPart("PricePlate");
        // A part renamed here must be renamed where it is looked up too: UpdateTexts writes to the
        // title, subtitle and description, KeepClearOfCounters aside, and PurchaseItem needs
        // "sfxClick" for its AudioSource.
        var card = Card(CardWidth, CardHeight, Palette.Neutral,
            Showcase().At(Align.Center, y: ArtMiddle),
            Figure().Height(40).Across(Align.Top, y: -14, margin: 12).AsPart("ProductTitle"),
            Figure(size: TextSize.Title).Tinted(Palette.Highlight).Height(36).Across(Align.Center, y: -46, margin: 12)
                .AsPart("ProductSubTitle"),
            Solid(Palette.Dimmer.WithAlpha(0.45f), cornerRadius: 10).Height(58).Across(Align.Bottom, y: 98, margin: 16)
                .With(Caption().Tinted(Palette.Text).Fill(new Insets(8, 4)).AsPart("ProductDescription")),
            plate,
            Tags().At(Align.TopLeft, -6, -58),
            ValueSeal().At(Align.TopRight, 6, -54).AsPart("ProductCostEffectiveness"),
            StateMark("icons/ui/check", "IAP/Applied").AsPart("Applied"),
            StateMark("icons/ui/clock", "IAP/SoldOut").AsPart("ProductPurchased"),
            StateMark("icons/ui/lock", "IAP/Locked").AsPart("ProductLocked"),
            Sound("Purchase").AsPart("sfxClick"));
        // The press effect gets the plate as its colour root, since the component itself sits on
        // the whole card.
        return card.AsPart("BackgroundImage").Named("Product").OnClick<CashProductButton>(product => product.PurchaseItem())
            .Set<PellgroveButtonExtension>(feel => feel.canvasColorRoot = plate)
            .With(new PurchaseButton { DarkenIfNotEnough = true }).As<CashProductButton>();
    }

    private static SceneObject Showcase() =>
        Box(0, 0,
            Rays(Color.White.WithAlpha(0.3f), 232),
            Glow(Palette.Gold.WithAlpha(0.45f), 224),
            Icon(192).AsPart("ProductImage")).AsPart("Showcase");

    /// <summary>
    /// The badges start hidden and share one column, so that whichever are shown stack with a gap
    /// of 4 and need no positions of their own.
    /// </summary>
    private static SceneObject Tags() =>
        Column(
                Badge(Palette.Danger, Figure(size: TextSize.Caption)).Height(32).AsPart("ProductComment").Hidden(),
                Badge(Palette.Confirm, "1+1").AsPart("ProductOnePlusOne").Hidden(),
                Badge(Palette.Confirm, "IAP/DailyOnePlusOne").AsPart("ProductDailyOnePlusOne").Hidden(),
                Badge(Palette.Confirm, "IAP/WeeklyOnePlusOne").AsPart("ProductWeeklyOnePlusOne").Hidden())
            .Spaced(4);

    private static SceneObject ValueSeal() =>
        Box(76, 76, ButtonText(size: TextSize.Caption).Fill(new Insets(6, 4, 6, 10)))
            .Framed(Frames.RoundButtonOf(ButtonKind.Danger)).ClickThrough().Rotated(-10).Hidden();

    /// <summary>
    /// Fills the whole card with a dimming sheet under the icon and text. It starts hidden, so a
    /// fresh card shows no state until its part is switched on.
    /// </summary>
    private static SceneObject StateMark(string icon, string text) =>
        Solid(Palette.Dimmer, cornerRadius: 14).Fill().Hidden()
            .With(Column(Icon(icon, 72), Figure(text).AtMost(CardWidth - 24)).At(Align.Center, y: ArtMiddle));
}
