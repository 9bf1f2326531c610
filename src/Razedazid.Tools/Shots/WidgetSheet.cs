/*
 * Builds sheets of widgets directly in code, with no sign-in and no game screen behind them.
 * Controls puts the panels for buttons, settings, lists and goods on one screen, and Dialogs shows
 * a dialog beside ribbons, tooltips and other small pieces. Show places a finished sheet in the
 * scene and lets it settle. ShowInUse takes a fresh Controls sheet and then works it as a player
 * would, with a spotlight laid on top.
 */
namespace Razedazid.Tools;

/// <summary>The theme's widgets side by side, to be looked at after changing one.</summary>
internal sealed class WidgetSheet : IShotSet
{
    /// <summary>
    /// The sentence uses all fourteen basic Korean consonants, so it shows a good part of the font
    /// at once.
    /// </summary>
    private const string Sample = "다람쥐 헌 쳇바퀴에 타고파";

    public IEnumerable<Shot> Shots =>
    [
        new("widgets", game => Show(game, Controls())),
        new("widgets-dialog", game => Show(game, Dialogs())),
        new("widgets-in-use", ShowInUse),
    ];

    private static void Show(GameDriver game, SceneObject sheet)
    {
        sheet.SetParent(null);
        game.RunSeconds(0.5f);
    }

    private static void ShowInUse(GameDriver game)
    {
        Show(game, Controls());
        // The strip of goods scrolls as well, so the search asks for the view that scrolls
        // vertically, which is the list of entries.
        game.Scroll(game.Find<ScrollView>(view => view.Vertical).SceneObject, notches: -2);
        game.Click(game.Find<Dropdown>());
        // The ring is kept in a variable because it is placed only after the spotlight around it
        // has been shown.
        var hole = FocusRing();
        // The menu layer lifts the spotlight above the controls, which stay in the scene beneath
        // it.
        Show(game, View<PellgroveView>(Spotlight(Box(hole)).ClickThrough()).OnLayer(SortingLayers.Menu));
        // Copied last, when both the card and the ring are in the scene and have been laid out,
        // with 10 passed for each axis.
        Util.CopyRectTransform(game.Find("Card").Rect, hole.Rect, new Vector2(10));
    }

    /// <summary>
    /// The buttons keep a fixed width of 420, and the settings and lists share what is left of the
    /// row.
    /// </summary>
    private static SceneObject Controls() => View<PellgroveView>(
        FullScreen("Widgets 위젯",
            Row(Buttons().Width(420).Tall(), Settings().Wide().Tall(), Lists().Wide().Tall()).Spaced(16).Tall(),
            Goods()));

    /// <summary>
    /// The two halves are placed by their offset from the centre. The dialog, 560 wide at -300,
    /// ends at -20, and the column, 520 wide at 320, begins at 60, which leaves 80 between them.
    /// Changing a width means checking the offsets too.
    /// </summary>
    private static SceneObject Dialogs() => View<PellgroveView>(
        Art("backdrops/1-1").Fill(),
        Solid(Palette.Dimmer.WithAlpha(0.4f)).Fill(),
        Dialog(width: 560,
            TitleRibbon("Dialog 대화 상자"),
            CloseButton(),
            Body($"{Sample}. A message that is too long for one line <color=#fbff85>wraps</color> between words."),
            Well(Box(96, 112, Rays(Palette.Gold, 240), Icon("portraits/Fire_5", 104))).Clipped(),
            TextField("Type here"),
            ButtonRow(NeutralButton("Cancel"), PrimaryButton("확인"))).At(Align.Center, x: -300),
        Column(
                Band(Headline("VICTORY 승리")),
                Ribbon(Heading("Plain ribbon"), Palette.Of(EElement.B), height: 52).Snug(),
                TooltipPanel(400, Heading("Tooltip").Aligned(Align.Left), Divider(), Paragraph(
                    "-<indent=1em><b>Bold</b>, <u>underlined</u>, <s>struck</s> and <size=130%>large</size> text.</indent>")),
                SpeechBubble(Body(Sample).Tinted(Palette.Ink)).Snug(),
                Gap(8),
                Row(
                    HudPanel(Figure("Wave 3/10")),
                    Spinner(56),
                    MenuButton("icons/ui/lock", "Locked").With(PointerHand().At(Align.Right, -8))).Spaced(24))
            .Spaced(16).Width(520).At(Align.Center, x: 320));

