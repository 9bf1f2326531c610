namespace Razedazid.Game.Rules;

/// <summary>The text keys of a record: its name is the term "K/" + one and its description "Texts/" + the other.</summary>
public abstract record SpecTerm(string NameStrKey, string DescStrKey)
{
    protected SpecTerm(string key)
        : this(key, key)
    {
    }
}

public sealed record UnitTerm(EUnitId UnitId) : SpecTerm($"Unit_{UnitId}");

public sealed record AbilityTerm(EAbilityId AbilityId) : SpecTerm($"Ability_{AbilityId}");

public sealed record ProfAbilityTerm(EProfAbilityId ProficiencyId) : SpecTerm($"ProfAbility_{ProficiencyId}");

public sealed record RelicTerm(ERelicId RelicId) : SpecTerm($"Relic_{RelicId}");

public sealed record RuneTerm(ERuneId RuneId) : SpecTerm($"Rune_{RuneId}");

public sealed record PenaltyTerm(EPenaltyId PenaltyId) : SpecTerm($"Penalty_{PenaltyId}");

public sealed record BuffTerm(EBuffId BuffId) : SpecTerm($"Buff_{BuffId}");

public sealed record AttributeTerm(EAttributeId UnitAttributeId) : SpecTerm($"Attribute_{UnitAttributeId}");
