/*
 * Offers one public method per design table, each a thin call to the generic Load. A call names
 * the source type, the spec type, the id field and the converter, and may add a function that
 * builds a log line. Load passes these to DesignFile.ReadRecords, which supplies each source
 * record with its location to the conversion. The class keeps no state, so tables can be loaded in
 * any order as far as this code is concerned.
 */
namespace Razedazid.Game.Rules;

/// <summary>Turns the text of a design table into its records, in file order.</summary>
public static partial class SpecLoader
{
    /// <summary>
    /// Must stay a constant, because it is the default value of a parameter of Load.
    /// </summary>
    private const string NoFile = "JSON 파일이 지정되지 않았습니다.";

    public static UnitSpec[] LoadUnits(DesignFile? file) =>
        Load<UnitData, UnitSpec>(file, nameof(UnitData.UnitId), ConvertToUnitSpec,
            unit => $"Unit: {unit.UnitId}, Grade: {unit.Grade}");

    public static AbilitySpec[] LoadAbilities(DesignFile? file) =>
        Load<AbilityData, AbilitySpec>(file, nameof(AbilityData.AbilityId), ConvertToAbility);

    public static ActionEventSpec[] LoadActionEvents(DesignFile? file) =>
        Load<ActionEventData, ActionEventSpec>(file, nameof(ActionEventData.ActionEventId), ConvertToActionEvent);

    /// <summary>
    /// The source type is the spec itself, so the converter returns the record as it came and
    /// ignores the location.
    /// </summary>
    public static AttributeSpec[] LoadAttributes(DesignFile? file) =>
        Load<AttributeSpec, AttributeSpec>(file, nameof(AttributeSpec.UnitAttributeId), (attribute, _) => attribute);

    /// <summary>
    /// Replaces the default message for a missing file with its own text.
    /// </summary>
    public static BuffSpec[] LoadBuffs(DesignFile? file) =>
        Load<BuffData, BuffSpec>(file, nameof(BuffData.BuffId), ConvertToBuff,
            buff => $"Buff: {buff.BuffId}, User: {buff.User}, BuffType: {buff.BuffType}, {Trigger(buff.TriggerType)}",
            noFile: "JSON file not assigned.");

    public static PenaltySpec[] LoadPenalties(DesignFile? file) =>
        Load<PenaltyData, PenaltySpec>(file, nameof(PenaltyData.PenaltyId), ConvertToPenalty,
            penalty => $"Penalty: {penalty.PenaltyId}, {Trigger(penalty.TriggerType)}");

    public static ProfAbilitySpec[] LoadProfAbilities(DesignFile? file) =>
        Load<ProfAbilityData, ProfAbilitySpec>(file, nameof(ProfAbilityData.ProficiencyId), ConvertToProfAbility);

    public static RelicSpec[] LoadRelics(DesignFile? file) =>
        Load<RelicData, RelicSpec>(file, nameof(RelicData.RelicId), ConvertToRelic,
            relic => $"Relic: {relic.RelicId}, Grade: {relic.Grade}, {Trigger(relic.TriggerType)}");

    public static RuneSpec[] LoadRunes(DesignFile? file) =>
        Load<RuneData, RuneSpec>(file, nameof(RuneData.RuneId), ConvertToRune,
            rune => $"Rune: {rune.RuneId}, {Trigger(rune.TriggerType)}");

    /// <summary>
    /// Shared by the log lines of buffs, penalties, relics and runes, so that they word the trigger
    /// alike.
    /// </summary>
    private static string Trigger(ETriggerType trigger) => $"TriggerType: {RazedazidUtil.GetName(trigger)}";

    /// <summary>
    /// Treats a missing file as an empty table: it logs an error and returns an empty array, never
    /// null. The id field goes to ReadRecords unchanged.
    /// </summary>
    private static TSpec[] Load<TSource, TSpec>(
        DesignFile? file,
        string idField,
        Func<TSource, DataLocation, TSpec> convert,
        Func<TSpec, string>? logLine = null,
        string noFile = NoFile)
    {
        if (file is null)
        {
            Log.Error(noFile);
            return [];
        }

        return file.ReadRecords(idField, (TSource source, DataLocation at) =>
        {
            // Conversion comes first because the log line is built from the finished spec, so a
            // record whose conversion throws is not logged.
            var spec = convert(source, at);
            if (logLine is not null)
            {
                Log.Info(logLine(spec));
            }

            return spec;
        });
    }
}
