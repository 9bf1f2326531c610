/*
 * Applies a layout node's measurements to a grid and builds the node's children straight into it
 * as cells.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

public sealed class GridLayoutPanel : Component, IInitByJson
{
    public void Initialize(KeyValuePair<string, JsonNode?> node)
    {
        if (Get<GridLayout>() is not { } grid)
        {
            return;
        }

        StoreLayout.ApplyPadding(node.Value, grid);
        // ReadPair gives null unless the value is an array of exactly two non-null items, so [200,
        // 240] sets the size, while [200] or nothing keeps the template's.
        grid.CellSize = StoreLayout.ReadPair(node.Value?["itemSize"]) ?? grid.CellSize;
        grid.Spacing = StoreLayout.ReadPair(node.Value?["itemSpacing"]) ?? grid.Spacing;
        grid.Columns = (int?)node.Value?["columns"] ?? grid.Columns;
        foreach (var child in StoreLayout.ContentOf(node.Value))
        {
            Log.Info($"Grid cell: {child.Value?["prefab"]}");
            StoreLayout.Build(child, SceneObject);
        }
    }

    [Address("Cashshop-Grid")]
    private static SceneObject Template() =>
        Grid(columns: 4, CashProductButton.CardWidth, CashProductButton.CardHeight).Aligned(Align.Top).As<GridLayoutPanel>();
}
