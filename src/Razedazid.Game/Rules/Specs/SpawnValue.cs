namespace Razedazid.Game.Rules;

/// <summary>A unit to spawn, with its level and count as formulas.</summary>
public struct SpawnValue
{
    public EUnitId UnitId;
    public ValueFormula Level;
    public ValueFormula Num;

    public SpawnValue(Deserializer? deserializer)
    {
        if (deserializer is not null)
        {
            UnitId = deserializer.UnitId;
            Level = ValueFormula.Parse(deserializer.Level);
            Num = ValueFormula.Parse(deserializer.Num);
        }
    }

    public sealed record Deserializer(EUnitId UnitId, string? Level, string? Num);
}
