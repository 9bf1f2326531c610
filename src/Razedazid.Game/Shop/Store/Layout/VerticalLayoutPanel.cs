using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>Stacks its content from the bottom up: what the file lists last is on top.</summary>
public sealed class VerticalLayoutPanel : Component, IInitByJson
{
    public void Initialize(KeyValuePair<string, JsonNode?> node)
    {
        if (Get<ColumnLayout>() is not { } column)
        {
            return;
        }

        StoreLayout.ApplyPadding(node.Value, column);
        column.Spacing = (float?)node.Value?["itemSpacing"] ?? column.Spacing;
        StoreLayout.BuildAll(StoreLayout.ContentOf(node.Value).Reverse(), SceneObject);
        StoreLayout.HideIfEmpty(SceneObject);
    }

    [Address("Cashshop-Column")]
    private static SceneObject Template() => Column().As<VerticalLayoutPanel>();
}
