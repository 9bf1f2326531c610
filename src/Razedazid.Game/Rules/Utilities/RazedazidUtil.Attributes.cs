/*
 * Answers whether a unit has an attribute by translating its separate enums into the shared
 * EAttributeId. HasAttribute compares the wanted id with the translation of six spec fields, and
 * the GetAttributeId overloads, chosen by argument type, do the translating. A value without an
 * arm becomes None, so a new enum member stays invisible to attribute checks until it gets one.
 */
namespace Razedazid.Game.Rules;

public static partial class RazedazidUtil
{
    /// <summary>
    /// None is refused first because it also stands for "no translation": without that test, a unit
    /// with one unmapped field would match None.
    /// </summary>
    public static bool HasAttribute(in UnitSpec spec, EAttributeId attributeId) =>
        attributeId != EAttributeId.None
        && (attributeId == GetAttributeId(spec.Color)
            || attributeId == GetAttributeId(spec.Grade)
            || attributeId == GetAttributeId(spec.Race)
            || attributeId == GetAttributeId(spec.Placement)
            || attributeId == GetAttributeId(spec.UnitType)
            || attributeId == GetAttributeId(spec.RangeType));

    public static EAttributeId GetAttributeId(EElement color) => color switch
    {
        EElement.R => EAttributeId.Red,
        EElement.B => EAttributeId.Blue,
        EElement.Y => EAttributeId.Yellow,
        EElement.P => EAttributeId.Purple,
        _ => EAttributeId.None,
    };

    public static EAttributeId GetAttributeId(EUnitRace race) => race switch
    {
        EUnitRace.Fire => EAttributeId.Fire,
        EUnitRace.Ice => EAttributeId.Ice,
        EUnitRace.Earth => EAttributeId.Earth,
        EUnitRace.Air => EAttributeId.Air,
        _ => EAttributeId.None,
    };

    public static EAttributeId GetAttributeId(EGrade grade) => grade switch
    {
        EGrade.Normal => EAttributeId.Normal,
        EGrade.Elite => EAttributeId.Elite,
        EGrade.Boss => EAttributeId.Boss,
        EGrade.Special => EAttributeId.Special,
        _ => EAttributeId.None,
    };

    /// <summary>
    /// Air is also the translation of EUnitRace.Air, so a unit matches that attribute through its
    /// race or its placement, and the two cannot be told apart by the id.
    /// </summary>
    public static EAttributeId GetAttributeId(EUnitPlacement placement) => placement switch
    {
        EUnitPlacement.Ground => EAttributeId.Ground,
        EUnitPlacement.Air => EAttributeId.Air,
        _ => EAttributeId.None,
    };

    public static EAttributeId GetAttributeId(EUnitType unitType) => unitType switch
    {
        EUnitType.Kestrune => EAttributeId.Kestrune,
        EUnitType.Warrior => EAttributeId.Warrior,
        EUnitType.Archer => EAttributeId.Archer,
        _ => EAttributeId.None,
    };

    public static EAttributeId GetAttributeId(ERangeType rangeType) => rangeType switch
    {
        ERangeType.CloseRange => EAttributeId.CloseRange,
        ERangeType.LongRange => EAttributeId.LongRange,
        _ => EAttributeId.None,
    };

    /// <summary>
    /// Targets and search orders are not part of a UnitSpec, so HasAttribute does not consult this
    /// overload or the next.
    /// </summary>
    public static EAttributeId GetAttributeId(EActionTarget target) => target switch
    {
        EActionTarget.Enemy => EAttributeId.Enemy,
        EActionTarget.Ally => EAttributeId.Ally,
        EActionTarget.Self => EAttributeId.Self,
        _ => EAttributeId.None,
    };

    public static EAttributeId GetAttributeId(ETargetSearch search) => search switch
    {
        ETargetSearch.Nearest => EAttributeId.Nearest,
        ETargetSearch.Farthest => EAttributeId.Farthest,
        ETargetSearch.Random => EAttributeId.Random,
        _ => EAttributeId.None,
    };
}
