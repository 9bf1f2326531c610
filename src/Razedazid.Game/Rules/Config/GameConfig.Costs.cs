namespace Razedazid.Game.Rules;

public sealed partial class GameConfig
{
    private const int LastListedProductionLevel = 400;

    // Entry 0 of a cost list is never used.
    public IReadOnlyList<int> UnitCosts { get; set; } = [];
    public IReadOnlyList<int> RelicCosts { get; set; } = [];
    public IReadOnlyList<int> ProductionCosts { get; set; } = [];
    public IReadOnlyList<int> ShopRefreshCosts { get; set; } = [];

    /// <summary>The price of unit level <paramref name="index"/>.</summary>
    public int GetUnitCost(int index) => Price(UnitCosts, index, growth: 1.5, growsAfter: UnitCosts.Count - 1);

    /// <summary>The price of production level <paramref name="index"/>.</summary>
    public int GetProductionCost(int index) => Price(ProductionCosts, index, growth: 1.017, LastListedProductionLevel);

    /// <summary>The price of the stage's refresh number <paramref name="index"/>.</summary>
    public int GetShopRefreshCost(int index) => RazedazidUtil.TruncateToThreeSignificantDigits(
        Price(ShopRefreshCosts, index, growth: 1.01, growsAfter: ShopRefreshCosts.Count - 1));

    private static int Price(IReadOnlyList<int> costs, int index, double growth, int growsAfter)
    {
        if (costs.Count == 0)
        {
            return 0;
        }

        var listed = costs[Math.Max(1, Math.Min(index, costs.Count - 1))];
        return RazedazidUtil.ToFloorInt(listed * (float)Math.Pow(growth, Math.Max(0, index - growsAfter)));
    }
}
