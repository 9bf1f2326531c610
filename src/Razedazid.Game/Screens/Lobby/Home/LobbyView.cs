namespace Razedazid.Game.Screens.Lobby;

/// <summary>The screen between battles: where the run stands, the deployed units, and the way to everything else.</summary>
public sealed partial class LobbyView : PellgroveView
{
    private const float CameraTilt = 9.5f;
    private const float CameraHorizontalFov = 34;

    private static readonly Vector3 CameraPosition = new(0, 0.4f, -40.8f);

    /// <summary>By land; later lands share the last one.</summary>
    private static readonly string[] LandMusic = ["MusicLobbyFire", "MusicLobbyIce"];

    private static readonly ECurrency[] Currencies =
        [ECurrency.EtherElement, ECurrency.RelicFragment, ECurrency.KillCount, ECurrency.Key, ECurrency.Stone];

    public LobbyMinimap lobbyMinimap = null!;
    public SceneObject goProficiencyButton = null!;
    public SceneObject goNextStageButton = null!;
    public SceneObject goNextStage = null!;

    /// <summary>The world holds the lobby's units and their probes again, with up-to-date stats.</summary>
    public event Action? OnAfterSetupLobby;

    /// <summary>The world has held this lobby's row of units at least once.</summary>
    public bool IsBuilt { get; private set; }

    public static LobbyView I => Singleton<LobbyView>.Instance;

    private static PlayerDataManager Player => PlayerDataManager.I;

    private static PellgrovePopupManager Popups => PellgrovePopupManager.I;

    /// <summary>Brings the whole screen to the current land and stage.</summary>
    public async Task Reload()
    {
        Util.SetText(goNextStage, $"{Player.NextLandId}-{Player.NextStageId}");
        goNextStageButton.SetActive(Player.LandData.CurrentStageCleared);
        CurrencyBar.I.SceneObject.SetActive(true);
        CurrencyBar.I.SyncAllButtons();
        RelicBar.I.SceneObject.SetActive(true);
        RelicBar.I.Reload();
        if (Singleton<LoginView>.Exists)
        {
            await Wait.While(() => Singleton<LoginView>.Exists, AwaitCanceller.Token);
        }

        SetupLobby();
        TowerManager.I.DestroyAllTowers();
        BridgeSystem.I.ApplySpeed();
        UpdateLobbyMinimap();
    }

    public void SetupLobby() => RebuildWorld().Forget();

    public void UpdateLobbyMinimap()
    {
        lobbyMinimap.Reload();
        ShowLandArrow("PrevLand", leadsSomewhere: Player.LandId > Player.MinLand);
        ShowLandArrow("NextLand", leadsSomewhere: HasOpenLandAhead);
    }

    public void PlayLandBgm() =>
        PellgroveSoundPlayer.I.PlayNewBGMByPath([LandMusic[Math.Clamp(Player.LandId - 1, 0, LandMusic.Length - 1)]], fade: 0);

    protected override void OnCreated()
    {
        Singleton<LobbyView>.SetIfAbsent(this);
    }

    protected override void OnShown()
    {
        Player.OnChangedProficiency += SetupLobby;
        Player.OnChangedAbilityPoint += SetupLobby;
        Player.OnChangedDeploy += SetupLobby;
        Player.OnChangedRunes += SetupLobby;
        Player.OnChangedItems += SetupLobby;
        Player.OnChangedUnit += SetupLobby;
        BridgeSystem.I.ApplySpeed();
        CurrencyBar.I.PushCurrencySetup(Currencies);
        UpdateLobbyMinimap();
        Player.OpenRuneBoxes();
    }

    protected override void OnHidden()
    {
        Player.OnChangedProficiency -= SetupLobby;
        Player.OnChangedAbilityPoint -= SetupLobby;
        Player.OnChangedDeploy -= SetupLobby;
        Player.OnChangedRunes -= SetupLobby;
        Player.OnChangedItems -= SetupLobby;
        Player.OnChangedUnit -= SetupLobby;
        CurrencyBar.I.PopCurrencySetup(Currencies);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Welcome().Forget();
    }

    protected override void OnDestroyed()
    {
        AwaitCanceller.Cancel();
        base.OnDestroyed();
    }

    protected override void Tick()
    {
        UpdateStartButton();
        if (Pointer.WasPressed && !Pointer.WasPressedOnUi && !Popups.HasAnyPopup)
        {
            BridgeSystem.I.HandleEcsUnitClick();
        }
    }

    private async Task Welcome()
    {
        MainView.I.UpdateVersionText();
        FirebaseAnalyticsManager.I.LogEvent(ERazedazidEvent.Lobby);
        Reload().Forget();
        await ProcessCachedReward();
        await WarnGuestOnce();
        PlayLandBgm();
        GlobalDataManager.I.CheckAvailabilityAndShowPopup().Forget();
    }

    // The rebuild empties the world at once and spawns the row a few steps later. Those frames are not shown, unless a
    // popup stands in front, which goes on moving as the player uses it. The first build starts in the lobby's first
    // frame, which is after everything else has ticked: unheld, it would show the battle's last health bars and effects
    // under the lobby's camera, without the lobby's units.
    private async Task RebuildWorld()
    {
        using IDisposable picture = PictureHold.While(static () => !Popups.IsAnyPopupDrawn);
        BridgeSystem.I.ApplyShadowSetting();
        if (Camera.Main is { } camera)
        {
            camera.Transform.LocalPosition = CameraPosition;
            camera.Transform.LocalEulerAngles = new Vector3(CameraTilt, 0, 0);
            camera.FieldOfView = Util.CalcVfovByBaseAspectRatioAndHFov(camera, CameraHorizontalFov, 16f / 9f);
        }

        await StageSystem.I.SetupLobby();
        IsBuilt = true;
        OnAfterSetupLobby?.Invoke();
    }
}
