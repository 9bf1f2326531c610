/*
 * Takes the game from the root view's creation to the login scene. Bootstrap calls Init, which
 * starts StartUp: it sets up the background, language, device settings and random seed, then waits
 * for the online services and loads the login scene. Input stays blocked throughout.
 */
namespace Razedazid.Game.Backend;

// From the first frame to the login screen.
public sealed partial class MainView
{
    private const int FrameRate = 120;

    public void Init() => StartUp().Forget();

    public void UpdateVersionText()
    {
        // Without an auth manager the version stands alone; with one, the user code and three
        // spaces precede it.
        var code = Singleton<FbAuthManager>.OrNull is { } auth ? $"{auth.UserCode}   " : "";
        Util.SetText(gameObjects["versionText"], $"{code}Early Access   {RazedazidGame.Version}");
    }

    /// <summary>
    /// Assigns the method rather than its result, so the values are read when the delegate is
    /// called.
    /// </summary>
    public void SetupGoogleAnalytics() => FirebaseAnalyticsManager.GetUserParametersDelegate = UserParameters;

    /// <summary>The place to ask for a tracking permission, which no desktop has.</summary>
    public Task IosAtt() => Task.CompletedTask;

    /// <summary>
    /// The same values go out twice, raw and as prefixed text: stage 3 gives Stage = 3 and stage_id
    /// = "S3". Without a player the list is empty.
    /// </summary>
    private static (string Name, object? Value)[] UserParameters() => Singleton<PlayerDataManager>.OrNull is not { } player
        ? []
        :
        [
            ("Difficulty", player.StageLevel),
            ("Land", player.LandId),
            ("Stage", player.StageId),
            ("Tower", player.TowerId),
            ("Wave", player.WaveId),
            ("difficulty_id", $"D{player.StageLevel}"),
            ("land_id", $"L{player.LandId}"),
            ("stage_id", $"S{player.StageId}"),
            ("tower_id", $"T{player.TowerId}"),
            ("wave_id", $"W{player.WaveId}"),
        ];

    private static void ShowOnlyLoginBackground()
    {
        BackgroundViewLogin.I.SceneObject.SetActive(true);
        BackgroundViewBattle.I.SceneObject.SetActive(false);
        RelicBar.I.SceneObject.SetActive(false);
        CurrencyBar.I.SceneObject.SetActive(false);
    }

    /// <summary>
    /// A failure is logged and startup goes on.
    /// </summary>
    private static void LoadDeviceSettings()
    {
        try
        {
            UserDeviceSettings.I.Load();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    private static async Task StartServices()
    {
        // The calls below run only once Initialized is true.
        await Wait.Until(() => FbAppManager.I.Initialized);
        FbAppManager.SetFirebaseProject(EServiceCountries.LIVE);
        FbMessagingManager.I.Init();
        GoogleAdsManager.I.Initialize(testMode: false, rewarded: true);
    }

    private async Task StartUp()
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        ShowOnlyLoginBackground();
        Display.KeepAwake = true;
        // Set before the stored settings are loaded, so a language is in place if that fails; a
        // successful load replaces it.
        Localizer.Language = "ko";
        SetupGoogleAnalytics();
        LoadDeviceSettings();
        UpdateVersionText();
        BridgeSystem.I.ApplySpeed();
        Display.TargetFrameRate = FrameRate;
        // The millisecond is 0 to 999, so 250 with an offset of 5 gives 255; unchecked lets a
        // large sum wrap instead of throwing.
        StageSystem.I.InitRandom(unchecked((uint)GameClock.LocalNow.Millisecond + GlobalSetting.I.RandomSeedOffset));

        await StartServices();
        await IosAtt();
        await PellgroveSceneManager.I.LoadSceneAsync(LoginView.Scene);
    }
}
