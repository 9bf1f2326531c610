/*
 * Stacks children downwards, with height shared among flexible ones and alignment placing whatever
 * is left. Measuring and arranging both take widths from WidthOf, so a wrapped label is measured
 * at the width it is then given.
 */
namespace Razedazid.Engine.UI;

/// <summary>Children from top to bottom. Labels and nested layouts take the whole width.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    public float Spacing { get; set; }

    private float Gaps => Spacing * Math.Max(0, Nodes.Count - 1);

    private protected override float MeasureWidth()
    {
        var width = 0f;
        foreach (var node in Nodes)
        {
            width = Math.Max(width, node.PreferredWidth);
        }

        return width;
    }

    private protected override float MeasureHeight(float width)
    {
        var height = Gaps;
        foreach (var node in Nodes)
        {
            height += node.PreferredHeightAt(WidthOf(node, width));
        }

        return height;
    }

    private protected override void Arrange(Vector2 room)
    {
        // Spare is the height left after gaps and inflexible children; flexible ones add only
        // their weight.
        float spare = room.Y - Gaps, flex = 0;
        foreach (var node in Nodes)
        {
            flex += node.FlexHeight;
            spare -= node.FlexHeight > 0 ? 0 : node.PreferredHeightAt(WidthOf(node, room.X));
        }

        // With flexible children the column starts at the top, as they take the spare height.
        var y = flex > 0 ? 0 : spare * Align.Down();
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            var width = WidthOf(node, room.X);
            // With 90 spare and weights 1 and 2, the heights are 30 and 60 before clamping. What a
            // clamp cuts off is not handed to the others.
            var height = node.FlexHeight > 0
                ? node.ClampHeight(Math.Max(0, spare) * node.FlexHeight / flex)
                : node.PreferredHeightAt(width);
            Place(i, new Vector2((room.X - width) * Align.Across(), y), new Vector2(width, height));
            y += height + Spacing;
        }
    }

    private static float WidthOf(LayoutNode node, float room) =>
        node.FlexWidth > 0 || node.HasElasticWidth ? node.ClampWidth(room) : node.PreferredWidth;
}
