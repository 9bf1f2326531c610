/*
 * Drives the battle screen through a GameDriver and reads the live singletons behind it to check
 * what the player would see. A test starts the game from a prepared save, lets frames or seconds
 * run, acts by a click or by writing into the ECS world, and runs on briefly wherever the screen
 * needs time to follow. xUnit builds a new instance for each test, so the driver starts fresh and
 * Dispose ends it. The static accessors look their singleton up at each use, so they follow
 * whichever instance is current.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class CombatScreenTests : IDisposable
{
    private readonly GameDriver game = new();

    private static PlayerDataManager Player => PlayerDataManager.I;

    private static BridgeSystem Bridge => BridgeSystem.I;

    private static CombatView View => CombatView.I;

    /// <summary>
    /// Lists the keys of the currency bar's active parts in the order the dictionary yields them,
    /// so the assertions on it check order as well as membership.
    /// </summary>
    private static string[] Counters =>
        [.. CurrencyBar.I.gameObjects.Where(part => part.Value.ActiveSelf).Select(part => part.Key)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFirstBattleIsFoughtWithOneCardAndNoBooster()
    {
        // English is set because the wave label is compared as literal text further down.
        game.StartInFirstBattle().Language = "en";
        var card = Assert.Single(game.FindAll<UnitButton>(View.SceneObject));
        Assert.Empty(game.FindAll<ElementBooster>());
        Assert.Equal([EElement.R], game.FindAll<ElementGauge>(View.SceneObject).Select(gauge => gauge.element));
        Assert.Equal(["EtherElement", "RelicFragment", "KillCount", "Key"], Counters);

        // Being affordable is not enough: the card must also be reachable on screen and input must
        // be free, or the click would come too early to play it.
        game.RunUntil(() => Util.IsInteractable(card) && game.CanReach(card.SceneObject) && !game.IsInputBlocked);
        game.Click(card);
        game.RunUntil(() => StageSystem.I.currentWave == 3);
        // Pausing holds the pool still while two frames bring the labels up to date; otherwise
        // production could move the amount between drawing and reading.
        Bridge.Pause();
        game.RunFrames(2);

        // Only one card has been played, so the total spent must equal that single card's cost.
        Assert.Equal(card.cost, Bridge.ElementSpent[EElement.R]);
        // The label runs one behind the field: currentWave is 3 here while the text reads 2.
        Assert.Equal("Wave  2 / 10", View.texts["combatTime"].Text);
        Assert.Equal($"{(int)Bridge.ElementAmount[EElement.R]}", View.ElementGauges[EElement.R].texts["valuePanel"].Text);
    }

    [Fact]
    public void NoFrameBetweenTheLobbyAndANewBattleShowsNeither()
    {
        game.StartInLobby(PreparedSave.Early);
        // Exactly one live view gives a plain name. Both or neither gives a text such as "lobby
        // False, battle False", which Distinct keeps as an extra entry, so the comparison fails
        // and names the bad state.
        var frames = ShownFrames.Note(() => true, () => (Singleton<LobbyView>.OrNull, Singleton<CombatView>.OrNull) switch
        {
            (not null, null) => "the lobby",
            (null, not null) => "the battle",
            var (lobby, combat) => $"lobby {lobby is not null}, battle {combat is not null}",
        });

        game.Click("startButton");
        game.RunUntil(() => Singleton<CombatView>.OrNull is not null);
        // A few frames past the switch are noted too, so that a gap just after the battle view
        // appears is caught.
        game.RunFrames(3);

        Assert.Equal(["the lobby", "the battle"], frames.Distinct());
    }

    [Fact]
    public void TheCardsAndPoolsOfANewBattleAreTheLiveOnesFromItsFirstFrame()
    {
        game.StartInLobby(PreparedSave.Early).Click("startButton");
        // While a picture is held the player does not yet see the battle, so the check starts with
        // the first frame after it is released.
        game.RunUntil(() => Singleton<CombatView>.OrNull is not null && !PictureHold.IsHeld);

        // The frame runs in the loop's step, after the body, so the first pass checks the battle
        // before any further frame can correct it.
        for (var frame = 0; frame < 3; frame++, game.RunFrames())
        {
            foreach (var element in View.playerUnitColors)
            {
                var pool = BattleWorld.I.Entities.Singleton<GlobalStatECS>().Pool(element);
                Assert.True(pool > 0);
                // The cast drops the fraction: a pool of 3.9 reads "3", so a label never promises
                // more than can be paid.
                Assert.Equal($"{(int)pool}", View.ElementGauges[element].texts["valuePanel"].Text);
            }

            // Some of every pool is there, so no overlay covers a whole card, and only what cannot be paid is covered.
            foreach (var card in game.FindAll<UnitButton>(View.SceneObject))
            {
                var pool = BattleWorld.I.Entities.Singleton<GlobalStatECS>().Pool(RazedazidUtil.GetUnitColor(card.unitId));
                Assert.Equal(pool >= card.cost, card.button.Interactable);
                // An overlay fill of exactly zero and a clickable button must go together, in both
                // directions.
                Assert.Equal(card.button.Interactable, card.imgCostOverlay!.FillAmount == 0);
                Assert.InRange(card.imgCostOverlay.FillAmount, 0, 0.999f);
                Assert.Equal("0", card.goCount!.GetInChildren<Label>()!.Text);
            }
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    public void ACardsOverlayCoversTheShareOfItsCostThatThePoolLacks(float shareInPool, float covered)
    {
        game.StartInBattle(PreparedSave.Early);
        var card = game.FindAll<UnitButton>(View.SceneObject)[0];
        var spec = GameConfig.I.UnitSpecs[card.unitId];

        // The battle goes on, and a step's production is added before the screens read the pool.
        BattleWorld.I.Entities.Singleton<GlobalStatECS>().Pool(spec.Color) = shareInPool * spec.Cost;
        game.RunFrames(2);

        // The 0.05 tolerance makes room for the production added during the two frames.
        Assert.Equal(covered, card.imgCostOverlay!.FillAmount, 0.05f);
        Assert.Equal(shareInPool >= 1, card.button.Interactable);
    }

    [Fact]
    public void TheSpeedTogglesPauseAndHurryTheBattle()
    {
        game.StartInBattle(PreparedSave.Early);
        var panel = game.Find<SpeedPanel>();

        // The order ends on 2, which the menu check after the loop relies on.
        foreach (var speed in (float[])[0, 3, 1, 2])
        {
            game.Click(panel.speedButtons.Single(button => button.Speed == speed));
            var before = Bridge.ElapsedCombatTime;
            game.RunSeconds(1);

            // RunSeconds is not slowed by the battle's speed, so one second of it adds 0 battle
            // seconds when paused and 3 at triple speed.
            Assert.Equal(speed, Bridge.ElapsedCombatTime - before, 0.1);
            Assert.Equal([speed], panel.speedButtons.Where(button => button.Toggle.IsOn).Select(button => button.Speed));
        }

        // Opening the menu and leaving it must bring back the chosen speed of 2, not the normal 1.
        game.Click("Menu");
        game.WaitFor<PellgrovePopup>();
        game.PressEscape();
        game.RunSeconds(0.5f);
        Assert.Equal((2, 2), (panel.Speed, GameTime.Scale));
    }

    [Fact]
    public void AnAdBoostsThePoolOnceAndUsesTheCharge()
    {
        game.StartInBattle(PreparedSave.Early).RunSeconds(1);
        var booster = View.ElementBoosters[EElement.R];
        // The boost is twenty seconds of production rounded up: a production of 0.33 would give
        // 6.6, so 7.
        Assert.Equal(MathF.Ceiling(20 * Bridge.GetProduction(EElement.R)), booster.amount);

        game.Click(booster);
        // Read after the click, so the sum below, with its slack of 0.5, holds only if the pool
        // gains next to nothing besides the boost while the ad runs.
        var before = Bridge.ElementAmount[EElement.R];
        game.RunSeconds(3.2f);
        game.Click("claim");
        game.RunFrames(10);
        // Asks for the boost again with the charge gone. It must change nothing: the amount is
        // added once and the count stays at 0.
        booster.AdsElementBooster();

        Assert.Equal(before + booster.amount, Bridge.ElementAmount[EElement.R], 0.5);
        Assert.Equal((0, 1), (Player.LandData.BoosterData.Count, GameTime.Scale));
        Assert.Empty(game.FindAll<ElementBooster>());
    }

    [Fact]
    public void TheStripAndTheWaveCounterMoveOnWithTheKeep()
    {
        // Starts from a later wave so that a counter failing to restart for the next tower would
        // show up as a number above 1.
        game.StartInBattle(PreparedSave.Early).RunUntil(() => StageSystem.I.currentWave == 3);
        game.Language = "en";
        var world = BattleWorld.I.Entities;
        // Towers of both teams may carry the tag, so the team picks the target; Single throws
        // unless exactly one is left.
        var tower = world.Query().With<TowerTag>().ToArray().Single(entity => world.Get<Unit>(entity).Team == ETeam.Enemy);

        // Get returns a reference, so this writes into the world itself, and the battle finds the
        // fallen tower as it runs on.
        world.Get<UnitStat>(tower).Health = 0;
        game.WaitFor<PellgrovePopup>().Close();
        game.RunUntil(() => Player.TowerId == 2 && !game.IsInputBlocked);
        game.RunFrames(2);

        Assert.Equal(2, View.Minimap.towerId);
        // Either 0 or 1 is accepted, because the frames run since the move may or may not have
        // brought the new tower's next wave.
        Assert.Matches("^Wave  [01] / 10$", View.texts["combatTime"].Text);
    }

    [Fact]
    public void ATapInspectsAUnitUnlessAControlCoversIt()
    {
        game.StartInBattle(PreparedSave.Early).RunSeconds(6);
        // The battle is stopped so that the unit stays at the place measured for it through all
        // three attempts.
        Bridge.Pause();
        var world = BattleWorld.I.Entities;
        var unit = world.Query().With<KestruneTag>().Without<DummyTag>().ToArray()[0];
        var place = world.Get<LocalTransform>(unit).Position + new Vector3(0, 0.5f, 0);

        var cover = Box().Fill().CatchingClicks().Under(View.SceneObject);
        game.ClickWorld(place);
        game.RunFrames(5);
        Assert.False(PellgrovePopupManager.I.HasAnyPopup);

        cover.Destroy();

        // A quick click can bring its press and release in one frame, and so take away what it landed on, as a relic offer
        // closes its popup, before the field looks.
        var closing = Box().Fill().Pressable().Under(View.SceneObject);
        // The box removes itself in its own click handler, so by the time the field looks, nothing
        // covers the unit any more.
        closing.Require<Button>().OnClick.Add(closing.Destroy);
        game.RunFrames();
        game.Tap(Camera.Main!.WorldToScreen(place).AsVector2());
        game.RunFrames(5);
        // Checks two things at once: the box is gone, which proves the tap reached it, and no
        // popup opened behind it.
        Assert.False(closing.IsAlive() || PellgrovePopupManager.I.HasAnyPopup);

        // The same place with nothing over it does open the popup, so the two refusals above were
        // not simply misses.
        game.ClickWorld(place);
        Assert.True(game.WaitFor<PopupItemInfo>().bEnemy);
    }

    [Fact]
    public void TheViewKeepsItsWidthWhenTheWindowChangesShapeDuringTheIntroOrAfterIt()
    {
        game.StartInBattle(PreparedSave.Midway);
        // This change of shape falls in the intro; the six seconds after it let the intro pass
        // before the other sizes are tried.
        Screen.Resize(800, 800);
        game.RunSeconds(6);
        var camera = Camera.Main!;

        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (600, 900), (1280, 720) })
        {
            Screen.Resize(width, height);
            game.RunFrames();
            Assert.Equal(BattleCamera.FieldOfView(camera, Player.StageId), camera.FieldOfView, 0.01);
        }
    }

    [Fact]
    public void ABattleThatEndsDuringTheIntroFindsTheCameraAtItsGoal()
    {
        game.StartInBattle(PreparedSave.Late with { Stage = 8, Tower = 2 });
        var camera = Camera.Main!;
        // Makes sure the camera is still well away from its final height, so that reaching it
        // below is due to the battle's end.
        Assert.NotEqual(39, camera.Transform.Position.Y, 1.0);

        // The task is started and not awaited, and no frame runs before the assertions, so the
        // camera must reach its goal in the part that runs at once.
        Bridge.EndGameProcess(win: false).Forget();

        Assert.True(Vector3.Distance(new Vector3(-267.8f, 39, -80), camera.Transform.Position) < 0.01f);
        Assert.Equal(17.14, camera.FieldOfView, 0.01);
        Assert.Equal(["EtherElement", "RelicFragment", "Key"], Counters);
    }

    [Theory]
    [InlineData(null, 4.25f)]
    [InlineData(0.5f, 4.25f)]
    [InlineData(1.5f, 2.15f)]
    public void OnlyATapOnTheUnfoldedVictoryMarkShortensIt(float? tapAt, float seconds)
    {
        game.StartInBattle(PreparedSave.Early).RunFrames(2);
        // A paused battle does not hold the mark up, which is why its length is taken from the
        // unscaled clock.
        Bridge.Pause();
        var start = GameTime.UnscaledNow;

        // Play starts the mark right away, so the delay before the tap counts from here. A tap at
        // 0.5 leaves the full 4.25 seconds, while one at 1.5 ends it at about 2.15.
        var play = View.victoryMark.Play();
        if (tapAt is { } delay)
        {
            game.RunSeconds(delay);
            game.Click(new Vector2(640, 400));
        }

        game.Run(play);
        Assert.Equal(seconds, GameTime.UnscaledNow - start, 0.15);
    }

    [Theory]
    [InlineData(1, "MusicBattleFire")]
    [InlineData(2, "MusicBattleIce")]
    public void EachLandFightsToItsOwnMusic(int land, string music)
    {
        game.StartInBattle(PreparedSave.Early with { Land = land }).RunSeconds(1);

        Assert.Equal((music, true), (PellgroveSoundPlayer.I.currentBGM!.name, PellgroveSoundPlayer.I.currentBGM.isPlaying));
    }

    [Fact]
    public void ThePausedScreenAllocatesNothing()
    {
        game.StartInBattle(PreparedSave.Midway).RunSeconds(6);
        Bridge.Pause();
        // Work done only once on entering the pause must be over before counting begins.
        game.RunSeconds(2);

        // The counter only grows and covers this thread alone, so the difference is what these 120
        // frames allocated here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
