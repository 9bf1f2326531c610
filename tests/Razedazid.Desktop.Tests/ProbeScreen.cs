namespace Razedazid.Desktop.Tests;

/// <summary>
/// A program that shows a red screen in the real window. Its one button, at the top left, turns the screen green and
/// plays a sound; the text field at the top right prints what is entered; Escape quits.
/// </summary>
internal static class ProbeScreen
{
    private static int Main(string[] args) =>
        DesktopHost.Run(new DesktopOptions { DataFolder = args[0], AcceptEmulatedGl = true }, Show);

    private static void Show()
    {
        var background = Solid(Color.Red).Fill();
        var button = PrimaryButton("Press").At(Align.TopLeft);
        var field = TextField().Width(300).At(Align.TopRight);
        Box(background, button, field).Fill().OnLayer(SortingLayers.View).Under(null);

        button.Require<Button>().OnClick.Add(() => background.Tinted(Color.Green));
        button.Require<Button>().OnClick.Add(button.Add(new AudioSource { Clip = AudioClip.At("Purchase") }).Play);
        field.Require<TextInput>().OnSubmit.Add(text => Console.WriteLine($"entered {text}"));
        App.On(FramePhase.EndOfFrame, () =>
        {
            if (Keyboard.BackPressed)
            {
                App.Quit();
            }
        });
        QuitHooks.Add(async () =>
        {
            await Wait.UnscaledSeconds(0.1f);
            Console.WriteLine($"saved, drawn with {DeviceInfo.Graphics.Api}");
        });
    }
}
