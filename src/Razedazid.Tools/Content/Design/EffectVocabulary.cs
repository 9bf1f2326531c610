/*
 * Answers by table lookup whether a reference yields a value, or a variable takes effect, for a
 * given target, owner and trigger. CanRead matches target and reference as a pair. CanWrite first
 * splits by target and hands global and unit variables to their own tables, passing on whether the
 * trigger is per step. IsStat picks out the writes that need a single trigger. The read and write
 * tables end in false, so a word added to the grammar counts as meaningless until it is listed
 * here.
 */
using static Razedazid.Game.Rules.EReference;
using V = Razedazid.Game.Rules.EVariable;

namespace Razedazid.Tools;

/// <summary>
/// Which words of the effect grammar mean something in a battle. The evaluator ignores the others without a sound.
/// </summary>
public static class EffectVocabulary
{
    /// <summary>
    /// The arms are tried from the top, so N and Damage are settled before the target matters: N is
    /// false for an ability whatever the target, and true for a relic. Level on This depends on the
    /// owner, but on Self or Target it can be read from a record of any owner.
    /// </summary>
    public static bool CanRead(ReferenceValue value, EffectRecord record) => (value.TargetType, value.Reference) switch
    {
        (_, N) => record.Owner is not (EEffectOwner.Ability or EEffectOwner.ProfAbility),
        (_, Damage) => true,
        (ETargetType.This, Level or SaturationCurve) =>
            record.Owner is EEffectOwner.Ability or EEffectOwner.ProfAbility or EEffectOwner.Relic,

        // A relic's activations are recorded only when it runs on a unit.
        (ETargetType.This, LastActivationTime) =>
            record is { Owner: EEffectOwner.Buff } or { Owner: EEffectOwner.Relic, OnUnit: true },
        (ETargetType.This, ActivationCount) or (ETargetType.Event, ActionEventId or ActionEventRangeType) =>
            record.Owner is EEffectOwner.Ability or EEffectOwner.ProfAbility,
        (ETargetType.Spawner, UnitCost) => true,
        (ETargetType.Global, var reference) => reference is ElapsedCombatTime or ExcessEnemyUnitCount or LowestLevelUnitTypes
            or LowestUnitLevel or NumOfAlliesHaveShield or PlayerLiveUnitTypes or PlayerLiveUnitCount
            or PlayerLiveUnitAttributeCount or EReference.Random or EReference.RemainingUnitCost,
        (ETargetType.Self or ETargetType.Target, var reference) =>
            reference is Level or ActionCount or Attributes or EReference.Buff
            or DistanceFromTarget or DistanceFromMyTower or DistanceFromEnemyTower or MaxHealth or NoHpLossDuration or Power
            or Shield or UnitCost or AllyDeadUnitCountAfterSpawn or IsIced or EtherElementKillReward or LastActivationTime,
        _ => false,
    };

    public static bool CanWrite(VariableValue value, ETriggerType trigger)
    {
        var perStep = RazedazidUtil.IsPerStep(trigger);
        // In the Spawner arm the "or" pattern binds tighter than the "&&", so all three variables
        // need a trigger of exactly Spawn.
        return value.TargetType switch
        {
            ETargetType.Global => CanWriteGlobal(value.Variable, perStep),
            ETargetType.Self or ETargetType.Target => CanWriteUnit(value.Variable, perStep, trigger),
            ETargetType.Spawner =>
                value.Variable is V.SpawnAgain or V.IgnoreCost or V.SpawnCount && trigger == ETriggerType.Spawn,
            ETargetType.This => value.Variable == V.ActionEvent,
            _ => false,
        };
    }

    /// <summary>Whether the write goes through the stats, which refuse a define with several triggers.</summary>
    public static bool IsStat(VariableValue value) => value.TargetType == ETargetType.Global
        || (value.IsAboutUnit && value.Variable is not (V.ActionEvent or V.Buff or V.AdditionalBuffDamageRate));

    /// <summary>
    /// The rates are accepted on any trigger. Counts such as KillCount refuse per-step triggers,
    /// where the write would be repeated with every step.
    /// </summary>
    private static bool CanWriteGlobal(V variable, bool perStep) => variable switch
    {
        V.AdditionalProductionRate or V.AdditionalKillRewardEtherElementRate or V.AdditionalKillRewardRelicFragmentRate => true,
        V.AdditionalProduction => perStep,
        V.ElementCount or V.Element or V.EtherElement or V.KillCount or V.Key or V.RelicFragment => !perStep,
        _ => false,
    };

    /// <summary>
    /// HitDamageMultiplier is tested for equality, so Hit combined with another trigger flag is
    /// refused.
    /// </summary>
    private static bool CanWriteUnit(V variable, bool perStep, ETriggerType trigger) => variable switch
    {
        V.ActionEvent or V.Buff or V.Shield or V.AdditionalBuffDamageRate or V.AdditionalActionSpeedRate or V.AdditionalAttackRate
            or V.AdditionalDamageReceiveRate or V.AdditionalMaxHealthRate or V.AdditionalPower or V.AdditionalPowerRate
            or V.AdditionalShieldRate => true,
        V.AdditionalActionRangeRate or V.AdditionalMovementSpeedRate or V.AdditionalBasePowerRatePerLevel
            or V.AdditionalBaseMaxHealthRatePerLevel or V.Incapacitated or V.Invincible or V.GeneralEnhancement => perStep,
        V.Revival => !perStep,
        V.HitDamageMultiplier => trigger == ETriggerType.Hit,
        _ => false,
    };
}
