namespace Razedazid.Game.Progression;

/// <summary>One offer of the run shop.</summary>
public sealed class ShopData
{
    public ECurrency currency { get; set; }

    public EElement Element { get; set; }

    /// <summary>The offer keeps its slot through a refresh, unless it is sold out.</summary>
    public bool pinned { get; set; }

    public int price { get; set; }

    /// <summary>The price before any discount.</summary>
    public int orgPrice { get; set; }

    public EGameItemType productType { get; set; }

    /// <summary>Placed by the last refresh; the shop screen plays its reveal once and clears the flag.</summary>
    public bool refreshed { get; set; }

    public ERelicId RelicId { get; set; }

    public bool soldOut { get; set; }

    public EUnitId UnitId { get; set; }

    /// <summary>Relic levels granted beyond the first.</summary>
    public int addCount { get; set; }
}
