/*
 * Throws NotImplementedException from I, before GetCurrency can be reached through it.
 */
namespace Razedazid.Game.Shop;

public partial class CashDataManager
{
    public static CashDataManager I => throw new NotImplementedException();

    public int GetCurrency(ECurrency currency) => throw new NotImplementedException();
}
