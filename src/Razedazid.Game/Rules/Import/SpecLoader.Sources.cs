/*
 * Declares the shapes in which design entries are held between reading and conversion. A table
 * record such as UnitData is the source type of a Load call, and its converter turns it into the
 * matching spec; smaller records such as ActionData and DefineData hang below the table records.
 * Nullable members may be absent, and it falls to the conversion to choose what stands in for
 * them. Converters also report fields by these property names through nameof, so renaming a
 * property changes the reported name too.
 */
using System.Globalization;

namespace Razedazid.Game.Rules;

// The records as the files spell them. docs/design-data.md describes their fields.
public static partial class SpecLoader
{
    /// <summary>
    /// Enum values are kept as text here and resolved in ConvertToUnitSpec, unlike in AbilityData
    /// or BuffData, whose identifiers are enums already.
    /// </summary>
    public sealed record UnitData(
        string? UnitId,
        string? Color,
        string? Race,
        int LandId,
        string? NameStrKey,
        string? Grade,
        string? UnitType,
        string? RangeType,
        string? Placement,
        float RenderScale,
        float Height,
        double CollisionDiameter,
        double HitDiameter,
        int UnlockKillCount,
        int Cost,
        int MaxHealth,
        int Power,
        double MovementSpeed,
        UnitAbility[]? Abilities);

    /// <summary>
    /// Action is null for an ability that is not a unit's action; Define lists its effects.
    /// </summary>
    public sealed record AbilityData(
        EAbilityId AbilityId,
        ETriggerType TriggerType,
        short[]? RequiredUnitLevel,
        ActionData? Action,
        DefineData[]? Define);

    /// <summary>
    /// The target fields are text until ConvertAction resolves them, whereas Anim uses the spec's
    /// own type and needs no conversion.
    /// </summary>
    public sealed record ActionData(
        float Range,
        string? TargetType,
        string? TargetPlace,
        string[]? TargetSearch,
        float Cooltime,
        float PreDelay,
        float PostDelay,
        AnimSpec Anim);

    /// <summary>
    /// Numbers are held as written; ConvertToActionEvent applies the lower limits to LifeTimeSec
    /// and MaxHitCount.
    /// </summary>
    public sealed record ActionEventData(
        EActionEventId ActionEventId,
        ETargetType TargetType,
        ERangeType RangeType,
        EActionPoint EventOn,
        bool IsAttached,
        ETargetSelection TargetSelection,
        TargetSelectionOptionData? TargetSelectionOption,
        float LifeTimeSec,
        float WaitSec,
        int MaxHitCount,
        DefineData[]? Define,
        Projectile Projectile);

    /// <summary>
    /// Each float array stands for a vector, X first, and needs at least two numbers to count.
    /// </summary>
    public sealed record TargetSelectionOptionData(
        int TargetNum,
        bool IsValidSameTarget,
        bool UnitCollisionProportion,
        EAreaType Type,
        float[]? Pivot,
        float[]? Offset,
        float[]? RectSize,
        float Radius);

    public sealed record BuffData(
        EBuffId BuffId,
        EUserType User,
        EBuffType BuffType,
        ETriggerType TriggerType,
        DefineData[]? Define);

    public sealed record PenaltyData(
        EPenaltyId PenaltyId,
        UnlockConditionData? UnlockCondition,
        EItemCategory Category,
        ETriggerType TriggerType,
        float N,
        DefineData[]? Define,
        bool OnUnit);

    public sealed record ProfAbilityData(
        EProfAbilityId ProficiencyId,
        EGameItemType ProficiencyCategory,
        ETriggerType TriggerType,
        int Cost,
        DefineData[]? Define);

    /// <summary>
    /// DependentRace holds enum values, not names, so only its length is bounded in conversion.
    /// </summary>
    public sealed record RelicData(
        ERelicId RelicId,
        EGrade Grade,
        ETriggerType TriggerType,
        UnlockConditionData? UnlockCondition,
        EUnitRace[]? DependentRace,
        bool OnUnit,
        float N,
        int MaxLevel,
        DefineData[]? Define);

    public sealed record RuneData(
        ERuneId RuneId,
        EItemCategory Category,
        ETriggerType TriggerType,
        UnlockConditionData? UnlockCondition,
        float N,
        DefineData[]? Define,
        bool OnUnit);

    /// <summary>
    /// A null BeginStage makes TryParse fail, so it gives the default condition. The key for "2-3"
    /// equals StageSpec.Key(2, 3), which is 2 * 100 + 3 = 203.
    /// </summary>
    public sealed record UnlockConditionData(string? BeginStage)
    {
        /// <summary>Reads "2-3" as 203. A text that is no number means no condition.</summary>
        public UnlockCondition ToUnlockCondition() =>
            int.TryParse(BeginStage?.Replace('-', '0'), CultureInfo.InvariantCulture, out var stageKey)
                ? new UnlockCondition { HasCondition = true, BeginStage = stageKey }
                : default;
    }

    /// <summary>
    /// Carries a trigger type of its own beside that of its owner, which ConvertToDefineList
    /// receives separately.
    /// </summary>
    public sealed record DefineData(ETriggerType TriggerType, EffectData[]? Effects, ConditionData? Conditions);

    /// <summary>
    /// The variable, operation, value and multipliers are still text at this stage.
    /// </summary>
    public sealed record EffectData(
        string? Variable,
        string? Operation,
        bool IsPercent,
        string? Value,
        string? ValueParam1,
        string[]? ValueMultipliers,
        short Precision,
        EffectActionEvent ActionEvent);

    /// <summary>
    /// Group holds further conditions of the same type, so one record can describe a nested tree.
    /// </summary>
    public sealed record ConditionData(
        string? Reference,
        string? Condition,
        string? Value,
        float TValue,
        int Precision,
        string? ValueParam1,
        bool IsPercent,
        ConditionData[]? Group);
}
