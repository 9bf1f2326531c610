/*
 * Shows a box with a title, a message and a text field, and hands the typed text to OnClickOk. The
 * caller opens it, calls Init and then adds its handler; the button and submitting the field both
 * end in OnClickProceed. Closing the box with its close button gives no answer.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>Asks for one line of text.</summary>
public sealed class PopupInputField : PellgrovePopup
{
    public const string Address = "SmallPopup-InputField";

    /// <summary>Gets the text exactly as it was typed.</summary>
    public Action<string>? OnClickOk;

    public void Init(string? title, string? message)
    {
        Util.SetText(gameObjects["title"], title);
        Util.SetText(gameObjects["message"], message);
    }

    public void OnClickProceed()
    {
        // Read and handed over before Close, while the field still exists. An empty field gives an
        // empty string, so handlers must cope with that.
        OnClickOk?.Invoke(gameObjects["inputField"].Require<TextInput>().Text);
        Close();
    }

    [Address(Address)]
    private static SceneObject Template() => Popup<PopupInputField>(
        Dialog(width: 640,
            TitleRibbon(Title().AsPart("title")),
            CloseButton(),
            Body().AsPart("message").AtLeast(height: 56).AtMost(height: 320),
            TextField(characterLimit: 64).AsPart("inputField").OnSubmit<PopupInputField>((box, _) => box.OnClickProceed()),
            PrimaryButton("UI/#확인").Size(240, 60).AsPart("proceedButton").OnClick<PopupInputField>(box => box.OnClickProceed())));
}
