/*
 * Turns the raw fields of the client document into typed values. Read builds a new object from
 * each existing snapshot, and ClientDataManager then replaces its whole copy with it. Only the
 * dictionary of times is changed afterwards, when a time record is set locally.
 */
namespace Razedazid.Game.Shop;

/// <summary>The player's copy of the client document. Times are UTC.</summary>
public sealed class ClientData
{
    public Dictionary<string, DateTime> timeRecords { get; init; } = [];

    /// <summary>Failed coupon attempts as the server counts them; -1 when the document does not say.</summary>
    public int failedCount { get; init; }

    /// <summary>No coupon may be tried before this time.</summary>
    public DateTime nextRetryTime { get; init; }

    public string? InstallReferrer { get; init; }

    public static ClientData Read(IReadOnlyDictionary<string, object?> fields)
    {
        // Null when the field is missing or is no map. The count then becomes -1 and the retry
        // time DateTime.MinValue, so coupons are not blocked.
        var coupons = fields.GetValueOrDefault("CouponFailState") as IReadOnlyDictionary<string, object?>;
        return new ClientData
        {
            timeRecords = ReadTimeRecords(fields),
            InstallReferrer = fields.GetValueOrDefault("InstallReferrer") as string,
            failedCount = coupons?.GetValueOrDefault("failedCount") is long count ? (int)count : -1,
            nextRetryTime = coupons?.GetValueOrDefault("nextRetryTime") as DateTime? ?? DateTime.MinValue,
        };
    }

    private static Dictionary<string, DateTime> ReadTimeRecords(IReadOnlyDictionary<string, object?> fields)
    {
        var records = new Dictionary<string, DateTime>();
        if (fields.GetValueOrDefault("TimeRecords") is IReadOnlyDictionary<string, object?> stored)
        {
            foreach (var (name, value) in stored)
            {
                // One entry that is not a time fails the whole read, whereas a wrong type in the
                // two fields below is skipped.
                records[name] = value as DateTime?
                    ?? throw new InvalidDataException($"TimeRecords field contains invalid data for key '{name}'.");
            }
        }

        // This comes after the map, so a top-level date replaces a TimeRecords entry of the same
        // name.
        foreach (var name in (string[])["CreatedAccountDate", "LastLoginDate"])
        {
            if (fields.GetValueOrDefault(name) is DateTime time)
            {
                records[name] = time;
            }
        }

        return records;
    }
}
