namespace Razedazid.Game.Rules;

/// <summary>Names a unit, a relic, the production of an element, or the shop's refresh entry.</summary>
public record struct GameItemId(EGameItemType type, EUnitId unitId, ERelicId relicId, EElement productionId)
{
    public GameItemId(EUnitId unitId)
        : this(EGameItemType.Unit, unitId, ERelicId.None, EElement.None)
    {
    }

    public GameItemId(ERelicId relicId)
        : this(EGameItemType.Relic, EUnitId.None, relicId, EElement.None)
    {
    }

    public GameItemId(EElement productionId)
        : this(EGameItemType.Production, EUnitId.None, ERelicId.None, productionId)
    {
    }

    public readonly bool valid =>
        type != EGameItemType.None && (unitId != EUnitId.None || relicId != ERelicId.None || productionId != EElement.None);
}
