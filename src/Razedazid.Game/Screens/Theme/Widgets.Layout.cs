namespace Razedazid.Game.Screens.Theme;

/// <summary>The pieces every screen is composed of. Each function returns a dormant node; see docs/screens.md.</summary>
public static partial class Widgets
{
    /// <summary>The step in which everything is spaced.</summary>
    private const float Step = 8;

    /// <summary>A bare rectangle. Its children are centred in it unless they are anchored.</summary>
    public static SceneObject Box(params IEnumerable<SceneObject> children) => SceneObject.Ui("Box").With(children);

    public static SceneObject Box(float width, float height, params IEnumerable<SceneObject> children) =>
        Box(children).Size(width, height);

    public static SceneObject Row(params IEnumerable<SceneObject> children) =>
        Fitted("Row", new RowLayout { Spacing = Step }, children);

    public static SceneObject Column(params IEnumerable<SceneObject> children) =>
        Fitted("Column", new ColumnLayout { Spacing = Step }, children);

    /// <summary>Equal cells, filled from the top left.</summary>
    /// <param name="columns">0 takes as many as fit the width the grid is given.</param>
    public static SceneObject Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<SceneObject> children)
    {
        var layout = new GridLayout
        {
            Columns = columns,
            CellSize = new(cellWidth, cellHeight),
            Spacing = new(Step),
            Align = Align.TopLeft,
        };
        return Fitted("Grid", layout, children);
    }

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static SceneObject Spacer() => SceneObject.Ui("Spacer").Wide().Tall();

    public static SceneObject Gap(float size) => SceneObject.Ui("Gap").Size(size);

    /// <summary>Scrolls a column or grid up and down. It takes a column's spare room unless it is given a size.</summary>
    public static SceneObject ScrollList(SceneObject content)
    {
        var bar = Box(Box().Framed(Frames.Rounded, 0.4f).Tinted(Palette.Rim).Fill().Into(out UiRect thumb))
            .Framed(Frames.Rounded, 0.4f).Tinted(Palette.Dimmer).Width(Step).Along(Align.Right, margin: Step);
        return Scroller(new ScrollView { Thumb = thumb }, content.Across(Align.Top, margin: Step))
            .With(bar.Named("Scrollbar").Hidden());
    }

    /// <summary>Scrolls a row sideways. A row that fits is centred, or kept to the side it is aligned to.</summary>
    public static SceneObject ScrollStrip(SceneObject content) =>
        Scroller(
            new ScrollView { Horizontal = true, Vertical = false },
            content.Along(content.Get<LayoutGroup>()?.Align ?? Align.Left));

    // Shadows and corner badges reach beyond their nodes, so the content keeps a step away from the cutting edge.
    private static SceneObject Scroller(ScrollView view, SceneObject content)
    {
        if (content.Get<LayoutGroup>() is { } layout && layout.Padding == default)
        {
            layout.Padding = Step;
        }

        view.Content = content.Rect;
        return Box(Box(content).Named("Viewport").Fill().Clipped()).Named("Scroll").CatchingClicks().With(view).Wide().Tall();
    }

    private static SceneObject Fitted(string name, Component content, params IEnumerable<SceneObject> children) =>
        SceneObject.Ui(name).With(content).With(new SizeFitter { FitWidth = true, FitHeight = true }).With(children);
}
