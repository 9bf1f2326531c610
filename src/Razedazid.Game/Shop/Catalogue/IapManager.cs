using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

/// <summary>The product catalogue. Its JSON trees are handed out as they are: callers read them and never change them.</summary>
public sealed partial class IapManager : Component
{
    /// <summary>The member names are the sections of "iap.json".</summary>
    public enum EProductType
    {
        Invalid = 0,
        InAppProductsByKey = 2,
        InAppProductsByAds = 3,
    }

    public static IapManager I => Singleton<IapManager>.Instance;

    public OrderedDictionary<string, JsonNode?> AllProducts { get; private set; } = [];

    public Dictionary<EProductType, HashSet<string>> products { get; private set; } = [];

    /// <summary>Null until its first successful load, like the two below.</summary>
    public JsonObject? LayoutJ { get; internal set; }

    public JsonObject? BoxesJ { get; internal set; }

    public JsonObject? ItemsJ { get; internal set; }

    public HashSet<string>? GetProductsOfType(EProductType type) => products.GetValueOrDefault(type);

    public bool HasProductOfType(string productId, EProductType type) => GetProductsOfType(type)?.Contains(productId) ?? false;

    public EProductType GetProductType(string productId) =>
        Enum.GetValues<EProductType>().FirstOrDefault(type => HasProductOfType(productId, type), EProductType.Invalid);

    public JsonNode? GetProductCost(string productId) => AllProducts[productId]?["cost"];

    public JsonNode? GetProductContent(string productId) => AllProducts[productId]?["content"];

    public JsonNode? GetProductAcquiredTerm(string productId) => AllProducts[productId]?["acquiredTerm"];

    public IEnumerable<(string resourceId, long amount)> GetProductCostList(string productId) =>
        Amounts(GetProductCost(productId));

    public IEnumerable<(string resourceId, long amount)> GetProductContentList(string productId) =>
        Amounts(GetProductContent(productId));

    /// <summary>None for an item that is no currency, such as the price "ads".</summary>
    public ECurrency GetCurrencyType(string itemId) =>
        (string?)ItemsJ?[itemId]?["currencyType"] is { } name ? Enum.Parse<ECurrency>(name) : ECurrency.None;

    /// <summary>The item id of an account currency; empty for any other.</summary>
    public string GetItemType(ECurrency currency) => currency > ECurrency.ServerOnly
        ? ItemsJ?.Select(item => item.Key).FirstOrDefault(itemId => GetCurrencyType(itemId) == currency) ?? ""
        : "";

    protected override void OnCreated()
    {
        Singleton<IapManager>.Set(this);
        App.AtStop(DropIcons);
    }

    private static IEnumerable<(string resourceId, long amount)> Amounts(JsonNode? items) => (items?.AsObject() ?? [])
        .Select(item => (item.Key, item.Value is JsonObject { Count: > 0 } or JsonArray { Count: > 0 } ? 1 : (long)item.Value!));
}
