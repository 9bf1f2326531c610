/*
 * Tests of what the engine offers around the device: a stable id, stored preferences, opening web
 * addresses, quitting and screenshots. They run on a headless host, which has its own data folder
 * and records the addresses it was asked to open. Some tests start a second host, or damage the
 * stored file, to see what persists.
 */
using Razedazid.Engine.Hosting;

namespace Razedazid.Engine.Tests.Device;

public sealed class DeviceTests : HostedTest
{
    [Fact]
    public void TheIdAndThePreferencesBelongToTheDataFolder()
    {
        var id = DeviceInfo.UniqueId;
        Preferences.SetInt("Auto Login", 2);

        // A second host on the same folder must read back the same id and the stored number.
        using (new HeadlessHost(new HeadlessOptions { DataFolder = Host.DataFolder }))
        {
            Assert.Equal((id, 2), (DeviceInfo.UniqueId, Preferences.GetInt("Auto Login")));
        }

        // Without a given folder the host starts with none of this data, so the fallback of 7 is
        // returned.
        using (new HeadlessHost())
        {
            Assert.NotEqual(id, DeviceInfo.UniqueId);
            Assert.Equal(7, Preferences.GetInt("Auto Login", 7));
        }
    }

    /// <param name="inside">Empty for damaged preferences; else a folder that holds this file has taken their name.</param>
    [Theory]
    [InlineData("")]
    [InlineData("notes.txt")]
    public void PreferencesThatCannotBeReadAreSetAside(string inside)
    {
        var path = Path.Combine(Host.DataFolder, "preferences.json");
        // With an empty name the combined path is the preferences file itself and this creates
        // only its folder. With "notes.txt" a folder takes the place of the file.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(path, inside))!);
        File.WriteAllText(Path.Combine(path, inside), "{ broken");
        Preferences.SetInt("Key", 1);

        // The unreadable file or folder is moved aside with its content intact, and a new file is
        // written under the old name.
        var kept = File.ReadAllText(Path.Combine(path + ".damaged-1", inside));
        Assert.Equal((1, "{ broken", """{"Key":1}"""), (Preferences.GetInt("Key"), kept, File.ReadAllText(path)));
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("HTTP://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesAreOpened(string? url, bool opens) =>
        Assert.Equal((opens, opens), (UrlOpener.Open(url), Host.Device.OpenedUrls.Count > 0));

    /// <summary>
    /// Work of 1 s is waited for in full; work of 1000 s is cut off at QuitHooks.Patience.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1000, QuitHooks.Patience)]
    public void QuittingWaitsForPendingWorkButNotForever(float workSeconds, float expectedSeconds)
    {
        QuitHooks.Add(() => Wait.UnscaledSeconds(workSeconds));
        Host.Quit();
        Assert.Equal(expectedSeconds, GameTime.UnscaledNow, 0.05);
    }

    [Fact]
    public void AScreenshotShowsTheFinishedFrame()
    {
        var camera = SceneObject.Create(Camera.MainName).Add<Camera>();
        // Asked for before the background turns red, so a red pixel shows that the picture is
        // taken once the frame is drawn.
        var capture = Screenshot.Capture();
        camera.Background = Color.Red;

        using var picture = Host.Run(capture);
        using var pixels = SkiaSharp.SKBitmap.Decode(picture.EncodePng());
        Assert.Equal((1280, SkiaSharp.SKColors.Red), (pixels.Width, pixels.GetPixel(0, 0)));
    }
}
