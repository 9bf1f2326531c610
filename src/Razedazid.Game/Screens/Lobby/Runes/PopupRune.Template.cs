/*
 * Builds the layout of the rune popup: the equipment strip, the collection grid and a hint on one
 * side, the box shop on the other. Equipment and Collection are instance methods because they
 * store the panels they create in the popup's fields, which Reload later fills. Other parts are
 * tied to the logic by name only: "hint", "slotPrice", "slotAddButton" and the "Boxes" names are
 * looked up as strings, so a rename here must be made there too.
 */
namespace Razedazid.Game.Screens.Lobby;

public sealed partial class PopupRune
{
    /// <summary>
    /// Also the size PopupRune hands to its RuneSlot template, so the strip and its sockets change
    /// together.
    /// </summary>
    private const float SlotSize = 76;
    private const float BodyHeight = 524;
    private const float SideWidth = 272;

    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupRune { CloseByOverlayClick = true };
        return Popup(popup,
            Dialog(width: 1184,
                    TitleRibbon("Rune/#룬"),
                    CloseButton(),
                    Row(
                            Column(popup.Equipment(), popup.Collection(), Caption().AsPart("hint")).Height(BodyHeight).Wide(),
                            BoxShop().Size(SideWidth, BodyHeight))
                        .Spaced(16))
                .Padded(new Insets(32, 44, 32, 24)).At(Align.Center, y: -48));
    }

    /// <summary>
    /// The offers follow the insertion order of BoxProducts, and Select passes each one's position
    /// as its rank: 1, 10 and 50 boxes get ranks 0, 1 and 2.
    /// </summary>
    private static SceneObject BoxShop() =>
        Column(
            [
                Section("Rune/#룬상자"),
                .. BoxProducts.Keys.Select(BoxOffer),
                Spacer(),
                ButtonOf(ButtonKind.Neutral, Icon("icons/ui/book", 36), ButtonText("Rune/#도감")).Width(SideWidth)
                    .Named("Library").Opens(PopupRuneLibrary.Address),
            ]);

    // As on the store's cards, only the price plate sinks under a press and darkens while the keys fall short: a plate
    // dark beside a bright box reads as out of reach, where a whole card dimmed still looks lit.
    private static SceneObject BoxOffer(int count, int rank)
    {
        var plate = Box(124, 48, Figure(CashProductButton.GetPriceText(BoxProducts[count])).Fill(new Insets(8, 0, 8, 6)))
            .Framed(Frames.ButtonOf(ButtonKind.Confirm)).ClickThrough().At(Align.BottomRight, -12, 16).Named("PricePlate");
        // The rank picks the tint, counting up from Rare, and the size of the pile: rank 0 shows
        // one box and rank 2 shows three. The part name carries the count because
        // ShowWhatIsAffordable finds the offer's PurchaseButton by it.
        return Card(SideWidth, 132, Color.Lerp(Palette.Raised, Palette.Of(ERarityGrade.Rare + (short)rank), 0.5f),
                BoxPile(boxes: rank + 1).At(Align.Left, 72),
                Figure($"x{count}", TextSize.Display).At(Align.TopRight, -24, -14),
                plate)
            .OnClick<PopupRune>(popup => popup.OnClickRandomRune(count))
            .Set<PellgroveButtonExtension>(feel => feel.canvasColorRoot = plate)
            .With(new PurchaseButton { DarkenIfNotEnough = true }).AsPart($"Boxes{count}");
    }

    private static SceneObject BoxPile(int boxes)
    {
        (float X, float Y, float Size)[] places = boxes switch
        {
            1 => [(0, 2, 88)],
            2 => [(-18, 14, 72), (14, -8, 84)],
            _ => [(0, 26, 68), (-28, -14, 68), (26, -18, 72)],
        };
        // The box itself has no size; the glow and the icons are placed around its middle. Three
        // is the most it draws, since the last case serves every other number.
        return Box(0, 0, Glow(Palette.Gold.WithAlpha(0.5f), 132))
            .With(places.Select(box => Icon("icons/currencies/RuneBoxT12345", box.Size).At(Align.Center, box.X, box.Y)));
    }

    /// <summary>
    /// The add button gets no click handler here: PopupRune.OnStarted attaches it through the part
    /// name.
    /// </summary>
    private SceneObject Equipment() =>
        Row(
                Column(
                        Caption("Rune/#장착한룬"),
                        Row(Figure(size: TextSize.Title).Into(out GoRuneSlotState), Icon("icons/ui/info", 28)))
                    .Spaced(0).Size(116, SlotSize).Named("Effects").WithTooltip(TooltipRuneEffect.Template),
                ScrollStrip(Row().Aligned(Align.Left).Into(out GoSlotPanel)),
                Row(
                        Icon("icons/currencies/RuneSlot", 48),
                        Column(Figure("UI/#룬슬롯추가", TextSize.Caption), Figure().AsPart("slotPrice")).Spaced(0))
                    .Framed(Frames.Card).Tinted(Color.Lerp(Palette.Raised, Palette.Confirm, 0.55f)).With(new ButtonFace())
                    .Padded(12, 0).Size(200, SlotSize).Pressable().With(new PurchaseButton { DarkenIfNotEnough = true })
                    .AsPart("slotAddButton"))
            .Framed(Frames.Raised).Padded(new Insets(12, 2, 12, 6)).Height(SlotSize + 24);

    /// <summary>
    /// Eight cards of 88 with seven gaps of 11 take 781. The shop and the gap beside it leave 896
    /// of the dialog's 1184 before padding, so check the sum before widening a card or adding a
    /// column.
    /// </summary>
    private SceneObject Collection() =>
        Well(ScrollList(
                Grid(columns: 8, RuneButton.CardWidth, RuneButton.CardHeight).Spaced(11).Aligned(Align.Top)
                    .Padded(new Insets(0, 12, 8, 8)).Into(out GoRunePanel)))
            .Padded(4, 4).Tall();
}
