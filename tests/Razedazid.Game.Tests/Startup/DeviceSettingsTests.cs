/*
 * Checks which language, volumes and progress a launch starts with, on a new device and after a
 * restart. A restart is two drivers in turn on one temporary folder: the first must be disposed
 * before the second opens it. Dispose removes the folder after each test case.
 */
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

public sealed class DeviceSettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("razedazid-");

    /// <summary>
    /// The shared data folder is what makes two drivers count as the same device.
    /// </summary>
    private HeadlessOptions SameDevice => new() { DataFolder = folder.FullName };

    private static float MusicLevel => PellgroveSoundPlayer.I.audioMixer.GetVolume(UserDeviceSettings.BgmVolume);

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The "ja" row covers the fallback: a device language that the game does not offer gives
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ko", "ko", "한국어")]
    [InlineData("en", "en", "English")]
    [InlineData("ja", "en", "English")]
    public void AFirstLaunchSpeaksTheDevicesLanguageOrEnglish(string device, string expected, string picked)
    {
        using var game = new GameDriver { Language = device }.SignIn();

        Assert.Equal(expected, Localizer.Language);
        Assert.Contains(picked, game.Texts);
    }

    [Fact]
    public void TheLoginScreensChoicesSurviveARestart()
    {
        using (var first = new GameDriver(SameDevice).SignIn())
        {
            UserDeviceSettings.I.volumeSfx = -20;
            first.Click("Music");
            first.Click("Language");
            first.Click(first.FindText("English"));
            Assert.Equal(AudioMixerGroup.Muted, MusicLevel);
            Assert.Contains("Click anywhere to start", first.Texts);
        }

        using var game = new GameDriver(SameDevice).SignIn();

        Assert.Equal(("en", AudioMixerGroup.Muted, false), (Localizer.Language, MusicLevel, LoginView.I.bgmToggle.IsOn));
        // The setting of -20 is not the mixer's volume itself; it arrives there as about -12.04,
        // compared within 0.01.
        Assert.Equal(-12.04f, PellgroveSoundPlayer.I.audioMixer.GetVolume(UserDeviceSettings.SfxVolume), 0.01f);
    }

    [Fact]
    public void ADamagedStoreStopsNeitherTheStartNorTheSignIn()
    {
        using (var first = new GameDriver(SameDevice))
        {
            first.SignIn(PreparedSave.Early);
        }

        // The store is overwritten between the two launches, so stage key 102 below cannot come
        // from this file. Logged errors are allowed in the second launch because of the damage.
        File.WriteAllText(Path.Combine(folder.FullName, LocalStore.FileName), "not a save");
        using var game = new GameDriver(SameDevice with { FailOnLoggedError = false }).SignIn();

        Assert.Equal(102, PlayerDataManager.I.LandStageKey);
    }
}
