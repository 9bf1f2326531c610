/*
 * Converts the triggers, conditions and effects of a record into the structs that the rules use.
 * ConvertToDefineList runs ParseDefine on each entry, which goes on to the condition tree and the
 * effects; their texts end in EffectWords and ValueFormula. A DataLocation grows along the way, so
 * that a message names the exact field. Surplus defines, effects, multipliers and top-level
 * conditions are dropped with a warning, but missing required data and an overfull subgroup throw.
 */
namespace Razedazid.Game.Rules;

public static partial class SpecLoader
{
    /// <summary>
    /// Matches the SubGroup1 and SubGroup2 fields of EffectConditionGroupL1; a larger number would
    /// need more fields.
    /// </summary>
    private const int MaxSubGroups = 2;

    public static DefineList ConvertToDefineList(DefineData[]? defines, ETriggerType defaultTrigger, DataLocation at)
    {
        const string field = "Define";
        var list = default(DefineList);
        foreach (var data in at.First(DefineList.MaxDefines, defines, field))
        {
            // DefineCount is the index of this entry both in the list and in the file, as First
            // keeps the order, so it may grow only afterwards.
            list.SetDefine(list.DefineCount, ParseDefine(data, defaultTrigger, at.At(field, list.DefineCount)));
            list.DefineCount++;
        }

        return list;
    }

    /// <summary>
    /// Effects must be present, though the list may be empty, while conditions may be left out,
    /// which gives a default group. A trigger of None takes the caller's default.
    /// </summary>
    private static EffectsDefine ParseDefine(DefineData data, ETriggerType defaultTrigger, DataLocation at)
    {
        const string field = nameof(data.Effects);
        var define = new EffectsDefine
        {
            TriggerType = data.TriggerType == ETriggerType.None ? defaultTrigger : data.TriggerType,
            Conditions = data.Conditions is null ? default : ParseConditions(data.Conditions, at.At(nameof(data.Conditions))),
        };
        foreach (var effect in at.First(EffectsDefine.MaxEffects, data.Effects, field))
        {
            define.SetEffect(define.EffectCount, ParseEffect(effect, at.At(field, define.EffectCount)));
            define.EffectCount++;
        }

        return define;
    }

    private static Effect ParseEffect(EffectData data, DataLocation at)
    {
        var variableAt = at.At(nameof(data.Variable));
        var multipliersAt = at.At(nameof(data.ValueMultipliers));
        // The list is optional, but a null entry in it throws. Only the reference is set; the
        // constant stays 0.
        var multipliers = at.First(Effect.MaxValueMultipliers, data.ValueMultipliers ?? [], nameof(data.ValueMultipliers))
            .Select(text => new Multiplier { Rv = EffectWords.ParseReference(text, multipliersAt.Warn) })
            .ToArray();
        return new Effect
        {
            Vv = EffectWords.ParseVariable(RequireTarget(data.Variable, variableAt), variableAt.Warn),
            Operation = ParseOperation(data.Operation, at.At(nameof(data.Operation))),
            Value = ParseFormula(data.Value, data.IsPercent, at.At(nameof(data.Value))),
            ValueParam1 = ParseParameter(data.ValueParam1),
            ValueMultiplier1 = multipliers.ElementAtOrDefault(0),
            ValueMultiplier2 = multipliers.ElementAtOrDefault(1),
            ValueMultiplier3 = multipliers.ElementAtOrDefault(2),
            Precision = data.Precision,
            ActionEvent = data.ActionEvent,
        };
    }

    /// <summary>
    /// Null or empty text means None. Text that is none of the symbols is handed to ParseWord.
    /// </summary>
    private static EOperation ParseOperation(string? text, DataLocation at) => text switch
    {
        null or "" => EOperation.None,
        "+=" => EOperation.Add,
        "-=" => EOperation.Subtract,
        "*=" => EOperation.Multiply,
        "/=" => EOperation.Divide,
        "=" => EOperation.Set,
        _ => EffectWords.ParseWord<EOperation>(text, at.Warn),
    };

