/*
 * Compares the design data with the text table. Names are checked for effect records, units and
 * attributes, but descriptions for effect records alone, against the values that each record
 * offers at levels 1 and 2.
 */
namespace Razedazid.Tools;

/// <summary>Every design record has a name, and a description whose numbers the screens can fill in.</summary>
public sealed class DesignTextCheck : RuleCheck
{
    protected override void Check(ProjectContent content)
    {
        var design = content.Design;
        var records = EffectRecord.AllOf(design).ToList();
        var named = records.Select(record => record.Term)
            .Concat(design.UnitTerms.Values.Where(term => term.UnitId != EUnitId.None))
            .Concat(design.AttributeTerms.Values);
        foreach (var name in named.Select(term => $"K/{term.NameStrKey}"))
        {
            Require(content.Texts.Terms.ContainsKey(name), name, "is missing");
        }

        foreach (var record in records)
        {
            CheckDescription(record, content.Texts);
        }
    }

    private void CheckDescription(EffectRecord record, TextTable texts)
    {
        var term = $"Texts/{record.Term.DescStrKey}";
        if (!texts.Terms.ContainsKey(term))
        {
            Require(false, term, "is missing");
            // Going on would find no used parameters, and the growth rule below could then report
            // the same term again.
            return;
        }

        // The summaries of runes and curses pass the first value alone.
        var used = texts.ParametersOf(term).ToList();
        var isSummarised = record.Owner is EEffectOwner.Rune or EEffectOwner.Curse;
        var offered = ValuesAt(1).Select(value => value.Name).Take(isSummarised ? 1 : int.MaxValue);
        foreach (var unknown in used.Except(offered))
        {
            Require(false, term, $"uses {unknown}, which {record.Name} does not give");
        }

        // Pairs are compared by name and value, so only those that change from level 1 to 2
        // remain. With A at 5 then 8 and B at 3 both times, A is left, and the text must use A to
        // pass. Buffs are exempt.
        var grows = ValuesAt(1).Except(ValuesAt(2)).Any(value => used.Contains(value.Name));
        Require(grows || record.Owner == EEffectOwner.Buff, term, "shows no number that changes with the level");

        (string Name, object? Value)[] ValuesAt(int level) => record.Defines.GetTermValues(record.ShownAt(level));
    }
}
