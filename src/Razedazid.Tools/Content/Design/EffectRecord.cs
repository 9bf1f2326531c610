namespace Razedazid.Tools;

public enum EEffectOwner
{
    Ability,
    ProfAbility,
    Buff,
    Relic,
    Rune,
    Curse,
}

/// <summary>What the checks need of any design record that carries effects.</summary>
/// <param name="OnUnit">Null for records that are not items of a run.</param>
public sealed record EffectRecord(
    EEffectOwner Owner, Enum Id, SpecTerm Term, DefineList Defines, bool? OnUnit = null, float N = 0)
{
    public string Name => $"{Owner} {Id}";

    public IEnumerable<EffectsDefine> AllDefines => Enumerable.Range(0, Defines.DefineCount).Select(i => Defines.GetDefine(i));

    public static IEnumerable<EffectRecord> AllOf(GameConfig design) => new[]
    {
        design.AbilitySpecs.Values.Select(spec =>
            new EffectRecord(EEffectOwner.Ability, spec.AbilityId, design.AbilityTerms[spec.AbilityId], spec.Defines)),
        design.ProfAbilitySpecs.Values.Select(spec => new EffectRecord(
            EEffectOwner.ProfAbility, spec.ProficiencyId, design.ProfAbilityTerms[spec.ProficiencyId], spec.Defines)),
        design.BuffSpecs.Values.Select(spec =>
            new EffectRecord(EEffectOwner.Buff, spec.BuffId, design.BuffTerms[spec.BuffId], spec.Defines)),
        design.RelicSpecs.Values.Select(spec =>
            new EffectRecord(EEffectOwner.Relic, spec.RelicId,
                design.RelicTerms[spec.RelicId], spec.Defines, spec.OnUnit, spec.N)),
        design.RuneSpecs.Values.Select(spec =>
            new EffectRecord(EEffectOwner.Rune, spec.RuneId, design.RuneTerms[spec.RuneId], spec.Defines, spec.OnUnit, spec.N)),
        design.PenaltySpecs.Values.Select(spec => new EffectRecord(
            EEffectOwner.Curse, spec.PenaltyId, design.PenaltyTerms[spec.PenaltyId], spec.Defines, spec.OnUnit, spec.N)),
    }.SelectMany(records => records).Where(record => Convert.ToInt32(record.Id) != 0);

    /// <summary>The context in which a screen describes the record at a level, for a unit of ordinary power.</summary>
    public ThisData ShownAt(int level) => new() { N = N * level, Level = level, UnitStat = new UnitStat { PowerBase = 100 } };
}
