/*
 * Plays a new player's first stage to its end and on into the second, through clicks alone. The
 * test loses two battles, then fights and shops until each kind of purchase was made and the stage
 * is cleared, and then advances. Twice it restarts the game on the same data folder and compares a
 * snapshot from Everything taken before and after. The game field is replaced at each restart, so
 * helpers must be made from the current one.
 */
using System.Text.Json;
using Razedazid.Engine.Hosting;
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

/// <summary>A new player's first stage, by clicks alone. It asks what was possible, never how much anything cost.</summary>
public sealed class RunLoopTests : IDisposable
{
    /// <summary>
    /// Keeps a game that can no longer be finished from looping forever.
    /// </summary>
    private const int MostBattles = 20;

    private static readonly PlayStyle Greedy = PlayStyle.ByName["greedy"];
    private static readonly PlayStyle Idle = PlayStyle.ByName["idle"];
    /// <summary>
    /// Tuples keep their values in fields, which the serializer skips by default. Indenting puts
    /// each value on its own line, so a mismatch points at one value.
    /// </summary>
    private static readonly JsonSerializerOptions FieldByField = new() { IncludeFields = true, WriteIndented = true };

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("run-loop-");
    private GameDriver game;

    public RunLoopTests() => game = new GameDriver(SameDevice);

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>
    /// Each driver made from this uses the same folder, so a later one finds what an earlier one
    /// saved.
    /// </summary>
    private HeadlessOptions SameDevice => new() { DataFolder = folder.FullName, FrameSeconds = GameTime.LongestFrame };

    /// <summary>
    /// Made anew at each use, because a kept one would still hold the driver disposed of at a
    /// restart.
    /// </summary>
    private Hand Hand => new(game);

    private Lobby Lobby => new(Hand, Greedy);

    public void Dispose()
    {
        // The game goes first, as it may still be using files in the folder.
        game.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void ANewPlayerLosesBuysWinsMovesOnAndFindsItAllAgainAfterARestart()
    {
        game.StartInFirstBattle();
        var starter = new GameItemId(Player.DeployedUnits.Single());

        LoseTwiceAndPlayOnUntilEverythingIsDone(starter);

        // The next stage takes the levels away again, so they are put to the test now.
        RestartAndFindEverythingAsItWas();
        WatchTheAdvance(starter);

        new ProficiencyScreen(Hand, Greedy).Visit();
        Assert.True(starter.ProficiencyLevel() > 0, "No proficiency level was bought.");
        Assert.NotEmpty(Player.Data.ProfAbilities[starter]);

        RestartAndFindEverythingAsItWas();
        Lobby.StartBattle();
        Assert.Equal((1, 2), (BridgeSystem.I.LandId, BridgeSystem.I.StageId));
    }

    /// <summary>A stage that falls before everything could be bought is fought again.</summary>
    private void LoseTwiceAndPlayOnUntilEverythingIsDone(GameItemId starter)
    {
        var relicsBought = 0;
        for (var battle = 1; ; battle++)
        {
            var style = battle <= 2 ? Idle : Greedy;
            // A style that deploys nothing must not win. For one that deploys, either outcome will
            // do.
            Assert.True(!new Battlefield(Hand, style).Fight().Won || style.Deploys);
            Announcements.ClickThrough(Hand);

            var relics = Player.TotalRelicLevels;
            Lobby.Prepare();
            // Only the growth during Prepare counts: from 3 levels to 5 adds 2. Levels gained
            // elsewhere are not taken for purchases.
            relicsBought += Player.TotalRelicLevels - relics;
            var done = new
            {
                Production = Player.GetMaxProductionLevel() > 0,
                UnitLevel = Player.GetUnitLevel(starter.unitId) > 1,
                Ability = Player.GetUnitAbilities(starter.unitId).Values.Sum() > 1,
                Relic = relicsBought > 0,
                Stone = Player.StoneToAcquire >= starter.RequiredStoneForLevelUp(),
                Cleared = Player.LandData.CurrentStageCleared,
            };
            if (done is { Production: true, UnitLevel: true, Ability: true, Relic: true, Stone: true, Cleared: true })
            {
                return;
            }

            Assert.True(battle < MostBattles, $"After {battle} battles: {done}");
            game.Click("startButton");
            // Fighting a cleared stage again brings up a question first.
            if (done.Cleared)
            {
                game.Click("proceedButton");
            }

            game.WaitForCombat();
        }
    }

    private void WatchTheAdvance(GameItemId starter)
    {
        // The stone still to be acquired is paid out by the advance, so 40 held and 25 waiting
        // must give 65 afterwards.
        var stone = Player.GetCurrency(ECurrency.Stone) + Player.StoneToAcquire;
        game.Click("NextStage");
        game.Click("Move");
        game.RunUntil(() => VfxSystem.I.RiseUnits);

        var next = game.WaitFor("PopupStageResult/Next");
        Assert.Contains(starter, game.FindAll<ProficiencyItem>().Select(card => card.itemId));
        game.Click(next);
        game.WaitFor<StageNotification>();
        game.WaitUntilNo<StageNotification>();

        Assert.Equal((1, 2, stone), (Player.LandId, Player.StageId, Player.GetCurrency(ECurrency.Stone)));
    }

    private void RestartAndFindEverythingAsItWas()
    {
        // The order matters: the snapshot needs the running game, and the clock must be read
        // before the driver is disposed of.
        var before = Everything();
        game.Quit();
        var later = game.Clock.GetUtcNow().AddMinutes(1);
        game.Dispose();

        // A minute later and with another seed, so that what matches comes from the save and not
        // from a repeated roll.
        game = new GameDriver(SameDevice with { StartTime = later, RandomSeed = 2 }).SignIn().EnterLobby();

        Assert.False(PellgrovePopupManager.I.HasAnyPopup);
        Assert.Equal(before, Everything());
    }

    /// <summary>The record, the account, and what the lobby shows of them.</summary>
    private string[] Everything()
    {
        // Gives the lobby time to settle, as its texts are part of the snapshot. They are sorted
        // below, so the order in which they are found does not matter.
        game.RunSeconds(2);
        var data = Player.Data;
        var proficiency = (data.ProficiencyUnitPointsNew, data.ProficiencyUnitLevels, data.ProfUnitAbilities);
        var record = JsonSerializer.Serialize((Player.LandData, data.TutorialWatched, proficiency), FieldByField);
        return
        [
            .. record.Split('\n'),
            .. Enum.GetValues<ECurrency>().Select(currency => $"{currency} {Player.GetCurrency(currency)}"),
            .. Player.RuneSet.Select(rune => $"{rune} {Player.GetRuneCount(rune)}"),
            .. game.Texts.Order(),
        ];
    }
}
