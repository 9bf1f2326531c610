namespace Razedazid.Game.Backend;

/// <summary>The login screen: it signs the player in, loads their data and waits for the tap that starts the game.</summary>
public sealed partial class LoginView : PellgroveView
{
    public const string Scene = "LoginScene";

    public Dropdown languageDropdown = null!;
    public Toggle bgmToggle = null!;

    /// <summary>The tap leads to the cutscene and the first battle instead of the lobby.</summary>
    public bool isNewUser;

    public static LoginView I => Singleton<LoginView>.Instance;

    /// <summary>A pass has succeeded and the tap has not come yet. Before that the player record is only a placeholder.</summary>
    public bool IsWaitingForTap { get; private set; }

    public InstallReferrerData? InstallReferrerData => InstallReferrer.Data;

    public void OnAudioToggleChanged()
    {
        UserDeviceSettings.I.bgm = bgmToggle.IsOn;
        PellgroveSoundPlayer.I.audioMixer.SetVolume(UserDeviceSettings.BgmVolume, bgmToggle.IsOn ? 0 : AudioMixerGroup.Muted);
        UserDeviceSettings.I.Save();
    }

    protected override void OnCreated() => Singleton<LoginView>.Set(this);

    protected override void OnStarted()
    {
        base.OnStarted();
        LoginLoop().Forget();
    }

    protected override void OnDestroyed()
    {
        Singleton<BackgroundViewLogin>.OrNull?.SceneObject.SetActive(false);
        Singleton<GameLogo>.OrNull?.SceneObject.SetActive(false);
        Singleton<BackgroundViewBattle>.OrNull?.SceneObject.SetActive(true);
        base.OnDestroyed();
    }

    [Address(Scene)]
    private static SceneObject Template()
    {
        var view = new LoginView();
        return View(view,
                Box().Named("TapToStart").Fill().OnClick<LoginView>(login => login.OnClickStart()),
                GameLogo.Template().At(Align.Top, y: -36),
                Pill(
                        Icon("icons/ui/music", 32),
                        Switch(UserDeviceSettings.I.bgm).Named("Music").Into(out view.bgmToggle)
                            .OnToggle<LoginView>((login, _) => login.OnAudioToggleChanged()))
                    .Height(52).At(Align.TopLeft, 16, -16),
                LanguageDropdown.Template(width: 168, initByDeviceLanguage: true).At(Align.TopRight, -16, -16)
                    .Into(out view.languageDropdown))
            .With(new PellgroveBGMPlayer { forcePlayOnStart = true, clipAddrs = ["MusicLogin"] });
    }
}
