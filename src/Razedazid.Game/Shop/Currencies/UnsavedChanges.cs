namespace Razedazid.Game.Shop;

/// <summary>
/// What one account spent and earned here that its document does not show yet. Saves send these differences, never
/// amounts, so they cannot overwrite a grant; and a snapshot plus these differences is the true balance.
/// </summary>
internal sealed class UnsavedChanges(string userId)
{
    private readonly Dictionary<ECurrency, long> _waiting = [];
    private readonly Dictionary<ECurrency, long> _sent = [];

    public string UserId => userId;

    /// <summary>Held by the save that is under way.</summary>
    public AsyncSlot Saving { get; } = new();

    public IEnumerable<KeyValuePair<ECurrency, long>> Waiting => _waiting.Where(change => change.Value != 0);

    public bool HasAny => Waiting.Any() || _sent.Count > 0;

    /// <summary>
    /// The balance on top of a stored amount. When an operator has lowered that below what was already spent here, the
    /// shortfall is written off: the server stores no debt, and would refuse every further save.
    /// </summary>
    public long Rebase(ECurrency currency, long stored)
    {
        var balance = stored + _waiting.GetValueOrDefault(currency) + _sent.GetValueOrDefault(currency);
        if (balance < 0)
        {
            Add(currency, -balance);
        }

        return Math.Max(0, balance);
    }

    public void Add(ECurrency currency, long delta) => _waiting[currency] = _waiting.GetValueOrDefault(currency) + delta;

    public void MarkSent()
    {
        foreach (var (currency, delta) in _waiting)
        {
            _sent[currency] = delta;
        }

        _waiting.Clear();
    }

    public void MarkStored() => _sent.Clear();

    /// <summary>What was sent and is not known to be stored waits for the next save.</summary>
    public void MarkFailed()
    {
        foreach (var (currency, delta) in _sent)
        {
            Add(currency, delta);
        }

        _sent.Clear();
    }
}
