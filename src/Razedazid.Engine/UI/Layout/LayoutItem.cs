namespace Razedazid.Engine.UI;

/// <summary>
/// How a parent layout treats this object. Without one, a label or a nested layout gets the size of its content and
/// anything else keeps the size it has.
/// </summary>
public sealed class LayoutItem : Component
{
    /// <summary>The layout neither moves this object nor leaves room for it.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Keep the rectangle's own width, whatever the content.</summary>
    public bool FixedWidth { get; set; }

    public bool FixedHeight { get; set; }

    /// <summary>Above 0: the share of a row's spare width to take, or, in a column, fill the width.</summary>
    public float FlexWidth { get; set; }

    /// <summary>Above 0: the share of a column's spare height to take, or, in a row, fill the height.</summary>
    public float FlexHeight { get; set; }

    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>The scale the object rests at, so that the layout leaves the room it really covers.</summary>
    public float Scale { get; set; } = 1;
}
