namespace Razedazid.Tools;

/// <summary>
/// All slows together leave a unit some speed. At -100 % its attack would never end, and below it would walk backwards.
/// </summary>
public sealed class SlowCheck : RuleCheck
{
    /// <summary>Curses have no maximum; the same one drawn this often takes dozens of replays of a land.</summary>
    private const int WorstCurseLevel = 8;
    private const int WorstLevel = 30;

    protected override void Check(ProjectContent content)
    {
        foreach (var speed in new[] { EVariable.AdditionalActionSpeedRate, EVariable.AdditionalMovementSpeedRate })
        {
            var slows = (
                from record in EffectRecord.AllOf(content.Design)
                from effect in record.AllDefines.SelectMany(DefineParts.AllEffects)
                where effect.Vv.Variable == speed && effect.Operation == EOperation.Subtract
                let worst = record.ShownAt(record.Owner == EEffectOwner.Curse ? WorstCurseLevel : WorstLevel)
                select (record.Name, Amount: effect.ValueIn(worst))).ToList();
            Require(slows.Sum(slow => slow.Amount) < 1,
                string.Join(", ", slows.Select(slow => slow.Name)), $"together can take all of {speed}");
        }
    }
}
