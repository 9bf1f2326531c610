/*
 * Looks up a unit's colour and race in its spec, and derives its land from the race and its stage
 * from the id's own name, so renaming an id can change its stage.
 */
using System.Globalization;

namespace Razedazid.Game.Rules;

public static partial class RazedazidUtil
{
    public static EElement GetUnitColor(EUnitId unitId) => GameConfig.I.UnitSpecs[unitId].Color;

    public static EUnitRace GetRace(EUnitId unitId) => GameConfig.I.UnitSpecs[unitId].Race;

    public static int GetLandId(EUnitId unitId) => GetLandId(GetRace(unitId));

    /// <summary>
    /// Lands count from 1 and races from 0: race value 0 gives land 1.
    /// </summary>
    public static int GetLandId(EUnitRace race) => (int)race + 1;

    /// <summary>The number that ends the id's name, or 0 when there is none.</summary>
    public static int GetStageId(EUnitId unitId)
    {
        var name = unitId.ToString();
        var separator = name.LastIndexOf('_');
        var digits = separator < 0 ? "" : name[(separator + 1)..];
        return int.TryParse(digits, CultureInfo.InvariantCulture, out var stage) ? stage : 0;
    }
}
