namespace Razedazid.Game.Screens.Battle;

public partial class CurrencyBar : PellgroveBehaviour
{
    public static CurrencyBar I => Singleton<CurrencyBar>.Instance;

    public static SceneObject Template() => View<CurrencyBar>();
    protected override void OnCreated() => Singleton<CurrencyBar>.Set(this);

    public void SyncAllButtons() { }
    public void SyncButton(ECurrency currency) { }
}
