/*
 * Handles an account's login and its removal. Login decides whether the user is new, records the
 * visit, creates a missing wallet, mails a welcome to new users and applies due timers. RemoveUser
 * deletes the account's documents.
 */
namespace Razedazid.Services.Embedded;

internal static class AccountFunctions
{
    /// <summary>
    /// Collections whose document is found by user id; the clear logs are deleted by owner instead.
    /// A new per-user collection must be added here, or its data outlives the account.
    /// </summary>
    private static readonly string[] PerUserCollections =
    [
        Collections.PlayerData, Collections.RuneData, Collections.CashData, Collections.ClientData,
        Collections.MailData, Collections.UserLog, Collections.CouponUses,
    ];

    public static Answer Login(FunctionCall call)
    {
        var client = call.Documents.Get(call.Own(Collections.ClientData));

        // The game overwrites the save of a new user, so any surviving document says that this is none.
        var isNewUser = client == null && !call.Wallet.Exists && call.Documents.GetJson(call.Own(Collections.PlayerData)) == null;
        // Writes the client document, so it has to follow the new-user test, which looks for that
        // document.
        RecordLogin(call, client ?? []);
        if (!call.Wallet.Exists)
        {
            call.Wallet.Create();
            call.Wallet.Add(ItemIds.AdTicket, call.Rules.AdTickets);
        }

        if (isNewUser)
        {
            SendWelcomeMail(call);
        }

        TimerFunctions.ApplyDueTimers(call);
        return new Answer
        {
            ["userCode"] = call.UserCode,
            ["isNewUser"] = isNewUser,
            ["newSeeds"] = new OrderedDictionary<string, object?> { ["RandomBox"] = call.Server.Ids.NewSeed() },
        };
    }

    /// <summary>
    /// Leaves call.Wallet unread, so the save at the end of the call has no wallet to write back.
    /// </summary>
    public static Answer RemoveUser(FunctionCall call)
    {
        foreach (var collection in PerUserCollections)
        {
            call.Documents.DeleteTree(call.Own(collection));
        }

        call.Documents.DeleteByOwner(Collections.StageClearLog, call.UserId);
        call.Documents.DeleteByOwner(Collections.TowerClearLog, call.UserId);
        return new Answer();
    }

    /// <summary>
    /// TryAdd keeps the creation date and referrer of the first login, while device and last login
    /// are overwritten each time.
    /// </summary>
    private static void RecordLogin(FunctionCall call, OrderedDictionary<string, object?> client)
    {
        client["DeviceId"] = call.Request.Text("deviceId");
        client.TryAdd("CreatedAccountDate", call.Now);
        client["LastLoginDate"] = call.Now;
        client.TryAdd("InstallReferrer", call.Request.Text("installReferrer"));
        call.Documents.Put(call.Own(Collections.ClientData), client);
    }

    private static void SendWelcomeMail(FunctionCall call)
    {
        // A copy, because the dates set below must not end up in the content shared by all
        // accounts.
        var mail = DocumentValue.CopyMap(call.Server.Content.WelcomeMail);
        mail["startTime"] = call.Now;
        mail["endTime"] = call.Now + call.Rules.WelcomeMailLifetime;
        call.Documents.Put(new DocumentPath(Collections.MailsOf(call.UserId), "welcome"), mail);
    }
}
