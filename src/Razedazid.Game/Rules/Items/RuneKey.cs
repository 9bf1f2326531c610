namespace Razedazid.Game.Rules;

/// <summary>Names one rune in one rarity. It converts to and from the plain pair that the rune collection is keyed by.</summary>
public readonly record struct RuneKey(ERuneId id, ERarityGrade grade)
{
    public RuneKey((ERuneId, ERarityGrade) pair)
        : this(pair.Item1, pair.Item2)
    {
    }

    public static implicit operator RuneKey((ERuneId, ERarityGrade) pair) => new(pair);

    public static implicit operator (ERuneId, ERarityGrade)(RuneKey key) => key.ToTuple();

    public (ERuneId, ERarityGrade) ToTuple() => (id, grade);
}
