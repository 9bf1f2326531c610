namespace Razedazid.Tools;

/// <summary>What kind of player plays the campaign.</summary>
/// <param name="Deploys">Sends units into battle.</param>
/// <param name="Spends">Uses the shop, the abilities, proficiency and the runes.</param>
internal sealed record PlayStyle(bool Deploys, bool Spends)
{
    public static readonly IReadOnlyDictionary<string, PlayStyle> ByName = new Dictionary<string, PlayStyle>
    {
        ["greedy"] = new(Deploys: true, Spends: true),
        ["idle"] = new(Deploys: false, Spends: false),
        ["thrifty"] = new(Deploys: true, Spends: false),
    };

    /// <summary>The number, within its land, of a unit that makes up the whole army once it is owned.</summary>
    public int? Favourite { get; init; }

    /// <summary>The units that get the element and the ether.</summary>
    public List<EUnitId> Army => ArmyFrom(PlayerDataManager.I.UnitSet);

    public static bool HitsAir(EUnitId unit) =>
        GameConfig.I.AbilitySpecs[GameConfig.I.UnitSpecs[unit].Abilities[0].Id].Action.TargetPlace != EUnitPlacement.Ground;

    /// <summary>This land's newest unit of each type, and its newest that can hit flyers.</summary>
    public List<EUnitId> ArmyFrom(IEnumerable<EUnitId> units)
    {
        var specs = GameConfig.I.UnitSpecs;
        var newestFirst = units.Where(unit => specs[unit].LandId == PlayerDataManager.I.LandId).OrderDescending().ToList();
        var favourites = newestFirst.FindAll(unit => RazedazidUtil.GetStageId(unit) == Favourite);
        return favourites.Count > 0
            ? favourites
            : [.. newestFirst.DistinctBy(unit => specs[unit].UnitType).Union(newestFirst.Where(HitsAir).Take(1)).Order()];
    }
}
