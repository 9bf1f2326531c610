using System.Globalization;

namespace Razedazid.Services.Embedded;

internal static class ItemIds
{
    public const string Key = "key";
    public const string Stone = "stone";
    public const string RuneBox = "runeBoxT12345";
    public const string AdTicket = "adsKeyTicket";
    public const string KeyEnhancementTicket = "keyEnhancementTicket";

    /// <summary>The price "watch an ad".</summary>
    public const string Ad = "ads";
}

internal readonly record struct ItemAmount(string ItemId, long Amount);

/// <param name="Cost">What one purchase takes.</param>
/// <param name="Content">What it grants.</param>
/// <param name="Cooldown">How long after a purchase the product cannot be bought again.</param>
internal sealed record Product(ItemAmount[] Cost, ItemAmount[] Content, TimeSpan Cooldown);

/// <summary>The server's reading of the catalogue files that it hands to the game.</summary>
internal sealed class ServerCatalogue
{
    private static readonly string[] Sections = ["InAppProductsByKey", "InAppProductsByAds"];

    private readonly OrderedDictionary<string, string> fields;
    private readonly Dictionary<string, Product> products;

    public ServerCatalogue(IReadOnlyDictionary<string, object?> items, IReadOnlyDictionary<string, object?> sections)
    {
        fields = new(items
            .Where(item => Members(item.Value).ContainsKey("field"))
            .Select(item => KeyValuePair.Create(item.Key, DocumentValue.ToText(Members(item.Value)["field"]))));
        products = Sections
            .SelectMany(section => Members(sections.GetValueOrDefault(section)))
            .ToDictionary(product => product.Key, product => ReadProduct(Members(product.Value)));
    }

    /// <summary>The dotted paths of the amounts in the currency document.</summary>
    public ICollection<string> AmountFields => fields.Values;

    /// <summary>The entries of a map from item id to amount. A map or list with something in it counts as one.</summary>
    public static ItemAmount[] Amounts(object? map) =>
        [.. Members(map).Select(entry => new ItemAmount(entry.Key, entry.Value switch
        {
            long amount => amount,
            System.Collections.ICollection { Count: > 0 } => 1,
            _ => 0,
        }))];

    public string? FieldOf(string itemId) => fields.GetValueOrDefault(itemId);

    public Product? FindProduct(string productId) => products.GetValueOrDefault(productId);

    private static Product ReadProduct(IReadOnlyDictionary<string, object?> entry) => new(
        Amounts(entry.GetValueOrDefault("cost")),
        Amounts(entry.GetValueOrDefault("content")),
        entry.GetValueOrDefault("cooldown") is string span ? TimeSpan.Parse(span, CultureInfo.InvariantCulture) : TimeSpan.Zero);

    private static IReadOnlyDictionary<string, object?> Members(object? value) =>
        value as OrderedDictionary<string, object?> ?? [];
}
