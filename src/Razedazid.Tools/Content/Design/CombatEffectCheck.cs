/*
 * Walks the defines of the effect records that take part in a battle, leaving out those that
 * LobbyEffects claims, and reports the ones that would be ignored or repeat without end. For each
 * define, Check runs the trigger and read rules once and then the write and runaway rules for each
 * of its effects. DefineParts supplies the effects, formulas and references, and EffectVocabulary
 * decides which of them have a meaning. A reference or variable that its tables do not list is
 * reported, because their default is false.
 */
namespace Razedazid.Tools;

/// <summary>Every define can fire, reads and writes only what the battle knows, and cannot feed itself for ever.</summary>
public sealed class CombatEffectCheck : RuleCheck
{
    private const ETriggerType NeverRaised = ETriggerType.Shop | ETriggerType.Summon | ETriggerType.RefreshShop;
    private const ETriggerType RaisedWithoutUnit =
        ETriggerType.Always | ETriggerType.Switch | ETriggerType.BattleStart | ETriggerType.Spawn;

    protected override void Check(ProjectContent content)
    {
        foreach (var record in EffectRecord.AllOf(content.Design).Where(record => !LobbyEffects.Includes(record, content.Design)))
        {
            foreach (var define in record.AllDefines)
            {
                CheckTrigger(record, define);
                CheckReads(record, define);
                foreach (var effect in define.AllEffects())
                {
                    CheckWrite(record, define, effect);
                    CheckRunaway(record, define, effect, content.Design);
                }
            }
        }
    }

    private void CheckTrigger(EffectRecord record, EffectsDefine define)
    {
        var trigger = define.TriggerType;
        Require(trigger != ETriggerType.None, record.Name, "has a define without a trigger, which would answer all of them");
        Require((trigger & NeverRaised) == 0, record.Name, $"the battle never raises {trigger & NeverRaised}");
        if (record.OnUnit is { } onUnit)
        {
            // One trigger outside the mask is enough: Always together with Hit leaves Hit, so
            // OnUnit must be true. Abilities, proficiency abilities and buffs have a null OnUnit
            // and skip this rule.
            var needsUnit = record.Defines.NeedUnitInfo() || (trigger & ~RaisedWithoutUnit) != 0;
            Require(onUnit == needsUnit, record.Name, $"OnUnit must be {(needsUnit ? "true" : "false")}");
        }

        // Only an explicit false passes with BattleStart. Null fails just as true does, so
        // abilities and buffs cannot use this trigger.
        Require(record.OnUnit == false || !trigger.HasFlag(ETriggerType.BattleStart), record.Name, "no unit hears BattleStart");
    }

    private void CheckReads(EffectRecord record, EffectsDefine define)
    {
        Require(!define.Conditions.SubGroup1.hasCondition && !define.Conditions.SubGroup2.hasCondition,
            record.Name, "nested condition groups are never evaluated");
        foreach (var value in define.References())
        {
            Require(EffectVocabulary.CanRead(value, record),
                record.Name, $"{value.TargetType}.{value.Reference} always reads 0 here");
        }

        // Multiplying by 4 leaves a whole number only for multiples of a quarter: 0.75 gives 3 and
        // passes, 0.1 gives 0.4 and is reported.
        foreach (var factor in define.Formulas().SelectMany(DefineParts.Factors))
        {
            // Halves and quarters survive half precision; tenths do not.
            Require(float.IsInteger(factor.Constant * 4), record.Name,
                $"the constant {factor.Constant} is inexact; use IsPercent or divide");
        }
    }

    private void CheckWrite(EffectRecord record, EffectsDefine define, Effect effect)
    {
        var variable = $"{effect.Vv.TargetType}.{effect.Vv.Variable}";
        Require(EffectVocabulary.CanWrite(effect.Vv, define.TriggerType),
            record.Name, $"{variable} does nothing on {RazedazidUtil.GetName(define.TriggerType)}");
        Require(!EffectVocabulary.IsStat(effect.Vv) || !RazedazidUtil.HasMultipleBitsSet(define.TriggerType),
            record.Name, $"writes {variable}, so its define must have exactly one trigger");
        // An action event that is not about a unit falls through to the last arm and passes
        // without an id.
        Require(
            effect.Vv.Variable switch
            {
                EVariable.ActionEvent when effect.Vv.IsAboutUnit => effect.ActionEvent.ActionEventId != EActionEventId.None,
                EVariable.Buff => effect.Vv.BuffId != EBuffId.None,
                EVariable.ElementCount => effect.Vv.ElementId != EElement.None,
                _ => true,
            },
            record.Name, $"{variable} does not say which one");
        Require(effect.Operation != EOperation.None || effect.Vv.Variable == EVariable.ActionEvent,
            record.Name, $"{variable} has no operation");
        // The pattern matches a value of exactly one term, so a minus inside a longer formula is
        // still allowed.
        Require(effect.Value.Terms.Span is not [{ MinusSign: true }],
            record.Name, $"{variable}: write \"-=\" with a positive value");
    }

    private void CheckRunaway(EffectRecord record, EffectsDefine define, Effect effect, GameConfig design)
    {
        var variable = effect.Vv.Variable;
        var unconditional = !define.Conditions.hasCondition;
        var neverReset = variable is EVariable.Shield or EVariable.Buff or EVariable.AdditionalBuffDamageRate;
        var addsEveryStep = unconditional && effect.Operation == EOperation.Add && RazedazidUtil.IsPerStep(define.TriggerType);
        Require(!(neverReset && addsEveryStep),
            record.Name, $"{variable} is never reset, so this adds to it 30 times a second");

        // All is true for a formula with no factors, so an empty value counts as 0 too.
        var isZero = effect.Value.Factors().All(factor => factor.Constant == 0);
        Require(!(variable == EVariable.Buff && effect.Operation == EOperation.Set && isZero),
            record.Name, "setting a missing buff to 0 adds it; use \"*=\" 0");

        // A blow that answers Hit or HealthLoss can raise the same trigger again, so one of these
        // two flags among the define's triggers is enough to require a condition.
        var answersHit = variable == EVariable.ActionEvent
            && (define.TriggerType & (ETriggerType.Hit | ETriggerType.HealthLoss)) != 0;
        Require(!(unconditional && (answersHit || variable == EVariable.Revival)),
            record.Name, "needs a condition that ends the chain");

        // The "or" joins the two operations inside the pattern, so the test for Buff applies to
        // both. Without that test, BuffId would be looked up for effects that write other
        // variables.
        if (variable == EVariable.Buff && effect.Operation is EOperation.Add or EOperation.Set)
        {
            Require(design.BuffSpecs[effect.Vv.BuffId].Defines.DefineCount > 0,
                record.Name, $"gives the buff {effect.Vv.BuffId}, which does nothing");
        }
    }
}
