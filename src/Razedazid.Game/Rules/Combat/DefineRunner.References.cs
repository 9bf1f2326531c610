/*
 * Works out the numbers that conditions compare and effects apply. A formula adds up its terms,
 * each a start value passed through a chain of factors, and an effect's multipliers then scale the
 * sum. References inside them go through GetReferenceEcs to Read, which chooses a reader by target
 * type. Values are read from the live world at that moment, so an effect sees what earlier effects
 * of the run changed directly. Reading Random advances the shared generator, which makes the
 * number and order of reads part of the result.
 */
using System.Runtime.CompilerServices;

namespace Razedazid.Game.Rules;

// Unlike the lobby, which skips a reference it cannot read, the battle reads it as 0.
internal ref partial struct DefineRunner
{
    /// <summary>
    /// A define with no recorded time counts as last activated at time 0, the start of the clock.
    /// </summary>
    private static float TimeOrZero(in FixedList7<float> times, int index) => index < times.Length ? times[index] : 0;

    private readonly float CalcValueWithMultipliersEcs(in Effect effect)
    {
        // A formula worth 10 with one multiplier reading 0.5 gives 5. A multiplier that reads 0
        // wipes out the value, but the remaining ones are still read.
        var value = EvaluateValueFormulaEcs(effect.Value);
        value = Scale(value, effect.ValueMultiplier1.Rv);
        value = Scale(value, effect.ValueMultiplier2.Rv);
        return Scale(value, effect.ValueMultiplier3.Rv);
    }

    /// <summary>
    /// An empty multiplier slot must be skipped, because reading it would give 0 and cancel the
    /// whole value.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly float Scale(float value, in ReferenceValue rv) =>
        rv.Reference == EReference.None ? value : value * GetReferenceEcs(rv);

    /// <summary>
    /// A formula without terms is worth 0.
    /// </summary>
    private readonly float EvaluateValueFormulaEcs(in ValueFormula formula)
    {
        var sum = 0f;
        foreach (ref readonly var term in formula.Terms.Span)
        {
            var value = term.StartValue;
            for (var i = 0; i < term.MultiplierCount; i++)
            {
                // Factors apply from left to right to the running value, the reference before the
                // constant. For a factor that multiplies, a start value of 10, a reference reading
                // 3 and a constant of 0.5 give 15.
                ref readonly var factor = ref term.GetMultiplier(i);
                if (factor.Rv.Reference != EReference.None)
                {
                    value = RazedazidUtil.Apply(factor, value, GetReferenceEcs(factor.Rv));
                }

                value = RazedazidUtil.Apply(factor, value, factor.Constant);
            }

            // The sign is applied after the factors, so they work on the positive start value as
            // written.
            sum += term.MinusSign ? -value : value;
        }

        return sum;
    }

    // Nearly every item's formula is a multiple of N, which is worth answering without a call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly float GetReferenceEcs(in ReferenceValue rv, EActionEventId actionEventId = EActionEventId.None) =>
        rv is { Reference: EReference.N, TargetType: ETargetType.None } ? thisData.N : Read(rv, actionEventId);

    private readonly float Read(in ReferenceValue rv, EActionEventId actionEventId)
    {
        if (rv.Reference is EReference.N or EReference.Damage)
        {
            // N and Damage belong to the run, not to a unit, but a reference phrased about a unit
            // still needs that unit to have stats. Target types other than Self are checked
            // against the target.
            var hasSubject = !rv.IsAboutUnit || env.Stats.Has(rv.TargetType == ETargetType.Self ? units.self : units.target);
            return !hasSubject ? 0 : rv.Reference == EReference.N ? thisData.N : thisData.Damage;
        }

        // One reference can mean different things by target type: Level is that of the running
        // source for This, but the unit's own for Self and Target.
        return rv.TargetType switch
        {
            ETargetType.This => ReadThis(rv.Reference),
            ETargetType.Self => ReadUnit(self, rv),
            ETargetType.Target => ReadTarget(rv),
            ETargetType.Global => ReadGlobal(rv),
            ETargetType.Event => ReadEvent(rv, actionEventId) ? 1 : 0,
            ETargetType.Spawner when rv.Reference == EReference.UnitCost => env.SpawnStat.Cost,
            _ => 0,
        };
    }

    /// <summary>
    /// LastActivationTime is looked up by the index of the running define, so each define of a
    /// relic has its own time.
    /// </summary>
    private readonly float ReadThis(EReference reference) => reference switch
    {
        EReference.Level => thisData.Level,
        EReference.SaturationCurve => thisData.SaturationCurve,
        EReference.ActivationCount => thisData.ActivationCount,
        EReference.LastActivationTime => TimeOrZero(thisData.LastActivationTime, defineIndex),
        _ => 0,
    };

    /// <summary>
    /// The id is the answered event only when a condition asks; formulas and multipliers pass None.
    /// </summary>
    private readonly bool ReadEvent(in ReferenceValue rv, EActionEventId id) => rv.Reference switch
    {
        EReference.ActionEventId => rv.ActionEventId == id,
        EReference.ActionEventRangeType =>
            rv.AttributeId == RazedazidUtil.GetAttributeId(env.ActionEventSpecs[(int)id].RangeType),
        _ => false,
    };

    private readonly float ReadGlobal(in ReferenceValue rv)
    {
        ref readonly var counts = ref env.CountData;
        // Differences can be negative: 3 enemies against 5 player units give an excess of -2.
        // NumOfAlliesHaveShield is a lead, so 4 shielded units on the acting side against 1 on the
        // other read as 3. The length guards turn an index past the end of a buffer into 0.
        return rv.Reference switch
        {
            EReference.ElapsedCombatTime => env.GlobalStat.ElapsedCombatTime,
            EReference.ExcessEnemyUnitCount => counts.enemyLiveUnitCount - counts.playerLiveUnitCount,
            EReference.LowestLevelUnitTypes => counts.lowestLevelUnitTypes,
            EReference.LowestUnitLevel => counts.lowestUnitLevel,
            EReference.NumOfAlliesHaveShield => units.selfUnit.Team == ETeam.Player
                ? counts.playerLiveShieldUnitCount - counts.enemyLiveShieldUnitCount
                : counts.enemyLiveShieldUnitCount - counts.playerLiveShieldUnitCount,
            EReference.PlayerLiveUnitTypes => counts.playerLiveUnitTypes,
            EReference.PlayerLiveUnitCount => counts.playerLiveUnitCount,
            EReference.PlayerLiveUnitAttributeCount when (int)rv.AttributeId < counts.playerLiveUnitAttributeCount.Length =>
                counts.playerLiveUnitAttributeCount[(int)rv.AttributeId],
            EReference.Random => env.Random.NextFloat(),
            EReference.RemainingUnitCost when (int)rv.ElementId < env.RemainingUnitCosts.Length =>
                env.RemainingUnitCosts[(int)rv.ElementId].cost,
            _ => 0,
        };
    }

    private readonly float ReadTarget(in ReferenceValue rv) => ReadUnit(Target, rv);

    /// <summary>
    /// Counts and times are measured against the unit's own marks: 7 dead allies now and 5 at its
    /// spawn read as 2. UnitCost is not a whole number when the colour is not 0: cost 3 with colour
    /// value 2 reads as 3.2, which matters to any exact comparison.
    /// </summary>
    private readonly float ReadUnit(in Party unit, in ReferenceValue rv) => !unit.Exists ? 0 : rv.Reference switch
    {
        EReference.Level => unit.Stat.Level,
        EReference.ActionCount => unit.Stat.ActionCount,
        EReference.Attributes => RazedazidUtil.HasAttribute(SpecOf(unit.Unit), rv.AttributeId) ? 1 : 0,
        EReference.Buff => RazedazidUtil.GetBuffCount(unit.Buffs, rv.BuffId),
        EReference.DistanceFromTarget => DistanceTo(units.targetT.Position),
        EReference.DistanceFromMyTower => DistanceTo(env.GlobalStat.MyTowerPosition),
        EReference.DistanceFromEnemyTower => DistanceTo(env.GlobalStat.EnemyTowerPosition),
        EReference.MaxHealth => unit.Stat.MaxHealth,
        EReference.NoHpLossDuration => env.GlobalStat.ElapsedCombatTime - unit.Stat.LastHpLossTime,
        EReference.Power => unit.Stat.Power,
        EReference.Shield => unit.Stat.Shield,

        // The colour rides in the first decimal, from where the Element variable reads it back.
        EReference.UnitCost => SpecOf(unit.Unit).Cost + (int)SpecOf(unit.Unit).Color * 0.1f,
        EReference.AllyDeadUnitCountAfterSpawn => DeadUnitCount(unit.Unit.Team) - unit.Stat.AllyDeadUnitCountAtSpawn,
        EReference.IsIced => IsIced(unit.Buffs) ? 1 : 0,
        EReference.EtherElementKillReward => unit.Stat.EtherElementReward,
        EReference.LastActivationTime => BuffActivationTime(unit.Buffs, rv.BuffId),
        _ => 0,
    };

    private static bool IsIced(EntityBuffer<Buff> buffs) =>
        RazedazidUtil.GetBuffCount(buffs, EBuffId.Frozen) + RazedazidUtil.GetBuffCount(buffs, EBuffId.Cold) > 0;

    /// <summary>
    /// The time belongs to the named buff, at the index of the define now running, even when that
    /// define comes from another source.
    /// </summary>
    private readonly float BuffActivationTime(EntityBuffer<Buff> buffs, EBuffId id) =>
        TimeOrZero(RazedazidUtil.GetBuffLastActivationTime(buffs, id), defineIndex);

    /// <summary>
    /// Any team other than Player gets the enemy count.
    /// </summary>
    private readonly int DeadUnitCount(ETeam team) =>
        team == ETeam.Player ? env.GlobalStat.PlayerDeadUnitCount : env.GlobalStat.EnemyDeadUnitCount;

    private readonly ref readonly UnitSpec SpecOf(in Unit unit) => ref env.UnitSpecs[(int)unit.UnitId];

    /// <summary>Always from the acting unit, less its own and its target's radius, in the units of action ranges.</summary>
    private readonly float DistanceTo(Vector3 point)
    {
        // With diameters 2 and 4, a distance of 13 between centres and a multiplier of 2, the
        // result is (13 - 3) / 2 = 5. Overlapping units give a negative distance. The target's
        // radius is taken off for tower positions too.
        var radii = SpecOf(units.selfUnit).CollisionDiameter / 2 + SpecOf(units.targetUnit).CollisionDiameter / 2;
        return (Vector3.Distance(units.selfT.Position, point) - radii) / env.Settings.ActionRangeMultiplier;
    }
}
