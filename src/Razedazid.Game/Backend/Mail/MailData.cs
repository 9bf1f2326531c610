/*
 * Copies one mailbox document into typed values as the object is constructed, so a changed
 * document calls for a new instance.
 */
using System.Globalization;

namespace Razedazid.Game.Backend;

public sealed class MailData(DocumentSnapshot document)
{
    public string mailId { get; } = document.Id;

    public DateTime startTime { get; } = document.TimeOrMinimum("startTime");

    /// <summary>By language code.</summary>
    public IReadOnlyDictionary<string, string> texts { get; } = document.TextsByLanguage("texts");

    /// <summary>In the document's order, without the items that are no currency.</summary>
    public OrderedDictionary<ECurrency, int> rewards { get; } = ReadRewards(document);

    public DateTime endTime { get; } = document.TimeOrMinimum("endTime");

    public bool isGlobal => false;

    private static OrderedDictionary<ECurrency, int> ReadRewards(DocumentSnapshot document)
    {
        var rewards = new OrderedDictionary<ECurrency, int>();
        // A mail without this field yields an empty map, so callers can enumerate the rewards
        // without a null check.
        if (!document.Has("rewards"))
        {
            return rewards;
        }

        foreach (var (itemId, amount) in document.GetMap("rewards"))
        {
            if (IapManager.I.GetCurrencyType(itemId) is var currency and not ECurrency.None)
            {
                // Item ids that map to the same currency are added up, so 5 under one id and 3
                // under another give 8 in a single entry.
                rewards[currency] = rewards.GetValueOrDefault(currency) + Convert.ToInt32(amount, CultureInfo.InvariantCulture);
            }
        }

        return rewards;
    }
}
