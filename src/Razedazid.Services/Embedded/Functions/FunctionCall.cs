namespace Razedazid.Services.Embedded;

/// <summary>One run of a server function for one account.</summary>
internal sealed record FunctionCall(Server Server, string UserId, string UserCode, FunctionRequest Request, DateTime Now)
{
    private Wallet? wallet;

    public DocumentTable Documents => Server.Documents;

    public ServerRules Rules => Server.Content.Rules;

    /// <summary>The account's currencies. Changes are collected, and stored with one write when the function ends.</summary>
    public Wallet Wallet => wallet ??= new Wallet(Documents.Get(Own(Collections.CashData)), Server.Content.Catalogue);

    public DocumentPath Own(string collection) => DocumentPath.OfUser(collection, UserId);

    public void SaveWallet()
    {
        // A late call must not bring back the document of an account that was removed.
        if (wallet is { Exists: true })
        {
            Documents.Put(Own(Collections.CashData), wallet.Fields);
        }
    }
}
