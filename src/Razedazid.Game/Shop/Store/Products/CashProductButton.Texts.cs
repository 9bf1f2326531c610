/*
 * Fills in the card's title, subtitle and description from its layout entry, in the current
 * language. UpdateTexts runs again whenever the language changes. For a product whose id contains
 * "key_ads" it also leaves a handler in UpdateSec, which rewrites the ticket count and countdown
 * and reloads a shut card once tickets are back.
 */
namespace Razedazid.Game.Shop;

// The layout file carries a product's texts itself, by language.
public sealed partial class CashProductButton
{
    private const int MaxAdTickets = 2;

    public void UpdateTexts()
    {
        // Dropped before the early return, so that a handler from an earlier call cannot go on
        // writing a description in the old language or for an old product.
        UpdateSec = null;
        if (Entry is null || productId.Length == 0)
        {
            return;
        }

        Write("ProductTitle", TextOf("titleText"));
        Write("ProductSubTitle", TextOf("subTitleText"));
        var description = TextOf("descriptionText");
        if (productId.Contains("key_ads", StringComparison.Ordinal))
        {
            // The handler keeps the raw description with its placeholders. Text that was already
            // filled in would have nothing left to replace on the next pass.
            UpdateSec = () => FollowAdTickets(description);
            Write("ProductDescription", WithAdTickets(description));
        }
        else
        {
            Write("ProductDescription", description);
        }
    }

    private static string WithAdTickets(string description)
    {
        var tickets = CashDataManager.I.GetCurrency(ECurrency.AdsKeyTicket);
        // With one ticket and 5 minutes 7 seconds to go, {[N]} becomes 1 and {[Time]} becomes
        // 00:05:07. From two tickets up, the time is left blank.
        return description.Replace("{[N]}", $"{tickets}").Replace("{[Time]}", tickets < MaxAdTickets ? TimeToNextTicket() : "");
    }

    // Between the timer running out and the server's answer there is no date.
    private static string TimeToNextTicket()
    {
        var due = CashDataManager.I.GetAdsKeyUpdateDate();
        var left = due == DateTime.MaxValue || due < GameClock.UtcNow ? TimeSpan.Zero : due - GameClock.UtcNow;
        return $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    private void FollowAdTickets(string description)
    {
        // UpdateSec may still hold this handler after the card is destroyed, when there is nothing
        // left to write to.
        if (isDestroied)
        {
            return;
        }

        Write("ProductDescription", WithAdTickets(description));

        // The card shuts when the tickets run out, and has to open again when new ones arrive.
        if (!Util.IsInteractable(this) && !_locked && CashDataManager.I.IsPurchasable(productId)
            && CashDataManager.I.GetCurrency(ECurrency.AdsKeyTicket) > 0)
        {
            Reload();
        }
    }

    /// <summary>
    /// Falls back from the current language to English, then to a visible marker, so a missing
    /// translation shows on the card instead of failing.
    /// </summary>
    private string TextOf(string key) => (string?)(Entry?[key]?[Localizer.Language] ?? Entry?[key]?["en"]) ?? "Missing!";

    private void Write(string part, string text)
    {
        Part(part)?.Get<BoundText>()?.Clear();
        Util.SetText(Part(part), text);
    }
}
