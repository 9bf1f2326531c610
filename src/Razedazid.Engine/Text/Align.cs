namespace Razedazid.Engine.Text;

/// <summary>Where content sits inside a rectangle: text in a label, children in a layout.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AlignExtensions
{
    /// <summary>0 at the left edge, 1 at the right.</summary>
    public static float Across(this Align align) => (int)align % 3 / 2f;

    /// <summary>0 at the top edge, 1 at the bottom.</summary>
    public static float Down(this Align align) => (int)align / 3 / 2f;

    /// <summary>The same place as an anchor or pivot, where y points up.</summary>
    public static Vector2 ToAnchor(this Align align) => new(align.Across(), 1 - align.Down());
}
