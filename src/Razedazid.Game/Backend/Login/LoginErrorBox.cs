/*
 * Turns the ordinary message box into a question with two or three buttons and waits for the
 * answer. Ask moves the box's own proceed button into a row, adds guest and quit buttons beside
 * it, and returns the choice once the box is gone.
 */
namespace Razedazid.Game.Backend;

/// <summary>The message box after a failed sign-in, which can be left only by one of its buttons.</summary>
internal static class LoginErrorBox
{
    private const float RowWidth = 900;

    public enum Choice
    {
        Retry,
        Guest,
        Quit,
    }

    public static async Task<Choice> Ask(Exception error, bool offersGuest)
    {
        // The added buttons change this value before they close the box. The proceed button gets
        // no handler here, so closing through it leaves Retry.
        var choice = Choice.Retry;
        var box = await MessageBox.Show(Util.loc("UI/#오류"), Describe(error));
        box.SetNoClose();

        var row = box.gameObjects["objectPanel"].Size(RowWidth, 80).Spaced(10);
        row.SetActive(true);
        row.SiblingIndex = int.MaxValue;
        row.Parent!.Width(RowWidth + 64);

        var retry = box.gameObjects["proceedButton"].Under(row);
        Util.SetTerm(box.gameObjects["proceedText"], "UI/#재시도");
        if (offersGuest)
        {
            AddButton(NeutralButton("UI/#Guest로_로그인"), Choice.Guest);
        }

        AddButton(DangerButton("UI/#종료"), Choice.Quit);
        // The login may still hold input blocks, which would keep the buttons from being pressed.
        PellgroveInteractionManager.I.UnblockForce();
        await Wait.UntilGone(box);
        return choice;

        void AddButton(SceneObject button, Choice meaning) =>
            button.Size(retry.Rect.Width, retry.Rect.Height).Under(row).Require<Button>().OnClick.Add(() =>
            {
                choice = meaning;
                box.Close();
            });
    }

    private static string Describe(Exception error)
    {
        var support = OnlineServices.Settings.SupportUrl is { Length: > 0 } url
            ? $"<color=#6cb8ff><u><link=\"{url}\">{RichText.Escape(url)}</link></u></color>\n\n"
            : "";
        // The error text is escaped so that angle brackets in it are not read as markup.
        return $"{Util.loc("UI/#로그인실패AOS")}\n\n{support}Error: {RichText.Escape(ServiceErrorText.Of(error))}";
    }
}