    private static EffectConditionGroupL1 ParseConditions(ConditionData node, DataLocation at)
    {
        const string field = nameof(node.Group);
        // Positions are paired with the nodes before the split, so messages keep the index from
        // the file: in [condition, group, condition] the conditions are Group[0] and Group[2]. A
        // node with an empty Group counts as a condition.
        var children = at.Required(node.Group, field)
            .Select((child, index) => (Node: child, At: at.At(field, index)))
            .ToLookup(child => child.Node.Group is { Length: > 0 });
        // Conditions and subgroups have separate limits, and the lookup gives an empty sequence
        // for a kind that is absent.
        var leaves = at.First(EffectConditionGroupL1.MaxConditions, [.. children[false]], field);
        var subGroups = at.First(MaxSubGroups, [.. children[true]], field)
            .Select(child => ParseSubGroupL2(child.Node, child.At))
            .ToArray();
        return new EffectConditionGroupL1
        {
            Operation = ParseLogicalOperator(node),
            Conditions = [.. leaves.Select(leaf => ParseSingleCondition(leaf.Node, leaf.At))],
            SubGroup1 = subGroups.ElementAtOrDefault(0),
            SubGroup2 = subGroups.ElementAtOrDefault(1),
        };
    }

    private static EffectConditionGroupL2 ParseSubGroupL2(ConditionData node, DataLocation at)
    {
        const string field = nameof(node.Group);
        // Too many entries throw here instead of being dropped. Each entry is read as a single
        // condition, so groups nest no deeper than this.
        var leaves = at.AtMost(EffectConditionGroupL1.MaxConditions, node.Group, field);
        return new EffectConditionGroupL2
        {
            Operation = ParseLogicalOperator(node),
            Conditions = [.. leaves.Select((leaf, index) => ParseSingleCondition(leaf, at.At(field, index)))],
        };
    }

    /// <summary>
    /// Just the exact text "or" gives Or; a missing Condition gives And.
    /// </summary>
    private static ELogicalOperator ParseLogicalOperator(ConditionData node) =>
        node.Condition == "or" ? ELogicalOperator.Or : ELogicalOperator.And;

    private static EffectCondition ParseSingleCondition(ConditionData node, DataLocation at)
    {
        var referenceAt = at.At(nameof(node.Reference));
        var comparison = ParseComparison(node.Condition);
        if (comparison == ECondition.None)
        {
            at.At(nameof(node.Condition)).Warn($"'{node.Condition}' is no comparison, so the condition never holds");
        }

        return new EffectCondition
        {
            Rv = EffectWords.ParseReference(RequireTarget(node.Reference, referenceAt), referenceAt.Warn),
            Condition = comparison,
            Value = ParseFormula(node.Value, node.IsPercent, at.At(nameof(node.Value))),
            ValueParam1 = ParseParameter(node.ValueParam1),
            TValue = node.TValue,
            Precision = node.Precision,
        };
    }

    private static ECondition ParseComparison(string? text) => text switch
    {
        ">" => ECondition.Greater,
        "<" => ECondition.Less,
        ">=" => ECondition.GreaterOrEqual,
        "<=" => ECondition.LessOrEqual,
        "==" => ECondition.Equal,
        "!=" => ECondition.NotEqual,
        _ => ECondition.None,
    };

    /// <summary>
    /// Checks merely for a dot: "Power" and an empty text are rejected, "Self.Power" passes. The
    /// words themselves are left to EffectWords.
    /// </summary>
    private static string RequireTarget(string? text, DataLocation at) => text switch
    {
        null => throw at.Error("is required"),
        _ when !text.Contains('.') => throw at.Error($"'{text}' does not say whose it is, as in Self.{text}"),
        _ => text,
    };

    /// <summary>
    /// Falls back to 0, without a warning, when the text does not parse as a number.
    /// </summary>
    private static float ParseParameter(string? text) => EffectWords.TryParseNumber(text, out var number) ? number : 0;

    private static ValueFormula ParseFormula(string? text, bool isPercent, DataLocation at)
    {
        try
        {
            return ValueFormula.Parse(text, isPercent, at.Warn);
        }
        catch (InvalidOperationException tooManyTerms)
        {
            // A third term, as in "N+1+2", makes AddValueTerm throw an exception that knows no
            // place, so it is wrapped in one that names the field.
            throw at.Error(tooManyTerms.Message, tooManyTerms);
        }
    }
}
