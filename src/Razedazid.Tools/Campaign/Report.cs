/*
 * Collects the outcome of a run stage by stage and writes it to a text output. BeginStage makes a
 * stage current; CountFrame and Add then put time and fights into it, EndStage prints its line,
 * and Finish sums up the stages. Add and EndStage need a current stage, while CountFrame, Logged
 * and Stopped also work before the first one. A stage stays current after EndStage, so frames up
 * to the next BeginStage still count towards the total hours.
 */
namespace Razedazid.Tools;

/// <summary>One fight for one tower. A battle goes on from fight to fight until the stage is won or a fight is lost.</summary>
internal sealed record FightResult(int Tower, bool Won, double Seconds, int MostUnits);

internal sealed class StageResult(string name)
{
    public string Name => name;

    public List<FightResult> Fights { get; } = [];

    public double Seconds { get; set; }

    public int Defeats => Fights.Count(fight => !fight.Won);

    /// <summary>
    /// Each lost fight ends a battle, and a won fight at the end closes one more. Won, lost, won,
    /// won gives one defeat and two battles.
    /// </summary>
    public int Battles => Defeats + (Fights.LastOrDefault()?.Won == true ? 1 : 0);
}

/// <summary>Keeps the campaign's figures and prints them. Time is counted as it would pass at game speed 1.</summary>
internal sealed class Report(TextWriter output, bool listsFights)
{
    private readonly List<StageResult> stages = [];
    private StageResult? current;
    private int errors;
    private bool wasStopped;

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>
    /// At a raised game speed the scaled delta is the larger one and counts; while the game is
    /// paused it is zero, and the unscaled delta counts instead.
    /// </summary>
    public void CountFrame() => current?.Seconds += Math.Max(GameTime.Delta, GameTime.UnscaledDelta);

    public void Logged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            errors++;
            output.WriteLine($"error: {entry.Message}");
        }
    }

    public StageResult BeginStage()
    {
        stages.Add(current = new StageResult($"{Player.LandId}-{Player.StageId}{(Player.IsInfinityMode ? "+" : "")}"));
        return current;
    }

    public void Add(FightResult fight)
    {
        current!.Fights.Add(fight);
        if (listsFights)
        {
            var army = Player.UnitSet.Where(unit => Player.GetUnitLevel(unit) > 1)
                .Select(unit => $"{unit}:{Player.GetUnitLevel(unit)}");
            output.WriteLine(
                $"  tower {fight.Tower} {(fight.Won ? "won " : "lost")} {fight.Seconds,3:F0} s, wave {Player.WaveId,2}, "
                + $"production {Player.GetMaxProductionLevel()}, relics {Player.TotalRelicLevels} {string.Join(' ', army)}");
        }
    }

    public void EndStage() => Print(current!);

    public void Stopped(string reason)
    {
        wasStopped = true;
        if (current is { Fights.Count: > 0 })
        {
            Print(current);
        }

        output.WriteLine($"stopped at {current?.Name ?? "the start"}: {reason}");
    }

    /// <returns>Whether the campaign went well.</returns>
    public bool Finish()
    {
        // The stage in which the run stopped is not cleared. A stop before the first stage would
        // give 0 - 1, hence the lower bound of zero.
        var cleared = Math.Max(0, stages.Count - (wasStopped ? 1 : 0));
        var hours = stages.Sum(stage => stage.Seconds) / 3600;
        output.WriteLine($"stages={cleared} battles={stages.Sum(stage => stage.Battles)} hours={hours:F2} errors={errors}");
        return errors == 0 && !wasStopped;
    }

    /// <summary>
    /// Needs at least one fight, since Max and Min throw on an empty list; Stopped checks for that
    /// first. Fights at towers 1, 1 and 2 print as towers=2,1.
    /// </summary>
    private void Print(StageResult stage)
    {
        var fights = stage.Fights;
        var perTower = fights.CountBy(fight => fight.Tower).Select(tower => tower.Value);
        output.WriteLine(
            $"{stage.Name,-4} battles={stage.Battles,-2} defeats={stage.Defeats,-2} minutes={stage.Seconds / 60,-4:F1} "
            + $"units={fights.Max(fight => fight.MostUnits),-3} "
            + $"fights={fights.Min(fight => fight.Seconds):F0}-{fights.Max(fight => fight.Seconds):F0}s "
            + $"towers={string.Join(',', perTower)} unlocked={(Player.IsCurrentStageUnitUnlocked ? "yes" : "no")} "
            + $"runes={Player.RuneSet.Count} curses={Player.GetLandPenalties().Count}");
    }
}
