/*
 * Builds the controls a player switches, drags or types into, and the gauges that show an amount.
 * A typical function composes child nodes, styles them and then attaches the component that runs
 * the control, handing it the graphics it drives. Those are picked out of the children with Get,
 * Require or Into, so the children have to be built first. Switches, checkboxes, tabs and dropdown
 * entries all go through ToggleOf, while sliders and progress bars share Gauge and GaugeFill. A
 * gauge lets the pointer through, so a control built on one needs an outer node that catches
 * clicks.
 */
namespace Razedazid.Game.Screens.Theme;

public static partial class Widgets
{
    /// <summary>An on and off switch.</summary>
    public static SceneObject Switch(bool isOn = false) =>
        ToggleOf(Art("ui/switch-off", 76, 40), Art("ui/switch-on", 76, 40), isOn).Named("Switch").Size(76, 44);

    /// <summary>
    /// The node is 44 wide around a slot of 40, and as ToggleOf makes the whole node catch clicks,
    /// a press just beside the slot still counts.
    /// </summary>
    public static SceneObject Checkbox(bool isOn = false) =>
        ToggleOf(Slot(40), Art("icons/ui/check", 38, 38), isOn).Named("Checkbox").Size(44);

    /// <summary>
    /// A toggle of any look: <paramref name="on"/>, a graphic, lies over <paramref name="off"/> while it is on.
    /// </summary>
    public static SceneObject ToggleOf(SceneObject off, SceneObject on, bool isOn = false) =>
        Box(off, on).Named("Toggle").CatchingClicks()
            .With(new Toggle { IsOn = isOn, CheckGraphic = on.Require<Graphic>(), TargetGraphic = off.Get<Graphic>() })
            .As<PressSound>();

    /// <summary>
    /// The off frame starts 6 below the top and the on frame fills the node, so the chosen tab
    /// stands taller. The text is added after both frames and so lies over either.
    /// </summary>
    public static SceneObject Tab(string text, bool isOn = false) =>
        ToggleOf(Box().Framed(Frames.TabOff).Fill(new Insets(0, 6, 0, 0)), Box().Framed(Frames.TabOn).Fill(), isOn)
            .With(ButtonText(text).OneLine().Fill(new Insets(12, 8, 12, 2))).Named("Tab").Size(168, 52);

    /// <summary>A row of tabs of which one is on, standing on a rail.</summary>
    public static SceneObject TabBar(params IEnumerable<SceneObject> tabs) =>
        Row(tabs).Named("Tabs").Spaced(4).Aligned(Align.BottomLeft).Padded(new Insets(16, 0, 16, 5)).As<ToggleGroup>()
            .With(Box().Framed(Frames.GaugeFill).Tinted(Palette.Primary).Height(8).Across(Align.Bottom));

    /// <summary>A tab bar over its pages, of which the chosen tab's is shown. It takes a column's spare room.</summary>
    public static SceneObject TabbedPages(params (SceneObject Tab, SceneObject Page)[] pages)
    {
        var view = new PellgroveTabView();
        foreach (var (tab, page) in pages)
        {
            // Each tab needs a Toggle, which one from Tab has. The pages share one box, so each is
            // stretched to take the same place in it.
            view.tabPanels.Add(tab.Require<Toggle>(), page.Fill());
        }

        return Column(TabBar(pages.Select(p => p.Tab)), Box(pages.Select(p => p.Page)).Named("Pages").Wide().Tall())
            .Wide().Tall().With(view);
    }

    public static SceneObject SliderBar(float width = 280, float min = 0, float max = 1, bool wholeNumbers = false)
    {
        // The fill's image is caught here because the slider below has to be given it.
        var track = Gauge(width, 22, GaugeFill(Palette.Primary).Into(out Image fill)).Across(Align.Center, margin: 6);
        var knob = Art("ui/knob", 40, 40);
        var slider = new Slider { MinValue = min, MaxValue = max, WholeNumbers = wholeNumbers, Value = min, Fill = fill };
        (slider.Handle, slider.TargetGraphic) = (knob.Rect, knob.Get<Graphic>());
        // The knob's holder is 18 short at either side, so a width of 280 leaves it 244. Track and
        // knob both ignore the pointer, so the outer box catches it over its full height of 44.
        return Box(width, 44, track, Box(knob).Fill(new Insets(18, 0))).Named("Slider").CatchingClicks().With(slider);
    }

