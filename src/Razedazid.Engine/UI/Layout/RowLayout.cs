/*
 * Lays children side by side, first settling widths through Share and then deriving heights from
 * them. Spare width goes to flexible children by weight; a shortage is taken from elastic ones in
 * proportion to their preferred widths. Measuring and arranging use the same shares, so heights
 * match the final widths.
 */
namespace Razedazid.Engine.UI;

/// <summary>Children from left to right. When they do not fit, labels and nested layouts give way.</summary>
public sealed class RowLayout : LayoutGroup
{
    public float Spacing { get; set; }

    private float Gaps => Spacing * Math.Max(0, Nodes.Count - 1);

    private protected override float MeasureWidth()
    {
        var width = Gaps;
        foreach (var node in Nodes)
        {
            width += node.PreferredWidth;
        }

        return width;
    }

    private protected override float MeasureHeight(float width)
    {
        var shares = Share(width);
        var height = 0f;
        foreach (var node in Nodes)
        {
            height = Math.Max(height, node.PreferredHeightAt(shares.WidthOf(node)));
        }

        return height;
    }

    private protected override void Arrange(Vector2 room)
    {
        var shares = Share(room.X);
        var used = Gaps;
        foreach (var node in Nodes)
        {
            used += shares.WidthOf(node);
        }

        // Negative when the children still overflow, so a centred row sticks out equally on both
        // sides.
        var x = (room.X - used) * Align.Across();
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            var width = shares.WidthOf(node);
            var height = node.FlexHeight > 0 ? node.ClampHeight(room.Y) : node.PreferredHeightAt(width);
            // Content may not exceed the row's height, but clamping again lets a minimum size win
            // over that cap.
            height = node.HasElasticHeight ? node.ClampHeight(Math.Min(height, room.Y)) : height;
            Place(i, new Vector2(x, (room.Y - height) * Align.Down()), new Vector2(width, height));
            x += width + Spacing;
        }
    }

    private Shares Share(float width)
    {
        float spare = width - Gaps, flex = 0, elastic = 0;
        foreach (var node in Nodes)
        {
            flex += node.FlexWidth;
            if (node.FlexWidth == 0)
            {
                spare -= node.PreferredWidth;
                elastic += node.HasElasticWidth ? node.PreferredWidth : 0;
            }
        }

        // In 200 of width without gaps, a fixed 100 and a label of 150 leave spare -50, so the
        // label shrinks by 1 - 50/150 to 100. The small tolerance ignores rounding errors.
        var squeeze = spare < -0.01f && elastic > 0 ? Math.Max(0, 1 + spare / elastic) : 1;
        return new Shares(flex > 0 ? Math.Max(0, spare) / flex : 0, squeeze);
    }

    private readonly record struct Shares(float PerFlex, float Squeeze)
    {
        /// <summary>
        /// Clamping comes last, so limits hold after sharing or squeezing, and the widths may then
        /// not add up to the room.
        /// </summary>
        public float WidthOf(LayoutNode node) =>
            node.ClampWidth(
                node.FlexWidth > 0 ? node.FlexWidth * PerFlex : node.PreferredWidth * (node.HasElasticWidth ? Squeeze : 1));
    }
}
