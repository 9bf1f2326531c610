/*
 * Sets a section's title and colour from its layout node, then has StoreLayout build the child
 * nodes inside it.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>A titled section of a store page.</summary>
public sealed class CashshopSubCategory : Component, IInitByJson
{
    public SceneObject title = null!;
    public Image? bg;
    public SceneObject contentPanel = null!;

    public void Initialize(KeyValuePair<string, JsonNode?> node)
    {
        Util.SetTerm(title, "IAP/" + node.Key);
        StoreLayout.ApplyColor(node.Value, bg);
        // A faulty child is dropped by its own Build call and the section stays, but "content"
        // that is no object throws here and costs the whole section.
        StoreLayout.BuildAll(StoreLayout.ContentOf(node.Value), contentPanel);
    }

    [Address("Cashshop-SubCategory")]
    private static SceneObject Template()
    {
        var section = new CashshopSubCategory();
        return Column(Heading().Into(out section.title), Column().Into(out section.contentPanel))
            .Framed(Frames.Card).Tinted(Palette.Raised).Padded(8, 12).Set<Image>(image => section.bg = image).As(section);
    }
}
