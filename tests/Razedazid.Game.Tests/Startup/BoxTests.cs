/*
 * Drives the popup boxes by clicks, keys and typing. xUnit creates the class anew for each test
 * case, so the field initializer signs in a fresh game and Dispose ends it. Each test opens a box
 * through the driver, acts on it as a player would, then checks the callbacks, the opened links or
 * the files left in the game's data folder.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

/// <summary>The message box, the input box and the problem report.</summary>
public sealed class BoxTests : IDisposable
{
    private readonly GameDriver game = new GameDriver().SignIn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AConfirmBoxRunsItsCallbacksInOrderAndOnlyOnProceed()
    {
        List<int> calls = [];
        // Fills both boxes below alike, so the dismissed box also carries the two callbacks and an
        // empty list proves that Escape ran neither.
        void Fill(PopupMessage box)
        {
            box.Init(null, "Sure?", NeutralButton("Sample"));
            box.gameObjects["objectPanel"].SetActive(true);
            box.SetOkButton("<size=110%>Yes");
            box.OnClickOk += () => calls.Add(1);
            box.OnClickOk += () => calls.Add(2);
        }

        var dismissed = game.Open<PopupMessage>(MessageBox.Address, Fill);
        // A click at (20, 20), near a screen corner, must leave the box open; only the Escape
        // below closes it.
        game.Click(new Vector2(20, 20));
        Assert.True(dismissed.IsAlive());
        Assert.False(game.CanReach(game.FindText("Sample")));
        Assert.Null(game.TryFind("TitleRibbon/title"));
        game.PressEscape();
        game.WaitUntilNo<PopupMessage>();
        Assert.Empty(calls);

        game.Open<PopupMessage>(MessageBox.Address, Fill);
        // Switching the language while the box is open must not replace the caption given to
        // SetOkButton, because the next click looks for that text.
        game.Language = "en";
        game.Click(game.FindText("Yes"));
        game.WaitUntilNo<PopupMessage>();
        Assert.Equal([1, 2], calls);
    }

    [Fact]
    public void OnlyAClickOnALinkOpensIt()
    {
        var box = game.Open<PopupMessage>(
            MessageBox.Address, box => box.Init("", "<link=\"https://example.org/\">the help page</link>"));
        var text = box.gameObjects["message"].Rect.ScreenBounds;

        // Four pixels in from the corner is still on the label but beside the link, so this tells
        // a click on the link from one on the text around it.
        game.Click(text.Min + new Vector2(4));
        Assert.Empty(game.Device.OpenedUrls);
        game.Click(text.Center);
        Assert.Equal([new Uri("https://example.org/")], game.Device.OpenedUrls);
    }

    /// <summary>
    /// The blanks at both ends and the unclosed tag would show any trimming or markup handling on
    /// the way to the callback.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" <b>as typed ")]
    public void TheInputBoxHandsOverWhatWasTyped(string typed)
    {
        string? received = null;
        game.Open<PopupInputField>(PopupInputField.Address, box => box.OnClickOk += text => received = text);

        game.TypeInto(game.Find("inputField"), typed);
        game.Click("proceedButton");

        game.WaitUntilNo<PopupInputField>();
        Assert.Equal(typed, received);
    }

    [Fact]
    public void AReportThatFailsIsKeptAndCanBeSentAgain()
    {
        var form = game.Open<PopupBugReport>(PopupBugReport.Address);
        game.TypeInto(game.Find("Headline"), "Stuck");
        game.TypeInto(game.Find("Description"), "The keep will not walk.");
        // Only the first sending fails, so the second Send can succeed without lifting the fault.
        game.Services.Faults.Fail("report", times: 1);

        game.Click("Send");
        game.ClickTerm("Report/Failed");
        game.Click("proceedButton");
        // The failed attempt leaves a log behind and the form open, with its text ready to be sent
        // again.
        Assert.Single(game.Files("*.log", "ReportErrorLog"));
        Assert.True(form.Canvas.Enabled);

        game.ClickTerm("Report/Send");
        game.WaitForTerm("UI/#전송성공");
        game.WaitUntilNo<PopupBugReport>();
        var report = File.ReadAllText(Assert.Single(game.Files("*.txt", "reports")));
        Assert.Equal($"Stuck\n\n{FbAuthManager.I.UserCode}\n\nThe keep will not walk.\n", report);
        Assert.Single(game.Files("*.png", "reports"));
    }
}
