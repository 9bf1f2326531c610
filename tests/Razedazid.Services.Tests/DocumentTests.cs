/*
 * Covers documents as the player's client sees them: stored values, partial updates, access rules,
 * listeners and what survives a restart. The tests act as the player through Document and use
 * Services.Admin to set up or inspect data that the player may not touch. Work and snapshots are
 * delivered by pumping, so a listener hears of a change at the next Pump or Run and not at the
 * moment of the change.
 */
namespace Razedazid.Services.Tests;

public sealed class DocumentTests : ServicesTest
{
    [Fact]
    public void ValuesKeepTheirTypeAndOrderAcrossARestart()
    {
        // These values are easily blurred in JSON: a long too large for a double, a whole double,
        // infinity, text that looks like a time, a time with a single extra tick, and a map with a
        // "$time" key. Putting "z" first shows that keys keep their insertion order and are not
        // sorted.
        var fields = new Map
        {
            ["z"] = null,
            ["flag"] = true,
            ["big"] = long.MaxValue,
            ["whole"] = 2.0,
            ["endless"] = double.PositiveInfinity,
            ["text"] = "2026-03-02T03:00:00Z",
            ["time"] = Now.AddTicks(1),
            ["list"] = new List<object?> { 1L, "two", new Map() },
            ["lookalike"] = new Map { ["$time"] = "no", ["a.b"] = 1L },
        };
        Run(Document("log/user:me/kind/2026-03-02 12:00:00.000 KST").WriteAsync(fields));

        Restart();

        var read = Run(Document("log/user:me/kind/2026-03-02 12:00:00.000 KST").ReadAsync()).Fields;
        Assert.Equal(fields.Keys, read.Keys);
        Assert.Equal(fields.Values, read.Values);
        // DateTime equality ignores the kind, so the comparison of values above would not notice a
        // lost UTC mark.
        Assert.Equal(DateTimeKind.Utc, ((DateTime)read["time"]!).Kind);
    }

    [Fact]
    public void AnUpdateChangesOnlyItsPathsAndNeedsTheDocument()
    {
        var document = Document("PlayerData/user:me");
        Assert.False(Run(document.ReadAsync()).Exists);
        Assert.Equal(EServiceError.NotFound, Failure(document.UpdateAsync("a", 1)));

        Run(document.WriteAsync(Json("{'a':{'b':1,'c':2},'n':5}")));
        // Dotted keys are paths: "a.b" becomes null while "a.c" stays, "x.y.z" creates the maps on
        // its way, and Add(-2) turns 5 into 3. Timestamp is filled from the test clock.
        Run(document.UpdateAsync(
            new Map { ["a.b"] = null, ["x.y.z"] = 3, ["n"] = ServerValue.Add(-2), ["at"] = ServerValue.Timestamp }));

        var expected = Json("{'a':{'b':null,'c':2},'n':3,'x':{'y':{'z':3}}}");
        expected["at"] = Now;
        Assert.Equal(DocumentJson.Write(expected), DocumentJson.Write(Run(document.ReadAsync()).Fields));
    }

    [Theory]
    [InlineData("read", "PlayerData/user:other", "{}")]
    [InlineData("read", "CashData/user:other", "{}")]
    [InlineData("read", "MailData/user:other/Mails/welcome", "{}")]
    [InlineData("read", "Coupons/KESTRUNE", "{}")]
    [InlineData("write", "RuneData/user:other", "{}")]
    [InlineData("write", "log/user:other/kind/x", "{}")]
    [InlineData("write", "CashData/user:me", "{}")]
    [InlineData("write", "MailData/user:me/Mails/gift", "{}")]
    [InlineData("write", "NoticeData/mine", "{}")]
    [InlineData("write", "StageClearLog/x", "{'uid':'other'}")]
    [InlineData("write", "LoginLog/20260302_1", "{'OTHER_120000':{}}")]
    [InlineData("update", "GlobalData/ForClientsAndroid", "{'MinVersion':'9.9'}")]
    [InlineData("update", "CashData/user:me", "{'Currencies.Key':1,'Timestamps.NextAdsKeyReward':null}")]
    [InlineData("update", "CashData/user:me", "{'Currencies.Key':'many'}")]
    [InlineData("update", "CashData/user:other", "{'Currencies.Key':1}")]
    [InlineData("update", "ClientData/user:me", "{'CouponFailState':null}")]
    public void WhatIsNotThePlayersIsRefused(string verb, string path, string json)
    {
        // Logging in creates the account's documents, so a refused update of the player's own
        // CashData is not just a missing document. The mixed update shows that one forbidden path
        // refuses the whole call, since changing Currencies.Key by itself is allowed, as Give in
        // FunctionTests does.
        Call("Login");
        var document = Document(path);

        var task = verb switch
        {
            "read" => document.ReadAsync(),
            "write" => document.WriteAsync(Json(json)),
            _ => document.UpdateAsync(Json(json)),
        };

        Assert.Equal(EServiceError.PermissionDenied, Failure(task));
    }

