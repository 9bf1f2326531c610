/*
 * Brings a signed-in game to the lobby so that derived tests can start battles and follow them
 * back. The constructor builds the battle world, loads the player, registers templates and scenes,
 * and only then loads the lobby and sets the state. Tests move time on through Game, reach the
 * services through the static shortcuts, and read from Screens what the flow tried to show. Popups
 * close by themselves unless a test holds one by its address.
 */
using Razedazid.Engine.Hosting;

namespace Razedazid.Game.Tests.Battle;

/// <summary>
/// A new player in the lobby, on the real design data and services, with empty scenes and doubles for the screens.
/// </summary>
public abstract class FlowTest : IDisposable
{
    protected FlowTest()
    {
        // A frame lasts one battle step, so tests can count frames as steps.
        Game = new SignedInGame(new HeadlessOptions { FrameSeconds = BridgeSystem.StepSeconds });
        // Screens already exists here, because property initializers run before the constructor
        // body.
        Entities = BattleWorld.Start(GameConfig.I, Screens).Entities;
        Game.Run(Task.WhenAll(Player.CreatePlayerData(), Player.LoadRunes()));
        TowerTemplates.Register();
        TowerManager.Template().Under(null);
        SceneObject.Create(Camera.MainName).Add<Camera>();
        // Both scenes are registered as empty objects before the first load, so loading by address
        // finds them.
        Addresses.RegisterTemplate(BattleAddresses.BattleScene, () => new SceneObject(BattleAddresses.BattleScene));
        Addresses.RegisterTemplate(BattleAddresses.LobbyScene, () => new SceneObject(BattleAddresses.LobbyScene));
        Game.Run(PellgroveSceneManager.I.LoadSceneAsync(BattleAddresses.LobbyScene));
        Bridge.GameState = EGameState.Lobby;
    }

    protected static PlayerDataManager Player => PlayerDataManager.I;

    protected static BridgeSystem Bridge => BridgeSystem.I;

    protected static StageSystem Stage => StageSystem.I;

    protected SignedInGame Game { get; }

    protected EntityManager Entities { get; }

    protected ScreensDouble Screens { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Returns only when combat is on and the battle start has been processed, so a test can read
    /// the results of BattleStart effects straight away. Land data and the StartGame arguments
    /// carry the same stage and tower.
    /// </summary>
    protected void StartBattle(int stage = 1, int tower = 1)
    {
        (Player.LandData.StageId, Player.LandData.TowerId) = (stage, tower);
        Bridge.StartGame(Player.LandId, stage, tower);
        Game.RunUntil(() => Bridge.GameState == EGameState.Combat && Bridge.globalStat.BattleStartProcessed);
    }

    /// <summary>The units on the field, without the probes.</summary>
    protected Entity[] UnitsOf(ETeam team) => Array.FindAll(
        Entities.Query().With<KestruneTag>().Without<DummyTag>().ToArray(), unit => Entities.Get<Unit>(unit).Team == team);

    /// <summary>
    /// Checks that a battle has left nothing switched over: time runs at normal speed, the lobby is
    /// the one scene held, and neither input nor saving is blocked.
    /// </summary>
    protected void AssertBackInTheLobby()
    {
        Assert.Equal((EGameState.Lobby, 1), (Bridge.GameState, GameTime.Scale));
        Assert.Equal([BattleAddresses.LobbyScene], PellgroveSceneManager.I.SceneHandles.Keys);
        Assert.False(PellgroveInteractionManager.I.blocked || Player.BlockSave);
    }

    /// <summary>Notes what the flow shows. Each popup is dismissed at once, except the one that is held.</summary>
    protected sealed class ScreensDouble : IBattleScreens
    {
        public List<string> Shown { get; } = [];

        /// <summary>
        /// Address of the popup that stays open. It is compared with the text passed to
        /// ShowPopupUntilClosed, so "won" holds the result screen of a victory.
        /// </summary>
        public string? Held { get; set; }

        public UnitInfo? Tapped { get; private set; }

        public void RaiseBackdrop(float duration)
        {
        }

        public void LowerBackdrop()
        {
        }

        public void StopCombatAnimations()
        {
        }

        public void MoveToNextTower(float duration) => Shown.Add("walk");

        public void OfferReview(int stageKey) => Shown.Add($"review {stageKey}");

        public void OfferNextStage() => Shown.Add("next stage");

        public Task PlayVictoryMark() => ShowPopupUntilClosed("victory mark");

        public Task ShowResult(bool win) => ShowPopupUntilClosed(win ? "won" : "lost");

        public Task OpenPopup(string address) => ShowPopupUntilClosed(address);

        public Task CloseAllPopups()
        {
            // Clearing the held address ends the wait of the open popup. The frame that follows
            // gives its waiting task time to notice.
            Held = null;
            return Wait.NextFrame();
        }

        public Task ShowPopupUntilClosed(string address)
        {
            Shown.Add(address);
            // The condition is read anew while waiting, so a popup closes as soon as Held is
            // cleared or names another address. If it was never held, the wait has nothing to wait
            // for.
            return Wait.While(() => Held == address);
        }

        public Task ShowUnitInfo(UnitInfo info)
        {
            Tapped = info;
            return Task.CompletedTask;
        }
    }
}
