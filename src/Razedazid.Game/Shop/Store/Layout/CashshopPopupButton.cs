/*
 * Sets up a tile from its layout node and opens the popup named there when clicked. Initialize
 * stores the name that OnClick later reads; a value of the wrong kind throws, and
 * StoreLayout.Build then leaves the tile out.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>A tile of a store page that leads to another popup.</summary>
public sealed class CashshopPopupButton : Component, IInitByJson
{
    public SceneObject title = null!;
    public Image? bg;
    public RawImage? icon;
    public string popupName = "";

    public void Initialize(KeyValuePair<string, JsonNode?> node)
    {
        Util.SetTerm(title, "IAP/" + node.Key);
        // A missing name becomes empty text, which makes OnClick do nothing.
        popupName = (string?)node.Value?["popupName"] ?? "";
        StoreLayout.ApplyColor(node.Value, bg);
        // The picture comes from the node's "icon" member, not from its key as on a page.
        StoreLayout.ApplyTexture((string?)node.Value?["icon"], icon);
    }

    public void OnClick()
    {
        if (popupName.Length > 0)
        {
            PellgrovePopupManager.I.ShowPopup(popupName).Forget();
        }
    }

    [Address("Cashshop-PopupButton")]
    private static SceneObject Template()
    {
        var tile = new CashshopPopupButton();
        return Card(CashProductButton.CardWidth, 176, Palette.Neutral,
                Icon("icons/ui/gift", 104).At(Align.Top, y: -12).Set<RawImage>(image => tile.icon = image),
                Figure().Height(40).Across(Align.Bottom, y: 14, margin: 12).Into(out tile.title))
            .Set<Image>(image => tile.bg = image).OnClick<CashshopPopupButton>(button => button.OnClick())
            .Set<PellgroveButtonExtension>(feel => feel.modifyColors = false).As(tile);
    }
}
