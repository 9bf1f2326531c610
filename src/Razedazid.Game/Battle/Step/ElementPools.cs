/*
 * Maps an element to its pool and production fields in GlobalStatECS, so that callers need no
 * switch of their own. Pool returns a reference into the caller's struct and throws for an element
 * without a pool, while Production answers 0 for it.
 */
using System.Collections.Immutable;

namespace Razedazid.Game.Battle;

/// <summary>The four element pools of the battle-wide stats, by element.</summary>
public static class ElementPools
{
    public static ImmutableArray<EElement> Elements { get; } = [EElement.R, EElement.B, EElement.Y, EElement.P];

    /// <summary>
    /// Relies on the enum placing B and Y between R and P, with no other element among them.
    /// </summary>
    public static bool HasPool(EElement element) => element is >= EElement.R and <= EElement.P;

    public static ref float Pool(this ref GlobalStatECS stat, EElement element)
    {
        switch (element)
        {
            case EElement.R:
                return ref stat.ElementR;
            case EElement.B:
                return ref stat.ElementB;
            case EElement.Y:
                return ref stat.ElementY;
            case EElement.P:
                return ref stat.ElementP;
            default:
                throw new ArgumentOutOfRangeException(nameof(element), element, "This element has no pool.");
        }
    }

    /// <summary>Points per second.</summary>
    public static float Production(this ref GlobalStatECS stat, EElement element) => element switch
    {
        EElement.R => stat.ProductionR,
        EElement.B => stat.ProductionB,
        EElement.Y => stat.ProductionY,
        EElement.P => stat.ProductionP,
        _ => 0,
    };

    public static void EmptyPools(this ref GlobalStatECS stat) =>
        stat.ElementR = stat.ElementB = stat.ElementY = stat.ElementP = 0;

    /// <summary>Takes the cost from the element's pool when it holds enough.</summary>
    public static bool TryPay(this ref GlobalStatECS stat, EElement element, float cost)
    {
        // HasPool comes first because Pool would throw. A pool of 5 pays a cost of 5 and ends at
        // 0; an element without a pool cannot pay even a cost of 0.
        bool affordable = HasPool(element) && stat.Pool(element) >= cost;
        if (affordable)
        {
            // Pool returns a reference, so the subtraction changes the battle stats themselves.
            stat.Pool(element) -= cost;
        }

        return affordable;
    }
}