    public static SceneObject DropdownBox(float width = 240, params IEnumerable<string> options)
    {
        // Being wide, the caption takes the row's spare room and keeps the arrow at the right
        // edge.
        var caption = ButtonText().OneLine().Aligned(Align.Left).Wide();
        // The frame must be on before the dropdown is made, which takes it as target graphic.
        // PressSound looks for its Selectable only at the press, so it can come earlier.
        var node = Row(caption, Icon("icons/ui/arrow-down", 24)).Named("Dropdown").Framed(Frames.ButtonOf(ButtonKind.Neutral))
            .Padded(new Insets(18, 3, 14, 9)).Size(width, 52).As<PressSound>();
        var dropdown = node.Add(new Dropdown
        {
            Caption = caption.Get<Label>(),
            TargetGraphic = node.Get<Graphic>(),
            ListTemplate = new Template(() => TooltipPanel(width).Padded(Step).Spaced(2)),
            ItemTemplate = new Template(DropdownItem),
        });
        dropdown.Options.AddRange(options);
        return node;
    }

    /// <summary>A one-line text field as wide as its column.</summary>
    public static SceneObject TextField(string placeholder = "", int characterLimit = 0)
    {
        var caret = Solid(Palette.Gold).Size(2, 28);
        // The caret is a child of the text and starts hidden. Rich text is turned off below, so
        // typed markup is not read as formatting.
        var text = Body().OneLine().Aligned(Align.Left).Fill().With(caret.Hidden()).Into(out Label label);
        var hint = Body(placeholder).OneLine().Aligned(Align.Left).Tinted(Palette.Muted.WithAlpha(0.5f)).Fill();
        (label.RichText, label.MinFontSize) = (false, 0);
        // Only the inner box is clipped: long text is cut 16 short of the sides, while the frame
        // on the outer node stays whole.
        return Box(400, 56, Box(text, hint).Fill(new Insets(16, 4)).Clipped()).Named("Field").Framed(Frames.Field).Wide()
            .With(new TextInput
            {
                Label = label,
                Placeholder = hint,
                Caret = caret.Get<Image>(),
                CharacterLimit = characterLimit,
            });
    }

    /// <summary>The track of a gauge, around a <see cref="GaugeFill"/> and whatever lies over it.</summary>
    public static SceneObject Gauge(float width, float height, params IEnumerable<SceneObject> children) =>
        Box(width, height, children).Named("Gauge").Framed(Frames.GaugeTrack, Math.Min(height / 24, 1.25f)).ClickThrough();

    /// <summary>The image whose fill amount a gauge shows.</summary>
    public static SceneObject GaugeFill(Color color, float amount = 1, FillMethod method = FillMethod.FromLeft) =>
        Box().Named("Fill").Framed(Frames.GaugeFill).Tinted(color).Fill(3.5f)
            .Set<Image>(fill => (fill.FillAmount, fill.FillMethod, fill.RaycastTarget) = (amount, method, false));

    /// <summary>A gauge with a <see cref="ProgressBar"/> that runs from 0 to 100.</summary>
    public static SceneObject ProgressGauge(float width, float height = 24) =>
        Gauge(width, height, GaugeFill(Palette.Primary).Into(out Image fill)).With(new ProgressBar { Fill = fill });

    /// <summary>
    /// The check is 28 wide and stands 8 from the right edge, taking up 36, so the text's right
    /// inset of 40 keeps it 4 clear.
    /// </summary>
    private static SceneObject DropdownItem() =>
        ToggleOf(Box().Framed(Frames.Rounded).Tinted(Palette.Raised).Fill(), Art("icons/ui/check", 28, 28).At(Align.Right, -Step))
            .With(Body().OneLine().Aligned(Align.Left).Fill(new Insets(12, 0, 40, 0))).Height(44).Wide();
}
