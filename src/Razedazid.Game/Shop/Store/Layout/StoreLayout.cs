using System.Text.Json;
using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>Turns the nodes of the store's layout file into objects, and reads the values they have in common.</summary>
internal static class StoreLayout
{
    private const string TextureFolder = "Cashshop/Textures/";

    // The file is downloaded, so it may name these components and no others.
    private static readonly Dictionary<string, Func<SceneObject, IInitByJson?>> Components = new()
    {
        [nameof(CashshopCategory)] = instance => instance.Get<CashshopCategory>(),
        [nameof(CashshopSubCategory)] = instance => instance.Get<CashshopSubCategory>(),
        [nameof(CashshopPopupButton)] = instance => instance.Get<CashshopPopupButton>(),
        [nameof(GridLayoutPanel)] = instance => instance.Get<GridLayoutPanel>(),
        [nameof(HorizontalLayoutPanel)] = instance => instance.Get<HorizontalLayoutPanel>(),
        [nameof(VerticalLayoutPanel)] = instance => instance.Get<VerticalLayoutPanel>(),
        [nameof(CashProductButton)] = instance => instance.Get<CashProductButton>(),
    };

    /// <summary>
    /// Builds one node of the layout under the holder. The file is downloaded, so a node that cannot be built is left out
    /// with a warning, and the nodes beside it are built all the same.
    /// </summary>
    /// <returns>Null for a node without "prefab", and for one that was left out.</returns>
    public static SceneObject? Build(KeyValuePair<string, JsonNode?> node, SceneObject holder)
    {
        if (node.Value is not JsonObject values || values["prefab"] is not { } address
            || Instantiate($"the node \"{node.Key}\"", address, holder) is not { } instance)
        {
            return null;
        }

        try
        {
            if ((string?)values["componentType"] is { } type)
            {
                Components.GetValueOrDefault(type)?.Invoke(instance)?.Initialize(node);
            }

            return instance;
        }
        catch (InvalidOperationException error)
        {
            // The reader's answer to a value of another kind than the component reads, such as a number for a text.
            // Hidden now, not at the frame's end, so that a panel holding nothing else hides itself as an empty one does.
            instance.SetActive(false);
            instance.Destroy();
            Log.Warning($"The store's layout leaves out the node \"{node.Key}\" at {address.ToJsonString()}: {error.Message}");
            return null;
        }
    }

    /// <summary>The template at the address, under the holder. Without one, the part is left out with a warning.</summary>
    /// <param name="part">What the template would show, for the warning.</param>
    public static SceneObject? Instantiate(string part, JsonNode address, SceneObject holder)
    {
        var name = address.GetValueKind() == JsonValueKind.String ? (string?)address : null;
        if (Addresses.Exists<Template>(name))
        {
            return Addresses.Instantiate(name!, holder);
        }

        Log.Warning($"The store's layout leaves out {part}: there is no template at {address.ToJsonString()}.");
        return null;
    }

    public static void BuildAll(IEnumerable<KeyValuePair<string, JsonNode?>> nodes, SceneObject holder)
    {
        foreach (var node in nodes)
        {
            Build(node, holder);
        }
    }

    public static IEnumerable<KeyValuePair<string, JsonNode?>> ContentOf(JsonNode? node) => node?["content"]?.AsObject() ?? [];

    /// <summary>The file lists left, right, top, bottom.</summary>
    public static void ApplyPadding(JsonNode? node, LayoutGroup layout)
    {
        if (node?["padding"] is JsonArray and [{ } left, { } right, { } top, { } bottom])
        {
            layout.Padding = new Insets((int)left, (int)top, (int)right, (int)bottom);
        }
    }

    public static Vector2? ReadPair(JsonNode? value) =>
        value is JsonArray and [{ } x, { } y] ? new Vector2((float)x, (float)y) : null;

    /// <summary>Takes "#rrggbb", "#rrggbbaa" or a colour's name. Any other text gives grey.</summary>
    public static void ApplyColor(JsonNode? node, Graphic? graphic)
    {
        if (graphic is not null && (string?)node?["color"] is { } text)
        {
            graphic.Color = text.StartsWith('#') && Color.TryParseHex(text, out var color) ? color : NamedColor(text);
        }
    }

    /// <summary>Shows one of the store's own pictures. Without one of that name, the image stays as it is.</summary>
    public static void ApplyTexture(string? name, RawImage? image)
    {
        if (name is not null && name == Path.GetFileName(name) && Picture.At(TextureFolder + name) is { Exists: true } picture)
        {
            image?.Picture = picture;
        }
    }

    public static void HideIfEmpty(SceneObject panel)
    {
        if (Util.GetActiveChildCount(panel) == 0)
        {
            panel.SetActive(false);
        }
    }

    private static Color NamedColor(string name) => System.Drawing.Color.FromName(name) is { IsKnownColor: true } known
        ? Color.FromBytes(known.R, known.G, known.B, known.A)
        : Color.Gray;
}
