/*
 * Checks the shop catalogue that IapManager mirrors to local files: whether its items, products,
 * layout and icons refer to each other correctly, which files get downloaded, how long icons are
 * cached and how ids are looked up. Tests that disturb the mirror do so on the files in the game's
 * data folder and then initialize again, reading the resulting downloads from Faults.Requested.
 */
using System.Text.Json.Nodes;

namespace Razedazid.Game.Tests.Shop;

public sealed class CatalogueTests : IDisposable
{
    private readonly SignedInGame _game = new();

    private static IapManager Catalogue => IapManager.I;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheShippedCatalogueHangsTogether()
    {
        // Both bounds are exclusive. Items without a currency map to 0 and are dropped; the sorted
        // rest must match the enum one to one, so a missing or doubled currency fails.
        var currencies = Enum.GetValues<ECurrency>().Where(currency => currency is > ECurrency.ServerOnly and < ECurrency.End);
        Assert.Equal(
            currencies, Catalogue.ItemsJ!.Select(item => Catalogue.GetCurrencyType(item.Key)).Where(c => c != 0).Order());
        Assert.All(Catalogue.AllProducts.Keys, productId =>
        {
            // Assert.Single also returns the entry, so a product with no content or with two kinds
            // of it fails here.
            var goods = Assert.Single(Catalogue.GetProductContentList(productId));
            Assert.NotEqual(ECurrency.None, Catalogue.GetCurrencyType(goods.resourceId));
            Assert.All(
                Catalogue.GetProductCostList(productId), cost => Assert.True(Catalogue.ItemsJ!.ContainsKey(cost.resourceId)));

            // The id tells the store how to buy the product and which gain to wait for.
            Assert.Equal(productId.Contains("runeBox"), goods.resourceId == "runeBoxT12345");
            Assert.Equal(productId.Contains("_key"), goods.resourceId == "key");
            Assert.Equal(productId.Contains("_stone"), goods.resourceId == "stone");
        });
        Assert.All(ProductButtons(Catalogue.LayoutJ!), button =>
        {
            Assert.Contains(button.Key, Catalogue.AllProducts.Keys);
            Assert.True(File.Exists(IapManager.GetIconPath((string)button.Value!["icon"]!)));
        });
    }

    [Fact]
    public void OnlyMissingAndOutdatedFilesAreFetchedAgain()
    {
        File.Delete(IapManager.GetIconPath("key-ad.svg"));
        File.SetLastWriteTimeUtc(Path.Combine(_game.DataFolder, "boxes.json"), DateTime.UnixEpoch);
        // The first attempt fails while downloading. Both files must still count as due
        // afterwards, so a failed run may not mark them as current.
        using (_game.Services.Faults.Fail("download"))
        {
            Assert.Throws<ServiceException>(() => _game.Run(Catalogue.InitializeAll()));
        }

        var requests = new List<string>();
        _game.Services.Faults.Requested += requests.Add;
        _game.Run(Catalogue.InitializeAll());

        Assert.Equal(
            ["download IAP/Android/boxes.json", "download IAP/Android/Icons/key-ad.svg"],
            requests.Where(request => request.StartsWith("download", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnIconIsKeptUntilTheLayoutIsMirroredAgain()
    {
        _game.Run(Catalogue.InitializeAll());
        _game.RunFrames(2);
        var icon = Catalogue.GetIcon("key-ad.svg");

        Assert.NotNull(icon);
        Assert.Equal(new Vector2(128), icon.Size);
        // The same instance proves that the icon came from the cache, and a new one after the
        // layout is mirrored proves that the cache was dropped.
        Assert.Same(icon, Catalogue.GetIcon("key-ad.svg"));
        Assert.Null(Catalogue.GetIcon("no-such-icon.svg"));
        _game.Run(Catalogue.InitializeIAPLayout());
        Assert.NotSame(icon, Catalogue.GetIcon("key-ad.svg"));
    }

    [Fact]
    public void AnIconNameCannotLeaveTheMirror()
    {
        // The path goes one folder down and two up, so it would end beside the mirror's root. It
        // is refused as an invalid argument.
        var error = Assert.Throws<ServiceException>(() => _game.Run(Catalogue.DownloadFileAlways("Icons/../../x")));

        Assert.Equal(EServiceError.InvalidArgument, error.Error);
    }

    [Fact]
    public void IconsAreFoundInNestedObjectsButNotInLists()
    {
        // An object's own icon comes before those nested in it, a repeated name is kept, and
        // "hidden.svg" is passed over because it sits in an array.
        var layout = JsonNode.Parse("""
            { "Category-Key": { "icon": "a.svg", "content": { "b": { "deeper": { "icon": "b.svg" } },
              "c": { "list": [ { "icon": "hidden.svg" } ], "icon": "a.svg" } } } }
            """)!.AsObject();

        Assert.Equal(["a.svg", "b.svg", "a.svg"], layout.SelectMany(IapManager.GetAllIcons));
    }

    [Fact]
    public void ItemsAndCurrenciesAreLookedUpBothWays()
    {
        // EtherElement has no shop item, so its item type is empty. In the other direction "ads"
        // is a cost without a currency and gives None, just like an unknown id.
        ECurrency[] currencies = [ECurrency.Key, ECurrency.Stone, ECurrency.EtherElement];
        Assert.Equal(["key", "stone", ""], currencies.Select(Catalogue.GetItemType));
        Assert.Equal((ECurrency.None, ECurrency.None), (Catalogue.GetCurrencyType("ads"), Catalogue.GetCurrencyType("unknown")));
        Assert.Equal(IapManager.EProductType.InAppProductsByAds, Catalogue.GetProductType("razedazid_key_ads"));
        Assert.Equal(IapManager.EProductType.Invalid, Catalogue.GetProductType("unknown"));
        Assert.Equal([("key", 50L)], Catalogue.GetProductCostList("razedazid_runeBox_1"));
        // Unlike the product type, which falls back to Invalid, the cost of an unknown product
        // throws.
        Assert.Throws<KeyNotFoundException>(() => Catalogue.GetProductCost("unknown"));
    }

    /// <summary>
    /// A node whose "content" is an object counts as a category and is replaced by its children, at
    /// any depth; any other node is a button. An empty category yields nothing.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, JsonNode?>> ProductButtons(JsonObject nodes) => nodes.SelectMany(
        node => node.Value!["content"] is JsonObject children ? ProductButtons(children) : [node]);
}
