/*
 * Turns design records into localized names and effect texts. Each Of method finds a record's spec
 * and term, packs the figures its formulas may read into a ThisData, and lets Effect fill the
 * text. The two ability methods then pass the result through WithPowerNote, whose footnote is set
 * off by a blank line; Brief relies on that blank line to cut the note away and also drops the
 * stars.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The names and effect texts of design records, as every screen shows them.</summary>
public static class Descriptions
{
    private static GameConfig Config => GameConfig.I;

    /// <summary>The term of the name.</summary>
    public static string Name(SpecTerm term) => "K/" + term.NameStrKey;

    /// <inheritdoc cref="Name"/>
    public static string NameOfProduction(EElement element) => $"UI/#{element}_Speed";

    public static string OfRelic(ERelicId id, int level)
    {
        ref readonly var spec = ref Config.RelicSpecs[id];
        // Strength grows linearly with the level: an N of 5 at level 3 is passed as 15. The level
        // itself goes along too, for formulas that read it directly.
        return Effect(Config.RelicTerms[id], spec.TriggerType, spec.Defines, new ThisData { N = spec.N * level, Level = level });
    }

    /// <param name="shownLevel">Scales the rune's strength.</param>
    /// <param name="level">What formulas read as the level.</param>
    public static string OfRune(RuneKey rune, int shownLevel, int level)
    {
        ref readonly var spec = ref Config.RuneSpecs[rune.id];
        // Each grade step doubles the strength: an N of 10 with grade value 2 and shown level 3
        // becomes 10 x 4 x 3 = 120, while formulas read the separate level.
        return Effect(Config.RuneTerms[rune.id], spec.TriggerType, spec.Defines, RuneContext(rune, shownLevel, level));
    }

    /// <inheritdoc cref="OfRune"/>
    public static ThisData RuneContext(RuneKey rune, int shownLevel, int level) =>
        new() { N = (float)(Config.RuneSpecs[rune.id].N * Math.Pow(2, (int)rune.grade) * shownLevel), Level = level };

    public static string OfBuff(EBuffId id)
    {
        ref readonly var spec = ref Config.BuffSpecs[id];
        // The default context carries no level, strength or unit stat, so a buff's text can draw
        // only on its own defines.
        return Effect(Config.BuffTerms[id], spec.TriggerType, spec.Defines, default);
    }

    public static string OfAbility(EAbilityId id, int level, in UnitStat stat)
    {
        ref readonly var spec = ref Config.AbilitySpecs[id];
        // Range comes from the spec's action, not from the unit's stat.
        var context = new ThisData { Level = level, UnitStat = stat, Range = spec.Action.Range };
        return WithPowerNote(Effect(Config.AbilityTerms[id], spec.TriggerType, spec.Defines, context));
    }

    public static string OfProfAbility(EProfAbilityId id, int level, in UnitStat stat)
    {
        ref readonly var spec = ref Config.ProfAbilitySpecs[id];
        var context = new ThisData { Level = level, UnitStat = stat };
        return WithPowerNote(Effect(Config.ProfAbilityTerms[id], spec.TriggerType, spec.Defines, context));
    }

    /// <summary>A description without its footnote, for a list.</summary>
    public static string Brief(string description) => description.Split("\n\n")[0].Replace("*", "");

    /// <summary>
    /// The defines are evaluated against the context and inserted into the localized text. A
    /// missing text becomes empty, but an announced trigger still puts its name and a colon in
    /// front.
    /// </summary>
    private static string Effect(SpecTerm term, ETriggerType trigger, in DefineList defines, ThisData context)
    {
        var text = Util.loc("Texts/" + term.DescStrKey, defines.GetTermValues(context)) ?? "";
        return IsAnnounced(trigger) ? $"{Util.loc("K/#TriggerType_" + trigger)}: {text}" : text;
    }

    /// <summary>
    /// For a trigger outside this list the text stands alone, without a prefix.
    /// </summary>
    private static bool IsAnnounced(ETriggerType trigger) =>
        trigger is ETriggerType.Spawn or ETriggerType.Action or ETriggerType.Attack or ETriggerType.AfterAction
            or ETriggerType.Kill or ETriggerType.Hit or ETriggerType.Dead or ETriggerType.HealthLoss;

    // A star marks a figure that grows with the unit's power.
    private static string WithPowerNote(string text) => text.Contains('*') ? $"{text}\n\n{Util.loc("Tooltip/#파워비례")}" : text;
}