    /// <summary>
    /// Two columns of 186 take 372 of the 420 that Controls allows, and the rest is for spacing and
    /// edges. The overlong label shows how a button copes with text that does not fit. The round
    /// buttons come from the enum, so a new kind appears here by itself.
    /// </summary>
    private static SceneObject Buttons() => Panel(
        Section("Buttons"),
        Grid(2, 186, 56,
            PrimaryButton("전투 시작"), ConfirmButton("Claim"), NeutralButton("A label that is far too long"), DangerButton("Delete"),
            ButtonOf(ButtonKind.Confirm, Icon("icons/ui/plus", 28), ButtonText("1,200")), PrimaryButton("Disabled").Disabled()),
        Row(new[] { "menu", "pause", "play", "fast", "arrow-up", "minus" }.Select(name => IconButton("icons/ui/" + name))),
        Row(Enum.GetValues<ButtonKind>().Select(kind => RoundButton("icons/ui/arrow-right", kind))),
        Row(Badge(Palette.Danger, "NEW"), Badge(Palette.Confirm, "Lv.12"), Pill(Icon("icons/ui/info", 28), Figure("3,450"))));

    /// <summary>
    /// Switches and checkboxes appear both off and on, and the others get a value away from their
    /// start. The gauge's fill of 0.7 and its text 7 / 10 are set separately and have to be changed
    /// together.
    /// </summary>
    private static SceneObject Settings() => Panel(
        Section("Controls"),
        Entry("Switch", Switch(), Switch(isOn: true)),
        Entry("Checkbox", Checkbox(), Checkbox(isOn: true)),
        Entry("Slider", SliderBar(220).Set<Slider>(slider => slider.Value = 0.6f)),
        Entry("Dropdown", DropdownBox(220, "한국어", "English")),
        TextField().Set<TextInput>(input => input.Text = "Typed text 입력"),
        Entry("Gauge", Gauge(220, 28, GaugeFill(Palette.Of(EElement.R), 0.7f), Figure("7 / 10", TextSize.Caption))),
        Entry("Progress", ProgressGauge(220, 18).Set<ProgressBar>(bar => bar.Value = 35)));

    private static SceneObject Lists() => TabbedPages(
        (Tab("List").Wide(), Well(ScrollList(Column(Enumerable.Range(1, 9).Select(ListEntry)))).Padded(4)),
        (Tab("Other").Wide().With(NoticeDot()), Well()));

    /// <summary>
    /// The number is used for the heading and for the portrait's name, so the range in Lists may
    /// only hold numbers that have an Ice portrait.
    /// </summary>
    private static SceneObject ListEntry(int number) => Panel(Row(
        Slot(56, Icon($"portraits/Ice_{number}", 48)),
        Column(Heading($"Entry {number}").Aligned(Align.Left), Caption(Sample).Aligned(Align.Left)).Spaced(2).Wide()));

    /// <summary>
    /// One slot is made for each rarity grade in the enum, so a new grade shows up without a change
    /// here.
    /// </summary>
    private static SceneObject Goods() => Well(ScrollStrip(Row([
        .. new[] { EElement.R, EElement.B, EElement.Y, EElement.P }.Select(UnitCard),
        .. Enum.GetValues<ERarityGrade>().Select(grade => Slot(80, Glow(Palette.Of(grade), 76), CardRim(Palette.Of(grade)))),
        Slot(80, Icon("icons/ui/lock", 44), FocusRing().Fill()),
    ]).Spaced(16)).Height(136)).Padded(8, 0);

    /// <summary>
    /// The portrait number is twice the element's value, so a value of 2 gives Fire_4. Every
    /// element passed in needs a portrait under that number.
    /// </summary>
    private static SceneObject UnitCard(EElement element) => Card(96, 112, Palette.Of(element),
        Icon($"portraits/Fire_{(int)element * 2}", 84).At(Align.Top, y: -6),
        Figure("Lv.3", TextSize.Caption).At(Align.Bottom, y: 8),
        Badge(Palette.Neutral, "12").On(Align.TopLeft, 12, -8)).Pressable();
}
