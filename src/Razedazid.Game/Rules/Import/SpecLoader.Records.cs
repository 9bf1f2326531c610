/*
 * Converts the source records of a design table into the specs the game uses. Load in the same
 * class calls one converter per record and hands it a DataLocation, through which names are
 * resolved and list lengths bounded under the name of the field concerned. Converters for nested
 * parts, such as ConvertAction, are called by the one that owns the part. Optional parts that are
 * absent become default values, and the effects of an owner go through ConvertToDefineList
 * together with a trigger type.
 */
namespace Razedazid.Game.Rules;

public static partial class SpecLoader
{
    /// <summary>
    /// The bound passed to AtMost for a unit's Abilities.
    /// </summary>
    private const int MaxUnitAbilities = 7;
    /// <summary>
    /// Shared by RequiredUnitLevel, TargetSearch and DependentRace, so a change here moves the
    /// bound of all three lists.
    /// </summary>
    private const int MaxListEntries = 15;

    /// <summary>
    /// The enum fields of a unit arrive as text, so each goes through at.Name with its own field
    /// name. The diameters and the speed are narrowed from double to float, and NameStrKey is not
    /// carried over.
    /// </summary>
    private static UnitSpec ConvertToUnitSpec(UnitData data, DataLocation at) => new()
    {
        UnitId = at.Name<EUnitId>(data.UnitId, nameof(data.UnitId)),
        Color = at.Name<EElement>(data.Color, nameof(data.Color)),
        Race = at.Name<EUnitRace>(data.Race, nameof(data.Race)),
        LandId = data.LandId,
        Grade = at.Name<EGrade>(data.Grade, nameof(data.Grade)),
        UnitType = at.Name<EUnitType>(data.UnitType, nameof(data.UnitType)),
        RangeType = at.Name<ERangeType>(data.RangeType, nameof(data.RangeType)),
        Placement = at.Name<EUnitPlacement>(data.Placement, nameof(data.Placement)),
        RenderScale = data.RenderScale,
        Height = data.Height,
        CollisionDiameter = (float)data.CollisionDiameter,
        HitDiameter = (float)data.HitDiameter,
        UnlockKillCount = data.UnlockKillCount,
        Cost = data.Cost,
        MaxHealth = data.MaxHealth,
        Power = data.Power,
        MovementSpeed = (float)data.MovementSpeed,
        Abilities = [.. at.AtMost(MaxUnitAbilities, data.Abilities, nameof(data.Abilities))],
    };

    /// <summary>
    /// An ability without an Action gets a default ActionSpec, all zeros. Otherwise the nested
    /// converter receives a location extended by "Action", so that its fields are placed inside
    /// that part and not directly in the ability.
    /// </summary>
    private static AbilitySpec ConvertToAbility(AbilityData data, DataLocation at) => new()
    {
        AbilityId = data.AbilityId,
        TriggerType = data.TriggerType,
        RequiredUnitLevel = ConvertRequiedUnitLevel(data.RequiredUnitLevel, at),
        Action = data.Action is null ? default : ConvertAction(data.Action, at.At(nameof(data.Action))),
        Defines = ConvertToDefineList(data.Define, data.TriggerType, at),
    };

    /// <summary>
    /// Order and length both carry meaning: [3, 7] asks unit level 3 for ability level 0 to 1 and 7
    /// for 1 to 2, which makes 2 the maximum level. The field name is taken from AbilityData
    /// because only the array is passed in.
    /// </summary>
    private static FixedList63<short> ConvertRequiedUnitLevel(short[]? levels, DataLocation at) =>
        [.. at.AtMost(MaxListEntries, levels, nameof(AbilityData.RequiredUnitLevel))];

    /// <summary>
    /// Expects a location that already points at the action, as ConvertToAbility supplies it. Anim
    /// is copied unchanged because the source record already holds an AnimSpec.
    /// </summary>
    private static ActionSpec ConvertAction(ActionData data, DataLocation at) => new()
    {
        Range = data.Range,
        TargetType = at.Name<EActionTarget>(data.TargetType, nameof(data.TargetType)),
        TargetPlace = at.Name<EUnitPlacement>(data.TargetPlace, nameof(data.TargetPlace)),
        TargetSearch = ConvertTargetSearch(data.TargetSearch, at),
        Cooltime = data.Cooltime,
        PreDelay = data.PreDelay,
        PostDelay = data.PostDelay,
        Anim = data.Anim,
    };

    /// <summary>
    /// Resolves each name in the order given, which must be kept because the first criterion weighs
    /// most. The length bound is applied to the names before they are looked up.
    /// </summary>
    private static FixedList15<ETargetSearch> ConvertTargetSearch(string[]? names, DataLocation at)
    {
        const string field = nameof(ActionData.TargetSearch);
        return [.. at.AtMost(MaxListEntries, names, field).Select(name => at.Name<ETargetSearch>(name, field))];
    }

