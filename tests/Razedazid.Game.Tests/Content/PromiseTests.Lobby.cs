namespace Razedazid.Game.Tests.Content;

public sealed partial class PromiseTests
{
    private static float ShopDiscount(Trial t) => throw new NotImplementedException();
    private static float TowerHealthGain(Trial t) => throw new NotImplementedException();
}
