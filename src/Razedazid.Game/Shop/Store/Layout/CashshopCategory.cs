/*
 * Fills one page from its layout node, whose key serves as title term and picture name.
 * StoreLayout.Build creates the template and then calls Initialize, which hands the child nodes
 * back to StoreLayout, so pages nest to whatever depth the file gives. Initialize relies on the
 * parts that Template stored in the page's fields.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>One page of the store.</summary>
public sealed class CashshopCategory : Component, IInitByJson
{
    public SceneObject title = null!;
    public RawImage? icon;
    public SceneObject contentPanel = null!;
    public SceneObject commentPanel = null!;
    public string name = "";

    public void Initialize(KeyValuePair<string, JsonNode?> node)
    {
        name = node.Key;
        Util.SetTerm(title, "IAP/" + node.Key);
        // Without "content" the page keeps its title alone: picture and comment are skipped too.
        if (node.Value?["content"] is null)
        {
            return;
        }

        StoreLayout.ApplyTexture(node.Key, icon);
        // The template hides the comment panel, and it is shown only once something was really put
        // into it, so a bad address leaves no empty gap.
        if (node.Value["commentPrefab"] is { } comment
            && StoreLayout.Instantiate($"the comment of \"{node.Key}\"", comment, commentPanel) is not null)
        {
            commentPanel.SetActive(true);
        }

        StoreLayout.BuildAll(StoreLayout.ContentOf(node.Value), contentPanel);
    }

    [Address("Cashshop-Category")]
    private static SceneObject Template()
    {
        var page = new CashshopCategory();
        return Column(
                Row(
                        Icon("icons/ui/store", 72).Set<RawImage>(image => page.icon = image),
                        Column(Title().Tinted(Palette.Gold).Aligned(Align.Left).Into(out page.title),
                                Column().Hidden().Into(out page.commentPanel))
                            .Spaced(2).Wide())
                    .Spaced(16).Padded(new Insets(24, 8, 24, 0)),
                ScrollList(Column().Padded(0, 8).Into(out page.contentPanel)))
            .Framed(Frames.Well).Padded(4, 12).Fill().As(page);
    }

    [Address("Cashshop-KeyComment")]
    private static SceneObject KeyComment() => Caption("IAP/KeyComment").Aligned(Align.Left);

    [Address("Cashshop-StoneComment")]
    private static SceneObject StoneComment() => Caption("IAP/StoneComment").Aligned(Align.Left);
}
