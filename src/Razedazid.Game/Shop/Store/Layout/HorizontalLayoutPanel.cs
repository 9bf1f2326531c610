/*
 * Builds a row of store items from a layout node and sorts the cards that cannot be bought behind
 * the others. Initialize does this once, and PopupStore.Refresh calls Reload again after a
 * purchase.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

public sealed class HorizontalLayoutPanel : Component, IInitByJson
{
    private const int LastPlace = 999;

    public void Initialize(KeyValuePair<string, JsonNode?> node)
    {
        if (Get<RowLayout>() is not { } row)
        {
            return;
        }

        StoreLayout.ApplyPadding(node.Value, row);
        row.Spacing = (float?)node.Value?["itemSpacing"] ?? row.Spacing;
        StoreLayout.BuildAll(StoreLayout.ContentOf(node.Value), SceneObject);
        // Nodes that failed to build are already inactive, so a row in which all failed is hidden
        // as well.
        StoreLayout.HideIfEmpty(SceneObject);
        Reload();
    }

    /// <summary>Moves what cannot be bought right now to the end of the row.</summary>
    public void Reload()
    {
        foreach (var product in SceneObject.GetAllInChildren<CashProductButton>())
        {
            if (!CashDataManager.I.IsPurchasable(product.productId))
            {
                product.SceneObject.SiblingIndex = LastPlace;
            }
        }
    }

    [Address("Cashshop-Row")]
    private static SceneObject Template() => Row().As<HorizontalLayoutPanel>();
}
