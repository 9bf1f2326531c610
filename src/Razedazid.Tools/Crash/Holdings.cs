namespace Razedazid.Tools;

/// <summary>What the crash check follows of a player: something from the record, the rune collection and the currencies.</summary>
/// <param name="Runes">All copies, and a rune for each box not opened yet.</param>
internal sealed record Holdings(string Account, int Ether, int Fragments, int Runes, int Keys, int Stones)
{
    public static Holdings OfPlayer()
    {
        var player = PlayerDataManager.I;
        return new Holdings(
            FbAuthManager.I.UserCode,
            player.GetCurrency(ECurrency.EtherElement),
            player.GetCurrency(ECurrency.RelicFragment),
            player.RuneData.Runes.Values.Sum() + player.GetCurrency(ECurrency.RuneBoxT12345),
            player.GetCurrency(ECurrency.Key),
            player.GetCurrency(ECurrency.Stone));
    }

    /// <summary>
    /// A step that was cut short happened whole or not at all. Runes and keys are separate documents, so the runes may also
    /// have arrived unpaid; never the other way round.
    /// </summary>
    public bool IsOutcomeOf(Holdings saved, Holdings intended) =>
        this == saved || this == intended || this == saved with { Runes = intended.Runes };
}
