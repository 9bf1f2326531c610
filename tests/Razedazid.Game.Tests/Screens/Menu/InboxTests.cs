/*
 * Drives the mail and notice popups while the test also plays the server, adding mails and notices
 * or deleting them during the game. The tests then compare the listed entries, the unread marks
 * and the player's keys. The lobby is already running when a test body begins, as the field
 * initializer starts it. Keys, ListedMails and Notices read the live state at each use, so a test
 * has to store an earlier value before it claims anything.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens.Menu;

/// <summary>The mailbox and the notices.</summary>
public sealed class InboxTests : IDisposable
{
    /// <summary>
    /// The language is set before the start, so the lobby comes up in English, the language of most
    /// texts searched for below.
    /// </summary>
    private readonly GameDriver game = new GameDriver { Language = "en" }.StartInLobby(PreparedSave.Midway);

    private static int Keys => PlayerDataManager.I.GetCurrency(ECurrency.Key);

    private List<string> ListedMails => [.. game.FindAll<MailItem>().Select(item => item.data!.mailId)];

    /// <summary>
    /// Looked up at each use, so it works only while the notice popup is open.
    /// </summary>
    private PopupNotice Notices => game.Find<PopupNotice>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMailThatArrivesWhileTheBoxIsOpenIsListedFirstAndPaysWhatIsKnown()
    {
        var keys = Keys;
        game.Click("Mail");
        game.SendMail("gift", "선물", "A gift", ("unheard-of", 3), ("key", 25));
        Assert.Equal(["gift", "welcome"], ListedMails);
        var gift = game.FindAll<MailItem>()[0];
        // The mail carries two rewards but shows one, as the unknown "unheard-of" is left out and
        // only the 25 keys remain.
        Assert.Equal("25", Util.GetText(Assert.Single(game.FindAll<RewardItem>(gift.SceneObject)).countText));

        game.Clock.Advance(TimeSpan.FromHours(1));
        game.RunSeconds(1.1f);
        // Seven days less one hour would be 6d 23h. The second or so played since then takes it
        // just under, to 6d 22h 59m.
        Assert.StartsWith("6d 22h 59m", Util.GetText(gift.timeRemaining));
        // The box stays open during the change, so its texts have to follow without being
        // reopened.
        game.Language = "ko";
        Assert.Equal("선물", Util.GetText(gift.text));

        game.RunFrames(2);
        game.Click("Receive");
        AcceptGoods(1);

        Assert.Equal(keys + 25, Keys);
        Assert.Equal(["welcome"], ListedMails);
    }

    [Fact]
    public void AMailThatArrivesDuringABattleWaitsForTheLobby()
    {
        game.EnterBattle().RunSeconds(1);
        game.SendMail("gift", "선물", "A gift", ("key", 25));
        game.RunSeconds(1);
        Assert.False(PellgrovePopupManager.I.HasAnyPopup);

        // The way out of a battle by giving up. Each button belongs to a screen that the one
        // before brings up, hence the pause after each click.
        foreach (var button in (string[])["Menu", "withdraw", "proceedButton", "PopupDefeat/Proceed"])
        {
            game.Click(button);
            game.RunSeconds(0.5f);
        }

        game.WaitFor<PopupCombatSetup>();
        game.PressEscape();
        game.WaitUntilNo<PopupCombatSetup>();
        // Taken only now, after the battle, so that nothing the battle paid is counted with the
        // mail.
        var keys = Keys;
        game.Click("LobbyView/Mail");
        game.WaitFor<PopupMail>();
        game.RunFrames(2);
        Assert.Equal(["gift", "welcome"], ListedMails);
        // Both mails have a Receive button, so the search is limited to the first item, the gift.
        game.Click(game.Find("Receive", game.FindAll<MailItem>()[0].SceneObject));
        AcceptGoods(1);

        Assert.Equal(keys + 25, Keys);
        Assert.Equal(["welcome"], ListedMails);
    }

    [Fact]
    public void ClaimingAllEmptiesTheBoxWhichThenFollowsTheServerAgain()
    {
        var keys = Keys;
        game.SendMail("gift", "선물", "A gift", ("key", 25));
        game.Click("Mail");
        game.Click("receiveAll");
        AcceptGoods(2);

        // The 125 are 25 from the gift and 100 from the welcome mail, which is why two popups had
        // to be accepted.
        Assert.Equal(keys + 125, Keys);
        Assert.Empty(ListedMails);
        Assert.False(game.CanReach(game.Find("receiveAll")));
        game.Find("emptyText");

        game.SendMail("late", "선물", "A gift", ("key", 5));
        Assert.Null(game.TryFind("emptyText"));
        game.Click("Delete");
        game.WaitFor("emptyText");
        // Deleting the late mail throws its 5 keys away, so the sum stays where claiming left it.
        Assert.Equal(keys + 125, Keys);
    }

    [Fact]
    public void ReadingANoticeMarksItAndMarkingAllKeepsToTheTab()
    {
        var longAgo = new DateTime(2020, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        game.PostNotice("old", "notice", longAgo, "옛 소식", "Old news");
        game.PostNotice("older", "notice", longAgo.AddDays(-1), "더 옛 소식", "Older news");
        game.Click("Notices");
        game.RunSeconds(0.3f);
        Assert.Contains("KESTRUNE", Util.GetText(Notices.ContentText));
        // Unread sorts the ids by name, so this isn't the order on screen.
        Assert.Equal(["field-guide", "old", "older", "version-1.0"], Unread());

        game.Click("Tabs/notice");
        game.Click(game.FindText("Old news"));
        Assert.Equal("Old news", Util.GetText(Notices.ContentTitle));
        // Besides the clicked notice, field-guide has dropped out too, although it was never
        // clicked itself.
        Assert.Equal(["older", "version-1.0"], Unread());
        Assert.Equal([true, true, false], game.FindAll<NoticeItem>().Select(item => item.iconRead.ActiveSelf));
        game.Language = "ko";
        Assert.Equal("옛 소식", Util.GetText(Notices.ContentTitle));

        Assert.True(game.CanReach(Notices.MarkAllButton));
        game.Click("MarkAllRead");
        // The notice that stays unread belongs to another tab, which marking all leaves alone.
        Assert.Equal(["version-1.0"], Unread());
        Assert.False(game.CanReach(Notices.MarkAllButton));

        static IEnumerable<string> Unread() =>
            NoticeDataManager.I.NoticeCollection.Where(notice => !notice.opened).Select(notice => notice.noticeId).Order();
    }

    [Fact]
    public void AnEmptyInboxWakesWhenANoticeArrivesAndOffersToMarkOnlyWhatIsUnread()
    {
        foreach (var id in game.Services.Admin.List("NoticeData"))
        {
            game.Services.Admin.Delete("NoticeData/" + id);
        }

        game.Click("Notices");
        game.WaitForTerm("Notice/Empty");
        Assert.DoesNotContain(Notices.tabButtons, toggle => toggle.Interactable);
        Assert.False(game.CanReach(Notices.MarkAllButton));

        game.PostNotice("patch", "update", GameClock.UtcNow, "패치", "A patch");

        Assert.Equal("update", Notices.tabGroup.ActiveToggle?.SceneObject.Name);
        Assert.Equal("A patch", Util.GetText(Notices.ContentText));
        // The only notice is already on display and so counts as read, which leaves nothing to
        // mark.
        Assert.False(game.CanReach(Notices.MarkAllButton));

        // Dated a day earlier, it arrives unread beside the one on display, and the button becomes
        // reachable until it is read.
        game.PostNotice("hotfix", "update", GameClock.UtcNow.AddDays(-1), "긴급 수정", "A hotfix");
        Assert.True(game.CanReach(Notices.MarkAllButton));
        game.Click(game.FindText("A hotfix"));
        Assert.False(game.CanReach(Notices.MarkAllButton));
    }

    /// <summary>
    /// Confirms the given number of reward popups one after another. The number has to match: with
    /// too few a popup stays open over the lobby, and with too many the wait finds none.
    /// </summary>
    private void AcceptGoods(int popups)
    {
        for (var count = 0; count < popups; count++)
        {
            var goods = game.WaitFor<PopupCurrencyAcquired>();
            game.RunSeconds(1);
            // The button is found by its term and not by its text, so this also works after a test
            // has switched the language.
            game.ClickTerm("UI/#확인");
            // Waits for this very popup to go, or the next round could pick it up again.
            game.RunUntil(() => !goods.IsAlive());
        }

        game.RunSeconds(0.3f);
    }
}
