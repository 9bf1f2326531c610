/*
 * Runs the battle screen: unit cards, element gauges, boosters, the wave counter, the currency
 * setup and the camera's intro. OnStarted builds the cards and shows the trays of deployed
 * elements, then Tick refreshes gauges and wave text and passes presses on the field to
 * BridgeSystem. The per-element dictionaries are filled by the template and must be complete
 * before OnStarted. playerUnitColors, set by ShowDeployedElements, decides which gauges ShowPools
 * updates.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>The controls and read-outs over a running battle.</summary>
public sealed partial class CombatView : PellgroveBehaviour
{
    /// <summary>
    /// How far along its line of sight from the goal the camera starts.
    /// </summary>
    private const float IntroDistance = 100;

    /// <summary>
    /// Indexed by land id minus 1.
    /// </summary>
    private static readonly string[] LandMusic = ["MusicBattleFire", "MusicBattleIce"];

    public AudioSource hitSound = null!;
    public readonly Dictionary<EElement, ElementBooster> ElementBoosters = [];
    public readonly Dictionary<EElement, ElementGauge> ElementGauges = [];

    /// <summary>What holds each element's spawn cards. Its parent is the element's whole tray.</summary>
    public readonly Dictionary<EElement, SceneObject> unitPanels = [];

    public Minimap Minimap = null!;

    /// <summary>The elements of the deployed units.</summary>
    public List<EElement> playerUnitColors = [];

    public VictoryMark victoryMark = null!;

    private Tween? tweenCamFov;
    private Tween? tweenCamMove;
    /// <summary>
    /// What the wave label last showed. The language starts as null, so the first ShowWave writes
    /// the text even when no wave has been sent.
    /// </summary>
    private (int Wave, string? Language) shownWave;

    public static CombatView I => Singleton<CombatView>.Instance;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void ReloadPanels()
    {
        // Old cards go first, so a repeated call replaces them instead of adding a second set.
        Util.Foreach(unitPanels.Values, Util.ClearChildren);
        foreach (var unitId in Player.DeployedUnits)
        {
            // The unit's colour must be one of the elements that have a tray; any other makes this
            // lookup throw.
            var panel = unitPanels[RazedazidUtil.GetUnitColor(unitId)];
            var card = gameObjects["unitButtonPrefab"].Clone(panel).Require<UnitButton>();
            (card.unitId, card.SyncInventory, card.IsBattleButton) = (unitId, true, true);
            card.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Ends the camera's intro at once, at its goal.</summary>
    public void KillAllTweens()
    {
        // Both tweens are null until PlayCameraIntro has run, and a call before then does nothing.
        tweenCamFov?.Kill(complete: true);
        tweenCamMove?.Kill(complete: true);
    }

    protected override void OnCreated() => Singleton<CombatView>.Set(this);

    protected override void OnShown()
    {
        // The kill counter is shown only while the stage's unit is locked and kills fall short.
        // With 10 required, 9 kills show it and 10 do not.
        var killsCount = !Player.IsCurrentStageUnitUnlocked
            && Player.GetCurrency(ECurrency.KillCount) < Player.RequiredUnitCountForUnlock;
        CurrencyBar.I.SceneObject.SetActive(true);
        // Each push here is matched by the pop in OnHidden; without the pair, this screen's
        // currencies would remain set up on the bar after it closes.
        CurrencyBar.I.PushCurrencySetup(killsCount
            ? [ECurrency.EtherElement, ECurrency.RelicFragment, ECurrency.KillCount, ECurrency.Key]
            : [ECurrency.EtherElement, ECurrency.RelicFragment, ECurrency.Key]);
    }

    /// <summary>
    /// OrNull lets the screen close quietly when the currency bar no longer exists.
    /// </summary>
    protected override void OnHidden() => Singleton<CurrencyBar>.OrNull?.PopCurrencySetup();

    protected override void OnStarted()
    {
        hitSound.Output = PellgroveSoundPlayer.I.SFXAudioMixerGroup;
        // The clamp keeps the index inside the list: land 1 plays the first track, land 2 the
        // second, and land 3 or higher the second again.
        PellgroveSoundPlayer.I.PlayNewBGMByPath([LandMusic[Math.Clamp(Player.LandId - 1, 0, LandMusic.Length - 1)]]);
        PlayCameraIntro(Camera.Main!);
        ReloadPanels();
        // Must come before ShowPools, which walks the element list filled here and would otherwise
        // update no gauge.
        ShowDeployedElements();
        ShowPools();
        MainView.I.UpdateVersionText();
        Util.RefreshContentFitter(this);
        Util.RefreshContentFitter(Minimap);
        ShowWave();
        VillainTalkManager.I.PlayFirstCombatTutorial();
    }

    protected override void Tick()
    {
        ShowPools();
        ShowWave();

        // A crowd reaches behind the cards, and a press on a card is not meant for it. Nor is a press on a popup: when its
        // release came in the same frame, the popup may be closed already.
        if (Pointer.WasPressed && !Pointer.WasPressedOnUi && !PellgrovePopupManager.I.HasAnyPopup)
        {
            BridgeSystem.I.HandleEcsUnitClick();
        }
    }

    private void PlayCameraIntro(Camera camera)
    {
        var (goal, seconds) = (BattleCamera.PositionOver(Player.GetCombatFieldX()), GlobalSetting.I.CameraAnimationDuration);
        var fieldOfView = BattleCamera.FieldOfView(camera, Player.StageId);
        // An earlier tween left running would go on moving the camera against the new intro.
        camera.Transform.KillTweens(complete: true);
        camera.Transform.EulerAngles = new Vector3(BattleCamera.Pitch, 0, 0);
        // Forward depends on the angles set just above, so the pitch must be in place first. The
        // camera starts 100 units ahead of its goal and draws back to it.
        camera.Transform.Position = goal + (IntroDistance * camera.Transform.Forward);
        tweenCamMove = camera.Transform.TweenLocalMove(goal, seconds).Eased(Ease.OutFlash).Unscaled();
        var aspect = Screen.Aspect;
        // Each step of the tween passes through Refit with the aspect read at the start of the
        // intro, so the angle set on the camera is the refitted one.
        void SetAngle(float angle) => camera.FieldOfView = KeepViewWidth.Refit(angle, aspect);
        tweenCamFov = Tween.To(camera, () => camera.FieldOfView, SetAngle, fieldOfView, seconds)
            .Unscaled();
    }

    private void ShowDeployedElements()
    {
        // Distinct keeps one entry per element: two units of one colour still mean a single tray
        // and gauge.
        playerUnitColors = [.. Player.DeployedUnits.Select(RazedazidUtil.GetUnitColor).Distinct()];
        foreach (var element in ElementPools.Elements)
        {
            var isDeployed = playerUnitColors.Contains(element);
            var canBoost = isDeployed && BridgeSystem.I.BoosterElement != EElement.None;
            ElementBoosters[element].SceneObject.SetActive(canBoost);
            if (canBoost)
            {
                ElementBoosters[element].Init();
            }

            ElementGauges[element].SceneObject.SetActive(isDeployed);
            // The parent is the whole tray, so an element without deployed units loses its plate,
            // gauge and cards together.
            unitPanels[element].Parent!.SetActive(isDeployed);
        }
    }

    private void ShowPools()
    {
        foreach (var element in playerUnitColors)
        {
            // Copied on each call, since the gauge holds only the amount last given to it.
            ElementGauges[element].val = BridgeSystem.I.ElementAmount[element];
        }
    }

    private void ShowWave()
    {
        // The current wave is not counted as sent: wave 4 shows 3. The floor keeps wave 0 from
        // showing -1.
        var wavesSent = Math.Max(0, StageSystem.I.currentWave - 1);
        // Called every tick, so the label is rewritten only when the count or the language
        // changes. Comparing the language makes a switch in mid-battle translate the text at once.
        if (shownWave != (wavesSent, Localizer.Language))
        {
            shownWave = (wavesSent, Localizer.Language);
            Util.SetText(gameObjects["combatTime"], $"{Util.loc("UI/#웨이브")}  {wavesSent} / {WaveSpec.WavesPerTower}");
        }
    }
}
