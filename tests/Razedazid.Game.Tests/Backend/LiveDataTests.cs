/*
 * Checks that mail, notices, the start gate, push messages, problem reports and play logs react
 * properly to server data. Tests write documents with Put, which also runs frames so that
 * listeners see the change, and then read the managers' state. The managers are reached through
 * static instances, while a SignedInGame is built for each test and disposed after it.
 */
namespace Razedazid.Game.Tests.Backend;

public sealed class LiveDataTests : IDisposable
{
    private const string Gate = "GlobalData/ForClientsAndroid";

    private readonly SignedInGame _game = new();

    private static MailDataManager Mail => MailDataManager.I;

    private static NoticeDataManager Notices => NoticeDataManager.I;

    private static string Mails => SignedInGame.PathOf("MailData") + "/Mails";

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OddMailDoesNotHideTheRestAndTheNewestComesFirst()
    {
        // The broken mail may log an error, which would otherwise fail the test.
        _game.FailOnLoggedError = false;
        Put(Mails + "/a-broken", "{'texts':5}");
        Put(Mails + "/b-undated", "{'rewards':{'what':1,'stone':2,'else':3}}");
        Put(Mails + "/c-future", "{'startTime':{'$time':'2030-01-01'}}");

        _game.Run(Mail.Init());
        _game.RunFrames();

        // The unreadable mail is dropped, and the one without a start time sorts behind the dated
        // ones.
        Assert.Equal(["c-future", "welcome", "b-undated"], Mail.MailCollection.Select(mail => mail.mailId));
        // Of the three reward names only stone is a known currency; the other two are skipped
        // without losing it.
        Assert.Equal([new(ECurrency.Stone, 2)], Mail.MailCollection[2].rewards.ToArray());
    }

    [Fact]
    public void ClaimingMailWithoutRewardsGivesTheInputBackAtOnce()
    {
        // Removes the one mail a new player starts with, so that just the mail without rewards is
        // left to claim.
        _game.Run(MailDataManager.Delete(Mail.MailCollection.Single()));
        Put(Mails + "/plain", "{}");

        // Two claims overlap, and both must finish within a second, with no popup to wait for and
        // no block on the input left behind.
        _game.Run(Task.WhenAll(Mail.ReceiveAll(), Mail.ReceiveAll()), timeoutSeconds: 1);

        Assert.False(Mail.HasMail());
        Assert.False(PellgroveInteractionManager.I.blocked);
        Assert.Equal(0, _game.Stored(ECurrency.Key));
    }

    [Fact]
    public void AnOpenedNoticeStaysOpenedThroughAnEditAndTheNextSignIn()
    {
        var notice = Notices.NoticeCollection.Single(notice => notice.tab == "event");
        Notices.SetOpened(notice);
        // This replaces the whole document, so the opened mark cannot come from the notice's own
        // data. The edited notice then stands last in the list.
        Put("NoticeData/" + notice.noticeId, "{'tab':'event'}");
        Assert.True(Notices.NoticeCollection[^1].opened);

        // A repeated Init stands for the next sign-in and has to find the opened mark again.
        _game.Run(Notices.Init());
        _game.RunFrames();

        Assert.Equal((false, true), (Notices.HasUnseenNoticeOfCategory("event"), Notices.HasUnseenNoticeOfCategory("update")));
        Assert.Equal([false, false, true], Notices.NoticeCollection.Select(listed => listed.opened));
    }

    [Theory]
    [InlineData("{'MinVersion':'VERSION','MinVersionForce':'VERSION','ReviewStages':[305]}")]
    [InlineData("{'Maintenance':{'Enabled':1},'ReviewStages':[305]}")]
    [InlineData("{'Maintenance':{'Enabled':true,'AllowedUsers':['DEVICE']},'ReviewStages':[305]}")]
    public void TheGateLetsThePlayerInAndKeepsListening(string gate)
    {
        // The cases that must pass are a minimum equal to the running version, an Enabled that is
        // the number 1 instead of true, and real maintenance that lists this device.
        Put(Gate, gate.Replace("VERSION", RazedazidGame.Version).Replace("DEVICE", DeviceInfo.UniqueId));

        Assert.True(_game.Run(GlobalDataManager.I.Init()));
        Assert.True(GlobalDataManager.I.IsReviewStage(305));

        // No second Init follows, so the new stage list can only arrive through the listener.
        Put(Gate, "{'ReviewStages':[101]}");
        Assert.False(GlobalDataManager.I.IsReviewStage(305));
    }

    [Fact]
    public void OnlyTheLatestPushMessageStaysVisible()
    {
        FbMessagingManager.I.Init();
        Put("PushMessages/1", "{'notification':{'title':'First','body':'Text'}}");
        Assert.Equal("Text", NotificationCenter.Current.Visible.Single().Text);

        // The second message has its title under data and no body; it must replace the first
        // without inheriting its text.
        Put("PushMessages/1", "{'data':{'title':'Second'}}");

        var shown = Assert.Single(NotificationCenter.Current.Visible);
        Assert.Equal(("Second", ""), (shown.Title, shown.Text));
    }

    [Theory]
    [InlineData("Phone OS 13 / API-33 (build-7)", 33)]
    [InlineData("Ubuntu 24.04", 0)]
    [InlineData("odd-x-33", 0)]
    public void AnUnreadableSystemTextMeansLevelZero(string text, int level)
    {
        // The level is the number after "API-", so the first text gives 33 and not 13 or 7. A text
        // without that marker gives 0, even if it ends in -33.
        NotificationCenter.Current.SystemText = text;

        FbMessagingManager.I.InitializeAndroidLocalPush();

        Assert.Equal(level, FbMessagingManager.I.apiLevel);
    }

    [Fact]
    public void AReportThatFailsSaysSoAndUploadsTheError()
    {
        // Just the first report fails; the second one shows that sending works again.
        _game.Services.Faults.Fail("report", times: 1);

        Assert.False(_game.Run(ProblemReport.SendFromPlayer("Stuck", "At the tower")));
        Assert.True(_game.Run(ProblemReport.SendFromPlayer("Stuck", "At the tower")));

        // ReadOnlyFile insists on one file per folder, so the failed attempt left no report and
        // the successful one uploaded no error log.
        Assert.StartsWith("System Info:", ReadOnlyFile("uploads/ReportErrorLog"));
        Assert.Contains($"{FbAuthManager.I.UserCode}\n\nAt the tower", ReadOnlyFile("reports"));
    }

    [Fact]
    public void APlayLogIsNamedInKoreanTime()
    {
        // Korean time is nine hours ahead of UTC, so 15:30 on 2 March becomes 00:30 on 3 March,
        // and the date in the name changes too.
        _game.Clock.Advance(new DateTime(2026, 3, 2, 15, 30, 0, 120) - GameClock.UtcNow);

        FbFstManager.I.Log("kind", new Dictionary<string, object?>());

        Assert.Equal(["2026-03-03 00:30:00.120 KST"], _game.Services.Admin.List(SignedInGame.PathOf("log") + "/kind"));
    }

    /// <summary>
    /// Reads the only file in the folder, whatever its name; Single throws if there is none or more
    /// than one.
    /// </summary>
    private string ReadOnlyFile(string folder) =>
        File.ReadAllText(Directory.GetFiles(Path.Combine(_game.DataFolder, folder)).Single());

    /// <summary>
    /// Single quotes become double quotes to keep the JSON readable in the tests, so a value cannot
    /// contain an apostrophe.
    /// </summary>
    private void Put(string path, string json)
    {
        _game.Services.Admin.Put(path, json.Replace('\'', '"'));
        _game.RunFrames();
    }
}
