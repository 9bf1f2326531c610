using System.Diagnostics.CodeAnalysis;

namespace Razedazid.Game.Rules;

/// <summary>One signed product of a formula.</summary>
public struct ValueTerm
{
    public const int MaxMultipliers = 3;

    public bool MinusSign;
    public bool IsPercent;
    public int MultiplierCount;
    public Multiplier Multiplier0;
    public Multiplier Multiplier1;
    public Multiplier Multiplier2;

    /// <summary>What the term is worth before its first factor.</summary>
    public readonly float StartValue => IsPercent ? 0.01f : 1f;

    public void Initialize() => MultiplierCount = 0;

    [UnscopedRef]
    public readonly ref readonly Multiplier GetMultiplier(int i) =>
        ref i == 1 ? ref Multiplier1 : ref i == 2 ? ref Multiplier2 : ref Multiplier0;

    /// <summary>Appends a factor. A full term ignores it.</summary>
    public void AddMultiplier(in Multiplier multiplier)
    {
        switch (MultiplierCount)
        {
            case 0:
                Multiplier0 = multiplier;
                break;
            case 1:
                Multiplier1 = multiplier;
                break;
            case 2:
                Multiplier2 = multiplier;
                break;
            default:
                return;
        }

        MultiplierCount++;
    }
}
