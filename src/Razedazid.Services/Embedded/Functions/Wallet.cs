namespace Razedazid.Services.Embedded;

/// <summary>The currency document: amounts by item id, reward timers and product cooldowns.</summary>
internal sealed class Wallet(OrderedDictionary<string, object?>? stored, ServerCatalogue catalogue)
{
    private const string Timers = "Timestamps";
    private const string Cooldowns = "PurchasableTime";

    public OrderedDictionary<string, object?> Fields { get; } = stored ?? [];

    public bool Exists { get; private set; } = stored != null;

    public void Create()
    {
        Exists = true;
        foreach (var field in catalogue.AmountFields)
        {
            Fields.SetAt(field, 0L);
        }

        Fields.Map(Timers);
    }

    public long Amount(string itemId) => catalogue.FieldOf(itemId) is { } field ? Fields.At(field) as long? ?? 0 : 0;

    /// <summary>An item that is no account currency is ignored. The game holds amounts in 32 bits, so they stop there.</summary>
    public void Add(string itemId, long amount)
    {
        if (catalogue.FieldOf(itemId) is { } field)
        {
            Fields.SetAt(field, Math.Min(Amount(itemId) + Math.Min(amount, int.MaxValue), int.MaxValue));
        }
    }

    /// <summary>Credits the positive amounts of a map from item id to amount.</summary>
    public void Credit(object? rewards)
    {
        foreach (var (itemId, amount) in ServerCatalogue.Amounts(rewards).Where(reward => reward.Amount > 0))
        {
            Add(itemId, amount);
        }
    }

    public void TopUp(string itemId, long amount) => Add(itemId, Math.Max(0, amount - Amount(itemId)));

    public DateTime? Timer(string name) => Fields.Map(Timers).GetValueOrDefault(name) as DateTime?;

    public void SetTimer(string name, DateTime due) => Fields.Map(Timers)[name] = due;

    public void RemoveTimer(string name) => Fields.Map(Timers).Remove(name);

    public DateTime? PurchasableFrom(string productId) =>
        (Fields.GetValueOrDefault(Cooldowns) as IReadOnlyDictionary<string, object?>)?.GetValueOrDefault(productId) as DateTime?;

    public void SetPurchasableFrom(string productId, DateTime time) => Fields.Map(Cooldowns)[productId] = time;
}
