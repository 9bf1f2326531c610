using Razedazid.Engine.Hosting;

namespace Razedazid.Tools;

/// <summary>
/// A new player's way through the game. It looks at the game's state to decide, as a person looks at the screen, and
/// changes it only by clicks and keys.
/// </summary>
internal sealed class Campaign : IDisposable
{
    private const int MostBattlesForATower = 15;

    private readonly GameDriver game;
    private readonly Report report;
    private readonly Hand hand;
    private readonly PlayStyle style;
    private readonly Battlefield battlefield;

    public Campaign(int seed, PlayStyle style, Report report)
    {
        var options = new HeadlessOptions { RandomSeed = seed, FrameSeconds = GameTime.LongestFrame, FailOnLoggedError = false };

        // The stages' generator is seeded with the millisecond of the launch.
        game = new GameDriver(options with { StartTime = options.StartTime.AddMilliseconds(seed) });
        (this.style, this.report, hand) = (style, report, new Hand(game));
        battlefield = new Battlefield(hand, style);
        Log.Written += report.Logged;
        App.On(FramePhase.EndOfFrame, report.CountFrame);
    }

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <param name="lastStageKey">Without such a stage, the campaign ends with the first stage of a replay.</param>
    /// <returns>Whether it got there, and without an error.</returns>
    public bool Play(int lastStageKey)
    {
        try
        {
            game.StartInFirstBattle();
            bool isLast;
            do
            {
                isLast = Player.LandStageKey == lastStageKey || Player.IsInfinityMode;
                PlayStage();
            }
            while (!isLast);
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            report.Stopped(error.Message);
        }

        return report.Finish();
    }

    public void Dispose() => game.Dispose();

    private void PlayStage()
    {
        var stage = report.BeginStage();
        var lobby = new Lobby(hand, style);
        while (!Player.LandData.CurrentStageCleared)
        {
            if (stage.Fights.Count(fight => fight.Tower == Player.TowerId) >= MostBattlesForATower)
            {
                throw new InvalidOperationException($"No progress in {MostBattlesForATower} battles for tower {Player.TowerId}.");
            }

            if (!Battlefield.IsFighting)
            {
                lobby.Prepare();
                lobby.StartBattle();
            }

            report.Add(battlefield.Fight());
            Announcements.ClickThrough(hand);
        }

        lobby.SpendWhatCarriesOver();
        report.EndStage();
        lobby.MoveOn();
    }
}