    [Fact]
    public void ListenersAndSignedOutCallersAreCheckedToo()
    {
        Document("CashData/user:other").Listen(_ => Assert.Fail("Another account's document was delivered."));
        // The refusal of a listener surfaces at the pump and not from Listen itself.
        Assert.Throws<ServiceException>(Pump);

        // Built before signing out, because "user:me" needs a current user to be resolved.
        var own = Document("PlayerData/user:me");
        Auth.SignOut();
        Assert.Equal(EServiceError.Unauthenticated, Failure(own.ReadAsync()));
    }

    [Fact]
    public void AWholeWriteToADayLogKeepsTheOtherEntries()
    {
        var code = Call("Login")["userCode"];
        Services.Admin.Put("LoginLog/20260302_1", Json("{'OTHER_115959':{}}"));

        // A day log is shared by players, so here a whole write adds the caller's entry and does
        // not replace the document.
        Run(Document("LoginLog/20260302_1").WriteAsync(new Map { [$"{code}_120000"] = new Map() }));

        Assert.Equal(["OTHER_115959", $"{code}_120000"], Services.Admin.Get("LoginLog/20260302_1")!.Keys);
    }

    [Fact]
    public void TheBackupDatabaseIsSeparateAndReadOnly()
    {
        Run(Document("PlayerData/user:me").WriteAsync(Json("{'a':1}")));
        var backup = App.Database("backup").Collection("PlayerData").Document(Me);

        Assert.False(Run(backup.ReadAsync()).Exists);
        Assert.Equal(EServiceError.PermissionDenied, Failure(backup.WriteAsync(new Map())));
    }

    [Fact]
    public void ACollectionListenerReportsEachChangeUntilItIsStopped()
    {
        var seen = new List<string>();
        var mails = $"MailData/{Me}/Mails";
        Services.Admin.Put(mails + "/a", "{}");
        var listener = Document("MailData/user:me").Collection("Mails")
            .Listen(snapshot => seen.AddRange(snapshot.Changes.Select(change => $"{change.Kind} {change.Document.Id}")));
        Services.Admin.Put(mails + "/b", "{}");
        Services.Admin.Set(mails + "/a", "x", 1);
        Services.Admin.Delete(mails + "/b");
        // Nothing is delivered until the pump, which then reports the existing "a" as added,
        // followed by the changes in the order they were made.
        Assert.Empty(seen);

        Pump();
        Services.Admin.Put(mails + "/late", "{}");
        // The change to "late" is already made but not yet pumped, so stopping the listener must
        // drop it too.
        listener.Dispose();
        Pump();

        Assert.Equal(["Added a", "Added b", "Modified a", "Removed b"], seen);
    }

    [Fact]
    public void AnEditByAnotherProcessReachesTheListenersAndLasts()
    {
        var exists = new List<bool>();
        Document("NoticeData/field-guide").Listen(snapshot => exists.Add(snapshot.Exists));
        Pump();

        // A second instance on the same folder plays the part of the other process.
        using (var tool = new EmbeddedServices(Options))
        {
            tool.Admin.Delete("NoticeData/field-guide");
        }

        // The edit arrives with a delay, so this pumps until there was something to deliver. If
        // ten seconds pass without it, the next assertion fails.
        SpinWait.SpinUntil(() => Services.Pump(), TimeSpan.FromSeconds(10));
        Assert.Equal([true, false], exists);
        // A fresh folder starts with this notice, so the restart must not bring it back.
        Restart();
        Assert.Null(Services.Admin.Get("NoticeData/field-guide"));
    }

    [Fact]
    public void WritesUnderWayAtExitAreKept()
    {
        // The task is neither awaited nor pumped, so it is up to Dispose inside Restart to finish
        // the write.
        _ = Document("RuneData/user:me").WriteAsync(Json("{'last':1}"));

        Restart();

        Assert.Equal(1L, Stored("RuneData", "last"));
    }
}
