/*
 * Shows the store's tabs and the page that belongs to the chosen one. OnCreated and each tab click
 * go through OnClickButton, which rebuilds all pages with Reload and then shows just the chosen
 * one. Reload subscribes Refresh to the new cards, so a purchase updates the current page in place
 * without a rebuild. The tab keys, the layout file's node keys and the keys of glows and
 * dicCategory must agree.
 */
namespace Razedazid.Game.Shop;

/// <summary>The store. Its pages are built from the catalogue's layout file, anew at every change of tab.</summary>
public sealed class PopupStore : PellgrovePopup
{
    public const string Address = "FullPopup-Store";
    public const string KeyCategory = "Category-Key";
    public const string StoneCategory = "Category-Stone";

    /// <summary>The highlight of each category's tab.</summary>
    public Dictionary<string, SceneObject> glows = [];

    public UiRect contentPanel = null!;
    /// <summary>
    /// OnCreated opens this tab, so another value has to be set before then.
    /// </summary>
    public string startKey = KeyCategory;
    public string currentKey = "";
    public Dictionary<string, SceneObject> dicCategory = [];

    public void OnClickButton(string tab)
    {
        currentKey = tab;
        Reload();
        foreach (var (key, page) in dicCategory)
        {
            glows.GetValueOrDefault(key)?.SetActive(key == tab);
            page.SetActive(key == tab);
        }
    }

    /// <summary>
    /// Does not choose a page: called alone, it leaves the new pages as they were built, and
    /// OnClickButton has to set which one shows.
    /// </summary>
    public void Reload()
    {
        dicCategory = [];
        Util.ClearChildren(contentPanel);
        foreach (var node in IapManager.I.LayoutJ ?? [])
        {
            // A node without "componentType" is built but not recorded as a page, so switching
            // tabs never hides it.
            if (StoreLayout.Build(node, contentPanel.SceneObject) is { } page && node.Value?["componentType"] is not null)
            {
                dicCategory[node.Key] = page.Named(node.Key);
            }
        }

        // Hidden cards are included, since a later refresh may bring them back and they must
        // report purchases too.
        foreach (var product in SceneObject.GetAllInChildren<CashProductButton>(includeInactive: true))
        {
            product.OnPurchaseSucceeded += Refresh;
        }
    }

    public void Refresh()
    {
        // Finds nothing when the layout has no page for the tab or the page was left out; there is
        // then nothing to update.
        if (dicCategory.TryGetValue(currentKey, out var page))
        {
            // Cards go before rows, because a card's Reload may set the productId by which the row
            // then sorts it.
            page.GetAllInChildren<CashProductButton>(includeInactive: true).ForEach(product => product.Reload());
            page.GetAllInChildren<HorizontalLayoutPanel>(includeInactive: true).ForEach(row => row.Reload());
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnClickButton(startKey);
    }

    [Address(Address)]
    private static SceneObject Template()
    {
        // Created ahead of the tree because CategoryTab writes each tab's highlight into this
        // instance's glows.
        var store = new PopupStore();
        return Popup(store,
            FullScreen("IAP/Store",
                Row(
                        Column(
                                store.CategoryTab(KeyCategory, "icons/currencies/Key")
                                    .With(RedDot.Template(ERedDot.CashShop)),
                                store.CategoryTab(StoneCategory, "icons/currencies/Stone"))
                            .Spaced(16),
                        Box(1080, 596).Named("Pages").Into(out store.contentPanel))
                    .Spaced(16).Aligned(Align.Top)));
    }

    private SceneObject CategoryTab(string key, string icon) =>
        Box(136, 144,
                Box().Framed(Frames.ButtonOf(ButtonKind.Primary)).Fill().ClickThrough().Hidden().Do(glow => glows[key] = glow),
                Icon(icon, 72).At(Align.Top, y: -12),
                ButtonText("IAP/" + key, TextSize.Caption).Size(116, 46).At(Align.Bottom, y: 12))
            .Named("Tab-" + key).Framed(Frames.ButtonOf(ButtonKind.Neutral))
            .OnClick<PopupStore>(store => store.OnClickButton(key));
}
