namespace Razedazid.Services.Embedded;

/// <summary>The parts that the embedded services share, and the one way to change what they store.</summary>
internal sealed record Server(
    ServerContent Content,
    ServerDatabase Database,
    DocumentTable Documents,
    AccountTable Accounts,
    ListenerSet Listeners,
    CallQueue Calls,
    IdSource Ids)
{
    /// <summary>Fails unless somebody is signed in and their account still exists.</summary>
    public (string UserId, string UserCode) Authenticate(AuthUser? user) =>
        user != null && Accounts.FindUserCode(user.UserId) is { } code
            ? (user.UserId, code)
            : throw new ServiceException(EServiceError.Unauthenticated, "This account is not signed in.");

    public AccessRules RulesFor(AuthUser? user)
    {
        var (userId, userCode) = Authenticate(user);
        return new AccessRules(userId, userCode, Content.Catalogue);
    }

    /// <summary>Runs the work as one transaction, then tells the listeners, so they hear of it before the caller does.</summary>
    public T Commit<T>(Func<T> work, DocumentPath? writtenByClient = null)
    {
        var result = Database.InTransaction(work);
        Listeners.Notify(writtenByClient);
        return result;
    }

    public void Commit(Action work, DocumentPath? writtenByClient = null)
    {
        Database.InTransaction(work);
        Listeners.Notify(writtenByClient);
    }

    public void NoticeOutsideChanges()
    {
        if (Database.WasChangedByAnotherProcess())
        {
            Listeners.Notify();
        }
    }
}