    /// <summary>
    /// Puts numbers into a usable range: a lifetime that is not above 0 becomes 0, and a hit count
    /// below 1 becomes 1, so -3 and 0 both give 1. The record has no trigger type of its own, so
    /// its defines are converted under UnitAction. Without a selection option the area gets one
    /// target and zeros elsewhere, the same minimum of 1 that ConvertToTargetSelectionOption keeps.
    /// </summary>
    private static ActionEventSpec ConvertToActionEvent(ActionEventData data, DataLocation at) => new()
    {
        ActionEventId = data.ActionEventId,
        TargetType = data.TargetType,
        RangeType = data.RangeType,
        EventOn = data.EventOn,
        IsAttached = data.IsAttached,
        TargetSelection = data.TargetSelection,
        TargetSelectionOption = data.TargetSelectionOption is null
            ? new TargetSelectionOption { TargetNum = 1 }
            : ConvertToTargetSelectionOption(data.TargetSelectionOption),
        LifeTimeSec = data.LifeTimeSec > 0 ? data.LifeTimeSec : 0,
        WaitSec = data.WaitSec,
        MaxHitCount = Math.Max(data.MaxHitCount, 1),
        Defines = ConvertToDefineList(data.Define ?? [], ETriggerType.UnitAction, at),
        Projectile = data.Projectile,
    };

    /// <summary>
    /// Raises TargetNum to at least 1, while the other numbers pass through unchecked. Pivot,
    /// Offset and RectSize fall back to the zero vector when they are missing or too short.
    /// </summary>
    private static TargetSelectionOption ConvertToTargetSelectionOption(TargetSelectionOptionData data) => new()
    {
        TargetNum = Math.Max(data.TargetNum, 1),
        IsValidSameTarget = data.IsValidSameTarget,
        UnitCollisionProportion = data.UnitCollisionProportion,
        Type = data.Type,
        Pivot = ToVector(data.Pivot),
        Offset = ToVector(data.Offset),
        RectSize = ToVector(data.RectSize),
        Radius = data.Radius,
    };

    /// <summary>
    /// Takes the first two numbers and ignores the rest: [3, 4, 5] gives (3, 4). Null, an empty
    /// array or a single number gives zero.
    /// </summary>
    private static Vector2 ToVector(float[]? numbers) => numbers is [var x, var y, ..] ? new Vector2(x, y) : Vector2.Zero;

    /// <summary>
    /// The buff's trigger type is used twice, once in the spec and once as the context in which its
    /// defines are converted.
    /// </summary>
    private static BuffSpec ConvertToBuff(BuffData data, DataLocation at) => new()
    {
        BuffId = data.BuffId,
        User = data.User,
        BuffType = data.BuffType,
        TriggerType = data.TriggerType,
        Defines = ConvertToDefineList(data.Define, data.TriggerType, at),
    };

    /// <summary>
    /// A missing UnlockCondition and one whose stage can't be read both end as the default, with
    /// HasCondition false.
    /// </summary>
    private static PenaltySpec ConvertToPenalty(PenaltyData data, DataLocation at) => new()
    {
        PenaltyId = data.PenaltyId,
        UnlockCondition = data.UnlockCondition?.ToUnlockCondition() ?? default,
        Category = data.Category,
        TriggerType = data.TriggerType,
        OnUnit = data.OnUnit,
        N = data.N,
        Defines = ConvertToDefineList(data.Define, data.TriggerType, at),
    };

    /// <summary>
    /// ProficiencyCategory is already an enum in the source, so the location serves only the
    /// conversion of the defines.
    /// </summary>
    private static ProfAbilitySpec ConvertToProfAbility(ProfAbilityData data, DataLocation at) => new()
    {
        ProficiencyId = data.ProficiencyId,
        ProficiencyCategory = data.ProficiencyCategory,
        TriggerType = data.TriggerType,
        Cost = data.Cost,
        Defines = ConvertToDefineList(data.Define, data.TriggerType, at),
    };

    /// <summary>
    /// A missing DependentRace becomes an empty list, which binds the relic to no race. N is copied
    /// as the strength at level 1; scaling by level is left to the code that reads the spec, such
    /// as CalcHelper.Calc.
    /// </summary>
    private static RelicSpec ConvertToRelic(RelicData data, DataLocation at) => new()
    {
        RelicId = data.RelicId,
        Grade = data.Grade,
        TriggerType = data.TriggerType,
        UnlockCondition = data.UnlockCondition?.ToUnlockCondition() ?? default,
        DependentRace = [.. at.AtMost(MaxListEntries, data.DependentRace ?? [], nameof(data.DependentRace))],
        OnUnit = data.OnUnit,
        N = data.N,
        MaxLevel = data.MaxLevel,
        Defines = ConvertToDefineList(data.Define, data.TriggerType, at),
    };

    /// <summary>
    /// N is stored unscaled, without regard to rarity or level, because those belong to the rune a
    /// player owns and not to its design.
    /// </summary>
    private static RuneSpec ConvertToRune(RuneData data, DataLocation at) => new()
    {
        RuneId = data.RuneId,
        Category = data.Category,
        TriggerType = data.TriggerType,
        UnlockCondition = data.UnlockCondition?.ToUnlockCondition() ?? default,
        OnUnit = data.OnUnit,
        N = data.N,
        Defines = ConvertToDefineList(data.Define, data.TriggerType, at),
    };
}
