/*
 * Stores the conditions of a define as a list with a logical operator, plus two nested groups of
 * the same shape. The queries tell whether there are conditions and whether one concerns a unit,
 * and both look into the nested groups as well.
 */
namespace Razedazid.Game.Rules;

/// <summary>The conditions of a define. Only its own list decides; the sub-groups are stored but never evaluated.</summary>
public struct EffectConditionGroupL1
{
    public const int MaxConditions = 3;

    public ELogicalOperator Operation;
    public FixedList4<EffectCondition> Conditions;
    public EffectConditionGroupL2 SubGroup1;
    public EffectConditionGroupL2 SubGroup2;

    /// <summary>
    /// True even if only a sub-group holds conditions.
    /// </summary>
    public readonly bool hasCondition => Conditions.Length > 0 || SubGroup1.hasCondition || SubGroup2.hasCondition;

    public readonly bool hasUnitCondition() =>
        AnyAboutUnit(Conditions.Span)
        || AnyAboutUnit(SubGroup1.Conditions.Span)
        || AnyAboutUnit(SubGroup2.Conditions.Span);

    /// <summary>
    /// An empty list gives false. Iterating by reference avoids copying each condition.
    /// </summary>
    private static bool AnyAboutUnit(ReadOnlySpan<EffectCondition> conditions)
    {
        foreach (ref readonly var condition in conditions)
        {
            if (condition.Rv.IsAboutUnit)
            {
                return true;
            }
        }

        return false;
    }
}

public struct EffectConditionGroupL2
{
    public ELogicalOperator Operation;
    public FixedList4<EffectCondition> Conditions;

    public readonly bool hasCondition => Conditions.Length > 0;
}
