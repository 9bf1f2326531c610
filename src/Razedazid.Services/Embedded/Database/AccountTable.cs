/*
 * Keeps accounts and the provider identities that lead to them. A sign-in can look up the owner of
 * an identity, or create an empty account and link the identity to it. One account may have
 * several identities, but a provider and subject pair belongs to one account.
 */
namespace Razedazid.Services.Embedded;

/// <summary>Who a provider says the player is.</summary>
internal sealed record Identity(string Provider, string Subject, string DisplayName, string Email);

internal sealed class AccountTable(ServerDatabase database)
{
    public AuthUser? Find(string userId)
    {
        if (database.Query("SELECT name, email FROM accounts WHERE id = ?1", userId) is not [var account])
        {
            return null;
        }

        // Row order lists the providers in the order in which they were linked.
        var providers = database.Query("SELECT provider, email FROM identities WHERE account = ?1 ORDER BY rowid", userId);
        return new AuthUser(userId, account[0], account[1], [.. providers.Select(row => new AuthProvider(row[0], row[1]))]);
    }

    public string? FindOwner(Identity identity) =>
        database.QueryOne(
            "SELECT account FROM identities WHERE provider = ?1 AND subject = ?2", identity.Provider, identity.Subject);

    public string? FindUserCode(string userId) => database.QueryOne("SELECT code FROM accounts WHERE id = ?1", userId);

    public string Create(IdSource ids)
    {
        while (true)
        {
            var userId = ids.NewAccountId();
            // A taken id or code inserts no row, and the loop then draws both again.
            if (database.Execute("INSERT OR IGNORE INTO accounts VALUES (?1, ?2, '', '')", userId, ids.NewUserCode()) > 0)
            {
                return userId;
            }
        }
    }

    public void Link(string userId, Identity identity)
    {
        // A plain insert, so an identity that is already linked raises an error instead of moving
        // to another account.
        database.Execute(
            "INSERT INTO identities VALUES (?1, ?2, ?3, ?4)", identity.Provider, identity.Subject, identity.Email, userId);
        // The account shows the name and email of the identity linked last.
        database.Execute("UPDATE accounts SET name = ?2, email = ?3 WHERE id = ?1", userId, identity.DisplayName, identity.Email);
    }

    public void SetEmail(string userId, string email) =>
        database.Execute("UPDATE accounts SET email = ?2 WHERE id = ?1", userId, email);

    /// <summary>
    /// The schema's cascade removes the identities as well; documents are left alone.
    /// </summary>
    public void Delete(string userId) => database.Execute("DELETE FROM accounts WHERE id = ?1", userId);
}
