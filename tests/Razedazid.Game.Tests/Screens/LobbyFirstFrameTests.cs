/*
 * Checks that the lobby is complete in the first frames the player sees after a battle, the login,
 * the combat setup or a stage result. Each test hands ShownFrames.Note a condition and a
 * describing function, triggers the change and then reads the collected texts. The note has to be
 * set up before the click, or the frames that matter would be missed. Describe compares the unit
 * entities with the row worked out from the player's data and returns "whole" when nothing is
 * amiss.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

public sealed class LobbyFirstFrameTests : IDisposable
{
    private readonly GameDriver game = new();

    private static PlayerDataManager Player => PlayerDataManager.I;

    private static EntityManager Entities => BattleWorld.I.Entities;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackFromABattleTheLobbyIsFirstDrawnWithItsUnitsInTheirRowAndNoneOfTheBattlesBars(bool win)
    {
        game.StartInBattle(PreparedSave.Early, player => player.LandData.TowerId = player.LandData.StageId).RunSeconds(4);
        // Shows that the battle had labelled bars on screen. Without them, finding none in the
        // lobby would prove nothing.
        Assert.Contains(VisibleBars(), bar => bar.Label is not null);
        game.SetBattleRewards(ether: 100, fragments: 0, kills: 0, keys: 2).EndBattle(win).RunSeconds(3);
        var lobbyFrames = ShownFrames.Note(() => Singleton<LobbyView>.OrNull is not null, Describe);

        game.TakeTheRewardsUntil(() => lobbyFrames.Count > 0);

        Assert.Equal("whole", lobbyFrames[0]);
    }

    [Fact]
    public void FromTheLoginScreenTheLobbyIsFirstDrawnWithItsUnitsInTheirRow()
    {
        game.SignIn(PreparedSave.Midway);
        // Noting begins when the login view is gone, so a frame between it and the lobby is
        // described as "no lobby" and fails the test.
        var frames = ShownFrames.Note(() => !Singleton<LoginView>.Exists, Describe);

        game.Click("TapToStart");
        game.RunUntil(() => Singleton<LobbyView>.OrNull is { IsBuilt: true });
        game.RunFrames(3);

        // Assert.All passes on an empty list, so the test has to make sure that frames were noted.
        Assert.NotEmpty(frames);
        Assert.All(frames, frame => Assert.Equal("whole", frame));
    }

    [Fact]
    public void ClosingTheCombatSetupRebuildsTheLobbyWithoutAFrameThatLacksItsUnits()
    {
        game.StartInLobby(PreparedSave.Midway).Click("CombatSetup");
        game.WaitFor<PopupCombatSetup>();
        game.RunSeconds(1);
        // Frames in which the popup is still drawn are left out, and judging starts with the first
        // that shows the bare lobby.
        var frames = ShownFrames.Note(() => !PellgrovePopupManager.I.IsAnyPopupDrawn, Describe);

        game.PressEscape();
        game.WaitUntilNo<PopupCombatSetup>();
        game.RunFrames(5);

        Assert.NotEmpty(frames);
        Assert.All(frames, frame => Assert.Equal("whole", frame));
    }

    [Fact]
    public void AfterTheStageResultTheLobbyIsNextDrawnWithTheNextStagesUnits()
    {
        game.StartOnClearedStage(PreparedSave.Midway).Click("NextStage");
        game.Click(game.WaitFor("Move"));
        var next = game.WaitFor("PopupStageResult/Next", 30);
        // The id is taken before the click, so that a frame still showing the old stage can be
        // told from one of the next.
        var stage = Player.LandData.StageId;
        var frames = ShownFrames.Note(
            () => !PellgrovePopupManager.I.IsAnyPopupDrawn,
            () => Player.LandData.StageId == stage ? "the cleared stage" : Describe());

        game.Click(next);
        // Waiting for a noted frame as well as the new stage keeps the check below from running on
        // an empty list.
        game.RunUntil(() => Player.LandData.StageId != stage && frames.Count > 0);
        game.RunFrames(5);

        Assert.All(frames, frame => Assert.Equal("whole", frame));
    }

    private static List<HealthBarObject> VisibleBars() =>
        VfxSpawner.I.HealthBarRoot.SceneObject.GetAllInChildren<HealthBarObject>()
            .FindAll(bar => bar.IsAlive() && bar.Bar.SceneObject.ActiveInHierarchy);

    private static List<float> RowPlaces()
    {
        List<float> places = [];
        foreach (var entity in Entities.Query().With<Unit>().With<LocalTransform>().Without<DummyTag>())
        {
            places.Add(Entities.Get<LocalTransform>(entity).Position.X);
        }

        // The query promises no order from left to right, and Describe pairs the places with the
        // row by index.
        places.Sort();
        return places;
    }

    /// <summary>"whole", or what is missing or left over.</summary>
    private static string Describe()
    {
        if (Singleton<LobbyView>.OrNull is null)
        {
            return "no lobby";
        }

        var spacing = GlobalSetting.I.LobbyUnitSpacing;
        var count = Player.DeployedUnits.Count;
        // The row is centred on the base X. Three units at spacing s start at base - s and end at
        // base + s, and a single unit stands on the base itself.
        var left = Player.GetBaseX() - (spacing * (count - 1) / 2);
        var row = Enumerable.Range(0, count).Select(place => left + (spacing * place)).ToList();
        var places = RowPlaces();
        List<string> faults = [];
        // The counts are compared first because Zip stops at the shorter list and would overlook a
        // missing or extra unit.
        if (places.Count != count || places.Zip(row).Any(pair => MathF.Abs(pair.First - pair.Second) > 0.01f))
        {
            faults.Add($"units at [{string.Join(", ", places)}], row at [{string.Join(", ", row)}]");
        }

        if (VisibleBars().Count is var bars and > 0)
        {
            faults.Add($"{bars} health bars of the battle");
        }

        return faults.Count == 0 ? "whole" : string.Join("; ", faults);
    }
}
