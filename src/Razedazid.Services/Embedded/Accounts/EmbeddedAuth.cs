/*
 * Runs sign-in and account changes against the embedded server, with credentials redeemed through
 * the local game services. Operations go through server.Calls, and sign-ins and account edits run
 * in a transaction there. CurrentUser is this client's copy of the account, updated only once a
 * call has succeeded, while the id stored in the database lets the next start restore it.
 */
namespace Razedazid.Services.Embedded;

internal sealed class EmbeddedAuth(Server server, LocalGameServices gameServices) : IAuth
{
    private const string SignedInName = "signed-in";

    public AuthUser? CurrentUser { get; private set; } = StoredUser(server);

    private AccountTable Accounts => server.Accounts;

    /// <summary>
    /// Static so that the initializer of CurrentUser can call it, which cannot use instance
    /// members.
    /// </summary>
    public static AuthUser? StoredUser(Server server) => server.Accounts.Find(server.Database.GetValue(SignedInName) ?? "");

    public Task<AuthUser> SignInAnonymouslyAsync() => SignIn(() => Accounts.Create(server.Ids));

    /// <summary>
    /// The first sign-in with a profile creates an account and links it; later ones find that
    /// account by the same identity. Creation, linking and the stored id share one transaction.
    /// </summary>
    public Task<AuthUser> SignInAsync(AuthCredential credential) => SignIn(() =>
    {
        var identity = gameServices.Redeem(credential);
        if (Accounts.FindOwner(identity) is not { } userId)
        {
            userId = Accounts.Create(server.Ids);
            Accounts.Link(userId, identity);
        }

        return userId;
    });

    /// <summary>
    /// Linking a profile that this account already owns succeeds and changes nothing. The wording
    /// of the failure matters, as IAuth promises callers the phrase "already associated".
    /// </summary>
    public Task<AuthUser> LinkAsync(AuthCredential credential) => ChangeAccount("auth.link", CurrentUser, userId =>
    {
        var identity = gameServices.Redeem(credential);
        var owner = Accounts.FindOwner(identity);
        if (owner == null)
        {
            Accounts.Link(userId, identity);
        }
        else if (owner != userId)
        {
            throw new ServiceException(EServiceError.AlreadyExists, "This profile is already associated with another account.");
        }
    });

    public Task<AuthUser> UpdateEmailAsync(AuthUser user, string email) =>
        ChangeAccount("auth.email", IfCurrent(user), userId => Accounts.SetEmail(userId, email));

    public async Task DeleteAsync(AuthUser user)
    {
        var current = IfCurrent(user);
        await server.Calls.Call("auth.delete", _ => Accounts.Delete(server.Authenticate(current).UserId));
        // Checked again after the wait, because another account may have signed in meanwhile and
        // must not be signed out.
        if (IfCurrent(user) != null)
        {
            SignOut();
        }
    }

    /// <summary>
    /// CurrentUser is cleared at once, while the stored id is cleared by a posted call that nobody
    /// waits for here.
    /// </summary>
    public void SignOut()
    {
        CurrentUser = null;
        server.Calls.Post(() => server.Database.SetValue(SignedInName, ""));
    }

    /// <summary>
    /// Compares ids only, since a caller's record may be older than the last email or link change.
    /// Returns the current copy, or null when the given user is no longer signed in.
    /// </summary>
    private AuthUser? IfCurrent(AuthUser user) => CurrentUser?.UserId == user.UserId ? CurrentUser : null;

    /// <summary>
    /// If the call fails, the assignment is not reached and the previous user stays current.
    /// </summary>
    private async Task<AuthUser> SignIn(Func<string> findAccount) => CurrentUser = await server.Calls.Call("auth.signIn", _ =>
        server.Database.InTransaction(() =>
        {
            var userId = findAccount();
            server.Database.SetValue(SignedInName, userId);
            return Accounts.Find(userId)!;
        }));

    /// <summary>
    /// The user is authenticated inside the call, before the change, and the account is read back
    /// afterwards so that the result includes it. The caller gets that result even if someone else
    /// has signed in meanwhile, but CurrentUser then stays untouched.
    /// </summary>
    private async Task<AuthUser> ChangeAccount(string operation, AuthUser? user, Action<string> change)
    {
        var changed = await server.Calls.Call(operation, _ => server.Database.InTransaction(() =>
        {
            var userId = server.Authenticate(user).UserId;
            change(userId);
            return Accounts.Find(userId)!;
        }));
        if (IfCurrent(changed) != null)
        {
            CurrentUser = changed;
        }

        return changed;
    }
}
