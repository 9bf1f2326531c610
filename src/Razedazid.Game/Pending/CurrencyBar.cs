namespace Razedazid.Game.Screens.Battle;

public partial class CurrencyBar : PellgroveBehaviour
{
    public static CurrencyBar I => Singleton<CurrencyBar>.Instance;

    public void SyncAllButtons() => throw new NotImplementedException();
    public void SyncButton(ECurrency currency) => throw new NotImplementedException();
}
