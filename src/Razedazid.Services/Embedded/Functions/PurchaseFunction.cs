/*
 * Buys one or more catalogue products as a single order. Run checks products, cooldowns and funds
 * before it changes anything, so a refused order leaves the wallet as it was. It then takes the
 * costs, grants the goods and starts the cooldowns.
 */
namespace Razedazid.Services.Embedded;

internal static class PurchaseFunction
{
    private const int InvalidProduct = -4;
    private const int LimitExceeded = -5;
    private const int TooPoor = -7;

    public static Answer Run(FunctionCall call)
    {
        var ids = call.Request.Texts("productIds");
        // The "!" hides a possible null only until the check below, which refuses the whole order
        // for one unknown product.
        var order = ids.Select(id => (Id: id, Product: FindForSale(call, id)!)).ToArray();
        if (ids.Length == 0 || order.Any(line => line.Product == null))
        {
            return new Answer(InvalidProduct);
        }

        var wallet = call.Wallet;
        var limited = order.Where(line => line.Product.Cooldown > TimeSpan.Zero).ToArray();
        // A product with a cooldown may appear once per order, since a second copy would fall
        // within the cooldown of the first.
        if (ids.Any(id => wallet.PurchasableFrom(id) > call.Now) || limited.Distinct().Count() < limited.Length)
        {
            return new Answer(LimitExceeded);
        }

        // Costs are summed per item before the check: two products at 30 keys each need 60. The ad
        // price is left out, as no wallet amount pays it.
        var costs = Total(order.SelectMany(line => line.Product.Cost).Where(cost => cost.ItemId != ItemIds.Ad));
        if (costs.Any(cost => wallet.Amount(cost.Key) < cost.Value))
        {
            return new Answer(TooPoor);
        }

        Array.ForEach(costs, cost => wallet.Add(cost.Key, -cost.Value));
        Array.ForEach(Total(order.SelectMany(line => line.Product.Content)), goods => wallet.Add(goods.Key, goods.Value));
        Array.ForEach(limited, line => wallet.SetPurchasableFrom(line.Id, call.Now + line.Product.Cooldown));
        TimerFunctions.ScheduleAdTickets(call);
        return new Answer();
    }

    // Rune boxes are bought and opened by the game itself.
    private static Product? FindForSale(FunctionCall call, string productId) =>
        productId.Contains("runeBox", StringComparison.Ordinal) ? null : call.Server.Content.Catalogue.FindProduct(productId);

    private static KeyValuePair<string, long>[] Total(IEnumerable<ItemAmount> amounts) =>
        [.. amounts.AggregateBy(item => item.ItemId, 0L, (sum, item) => sum + item.Amount)];
}
