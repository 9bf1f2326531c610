/*
 * Decides from a product's layout entry whether its card is shown. The card's Reload asks
 * Visibility, which combines the purchase rules with the conditions that Passes hands to
 * CheckCondition. Times are compared in UTC.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Razedazid.Game.Shop;

// When a card is on show.
public sealed partial class CashProductButton
{
    public static bool CheckCondition(JsonNode? condition)
    {
        var type = (string?)(condition as JsonObject)?["type"];
        Log.Info("Check " + type);
        // A moment that is unknown is null, and comparing with null is false, so both the launch
        // and the expiry test fail then.
        return type switch
        {
            "timeToLaunch" => GameClock.UtcNow >= RecordedMoment(condition!),
            "timeToExpire" => GameClock.UtcNow <= RecordedMoment(condition!),
            "UTCLaunch" => GameClock.UtcNow >= FixedMoment(condition!),
            "UTCExpiry" => GameClock.UtcNow <= FixedMoment(condition!),
            "isPurchasable" => CashDataManager.I.IsPurchasable((string?)condition!["productId"] ?? ""),
            _ => false,
        };
    }

    /// <summary>Null leaves the card as it is: conditions can hide it, but only a purchase rule brings it back.</summary>
    private static bool? Visibility(JsonNode entry)
    {
        var (needed, rival) = ((string?)entry["showIfPurchased"], (string?)entry["hideIfPurchased"]);
        // "Purchased" here means no longer purchasable: showIfPurchased hides the card while the
        // named product can still be bought, hideIfPurchased once it cannot.
        var isHidden = (needed is not null && CashDataManager.I.IsPurchasable(needed))
            || (rival is not null && !CashDataManager.I.IsPurchasable(rival))
            || (entry["showIf"] is { } required && !Passes(required))
            || Passes(entry["hideIf"]);
        return isHidden ? false : (needed ?? rival) is null ? null : true;
    }

    /// <summary>
    /// An array needs all its conditions to hold, so an empty one passes: as "hideIf" it hides the
    /// card. A missing "hideIf" does not.
    /// </summary>
    private static bool Passes(JsonNode? conditions) => conditions switch
    {
        JsonObject => CheckCondition(conditions),
        JsonArray all => all.All(CheckCondition),
        _ => false,
    };

    private static DateTime? RecordedMoment(JsonNode condition)
    {
        var record = ClientDataManager.I.GetTimeRecordUTC((string?)condition["time"] ?? "");
        // With a record of 12:00 and "before" of "01:00:00" the moment is 11:00. A missing or
        // unreadable span counts as zero.
        return record == DateTime.MinValue ? null : record - Span(condition["before"]) + Span(condition["after"]);

        static TimeSpan Span(JsonNode? text) =>
            TimeSpan.TryParse(text?.ToString(), CultureInfo.InvariantCulture, out var span) ? span : TimeSpan.Zero;
    }

    /// <summary>
    /// Text without an offset is read as UTC; 09:00 at +09:00 becomes 00:00.
    /// </summary>
    private static DateTime? FixedMoment(JsonNode condition) =>
        DateTimeOffset.TryParse(
            condition["value"]?.ToString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var moment)
            ? moment.UtcDateTime
            : null;
}
