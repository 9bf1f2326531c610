using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

// Everything on the card but its three texts. A template may leave out any part.
public sealed partial class CashProductButton
{
    private const string AdTicketItem = "adsKeyTicket";

    /// <summary>Empty for a product that is not listed, as none is after a failed load of the catalogue.</summary>
    public static string GetPriceText(string productId)
    {
        var prices = (IapManager.I.AllProducts.GetValueOrDefault(productId)?["cost"]?.AsObject() ?? [])
            .Where(cost => cost.Key != AdTicketItem)
            .Select(cost => $"<sprite name=\"{(cost.Key == "key" ? "Key" : cost.Key)}\"> {cost.Value}")
            .ToArray();
        if (prices.Length > 0)
        {
            Log.Info($"{productId} {prices.Length}");
        }

        return string.Concat(prices);
    }

    public void Reload()
    {
        var purchasable = CashDataManager.I.IsPurchasable(productId);
        if (json is (var id, { } entry))
        {
            productId = id;
            Decorate(entry, purchasable);
        }

        if (productId.Length == 0)
        {
            return;
        }

        UpdateTexts();
        var isPriced = ShowPrice(purchasable);
        DarkenWhileShort(purchasable && isPriced && !_locked);
        Util.SetInteractable(this, !_locked && (purchasable || !isPriced));

        var showApplied = Flag("showApplied");
        Part("Applied")?.SetActive(!purchasable && showApplied);
        Part("ProductPurchased")?.SetActive(!purchasable && !showApplied);
        Part("ProductLocked")?.SetActive(_locked);

        // A mark stands in the picture's place; through the mark, the picture and its text would blur into one.
        Part("Showcase")?.SetActive(purchasable && !_locked);
        if (Entry is not null && Visibility(Entry) is { } visible)
        {
            SceneObject.SetActive(visible);
        }
    }

    private static bool IsInCatalogue(string productId) =>
        IapManager.I.GetProductType(productId) != IapManager.EProductType.Invalid;

    private bool Flag(string key) => (bool?)Entry?[key] ?? false;

    private void Decorate(JsonNode entry, bool purchasable)
    {
        StoreLayout.ApplyColor(entry, images.GetValueOrDefault("BackgroundImage"));
        if ((string?)entry["icon"] is { } icon && rawImages.TryGetValue("ProductImage", out var image))
        {
            ShowIcon(icon, image);
        }

        ShowBadge("ProductComment", (string?)entry["comment"] is { } term ? label => Util.SetTerm(label, term) : null);
        ShowBadge("ProductCostEffectiveness", purchasable && entry["costEffectiveness"] is { } percent
            ? label => label.Text = $"{percent}%\n{Util.loc("IAP/CostEffectiveness")}"
            : null);
        Part("ProductOnePlusOne")?.SetActive(Flag("onePlusOne"));
        Part("ProductDailyOnePlusOne")?.SetActive(Flag("dailyOnePlusOne"));
        Part("ProductWeeklyOnePlusOne")?.SetActive(Flag("WeeklyOnePlusOne"));
        customPopup = (string?)entry["customPopup"] ?? customPopup;
    }

    /// <param name="write">Null hides the badge.</param>
    private void ShowBadge(string part, Action<Label>? write)
    {
        Part(part)?.SetActive(write is not null);
        if (Part(part)?.GetInChildren<Label>(includeInactive: true) is { } label)
        {
            write?.Invoke(label);
        }
    }

    private void ShowIcon(string name, RawImage image)
    {
        Log.Info("Set Icon : " + name);
        image.Picture = iconTexture = IapManager.I.GetIcon(name);
        if (iconTexture is not null)
        {
            image.SetNativeSize();
        }
    }

    /// <summary>False when the card offers no purchase: it has no price, or leads to more information instead.</summary>
    private bool ShowPrice(bool purchasable)
    {
        if (!IsInCatalogue(productId) || IapManager.I.GetProductCost(productId) is null
            || !texts.TryGetValue("ProductPrice", out var label))
        {
            return false;
        }

        if (customPopup.Length > 0)
        {
            Util.SetTerm(label, "IAP/LearnMore");
            return false;
        }

        if (purchasable)
        {
            label.Get<BoundText>()?.Clear();
            label.Text = StruckPrice() + GetPriceText(productId);
        }
        else
        {
            Util.SetTerm(label, "UI/#구매완료");
        }

        return true;
    }

    /// <summary>
    /// The plate of a price in one currency darkens while the player holds less. The card can still be pressed, so that
    /// the purchase says what is missing.
    /// </summary>
    /// <param name="forSale">False leaves the plate to show only whether the card can be pressed.</param>
    private void DarkenWhileShort(bool forSale) => Get<PurchaseButton>()?.FollowPriceOf(forSale ? productId : null);

    private string StruckPrice() =>
        (string?)Entry?["orgProductId"] is { } usual && IsInCatalogue(usual) ? $"<s>{GetPriceText(usual)}</s>\n" : "";
}
