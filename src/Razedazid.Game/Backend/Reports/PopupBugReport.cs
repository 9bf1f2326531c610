/*
 * Builds the bug report form and sends its contents through ProblemReport. The send button starts
 * SendReport, which awaits Deliver, shows the outcome in a message box and closes the form only on
 * success. Deliver blocks input and swaps the button's label while the report is under way, and
 * hands over CaptureScreenBehind if the toggle is on.
 */
namespace Razedazid.Game.Backend;

/// <summary>Lets the player describe a problem. What they wrote stays in the form until it has arrived.</summary>
public sealed class PopupBugReport : PellgrovePopup
{
    public const string Address = "SmallPopup-BugReport";

    public TextInput TextInputField = null!;
    public TextInput TextInputFieldHeadline = null!;
    public Label ButtonLabel = null!;
    public Toggle? ScreenshotToggle;

    public void OnSendReport() => SendReport().Forget();

    [Address(Address)]
    private static SceneObject Template()
    {
        var popup = new PopupBugReport();
        return Popup(popup,
            Dialog(width: 760,
                TitleRibbon("Report/Title"),
                CloseButton(),
                Heading("Report/Headline").Aligned(Align.Left),
                TextField("Report/HeadlineHint", characterLimit: 80).Named("Headline").Into(out popup.TextInputFieldHeadline),
                Heading("Report/Description").Aligned(Align.Left),
                TextField("Report/DescriptionHint", characterLimit: 1000).Named("Description").Into(out popup.TextInputField),
                Entry("Report/Screenshot", Switch(isOn: true).Named("Screenshot").Into<Toggle>(out popup.ScreenshotToggle)),
                ButtonOf(ButtonKind.Primary, ButtonText("Report/Send").Into(out popup.ButtonLabel)).Named("Send").Size(240, 60)
                    .OnClick<PopupBugReport>(report => report.OnSendReport())));
    }

    private async Task SendReport()
    {
        // Deliver has disposed its input block by the time it returns, so that block does not
        // cover the message box.
        var hasArrived = await Deliver();
        var box = hasArrived
            ? await MessageBox.Show(Util.loc("UI/#완료"), Util.loc("UI/#전송성공"))
            : await MessageBox.ShowError("Report/Failed");
        MessageBox.PutOnLayer(box, SortingLayers.Menu);
        if (hasArrived)
        {
            Close();
        }
    }

    private async Task<bool> Deliver()
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        // Read before it is overwritten, so the label can be put back after success and failure
        // alike.
        var sendTerm = Util.GetTerm(ButtonLabel);
        Util.SetTerm(ButtonLabel, "UI/#처리중");
        // The capture is passed as a method, not run here, so an error in it is caught inside
        // SendFromPlayer and counts as a failed report.
        var hasArrived = await ProblemReport.SendFromPlayer(
            TextInputFieldHeadline.Text, TextInputField.Text, ScreenshotToggle is { IsOn: true } ? CaptureScreenBehind : null);
        Util.SetTerm(ButtonLabel, sendTerm);
        return hasArrived;
    }

    /// <summary>The screen without this form and the menu it was opened from.</summary>
    private async Task<byte[]> CaptureScreenBehind()
    {
        List<UiCanvas> canvases = PellgrovePopupManager.I.GetPopup(PopupMenu.Address) is { } menu ? [Canvas, menu.Canvas] : [Canvas];
        canvases.ForEach(canvas => canvas.Enabled = false);
        // The finally block shows the canvases again even if the capture throws; otherwise the
        // form would stay invisible with the player's text in it.
        try
        {
            using var picture = await Screenshot.Capture();
            return picture.EncodePng();
        }
        finally
        {
            canvases.ForEach(canvas => canvas.Enabled = true);
        }
    }
}
