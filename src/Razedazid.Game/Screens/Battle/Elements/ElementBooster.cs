namespace Razedazid.Game.Screens.Battle;

/// <summary>Fills a pool with twenty seconds of its production, for an ad and one of the run's booster charges.</summary>
public sealed class ElementBooster : PellgroveBehaviour
{
    private const float BoostSeconds = 20;
    private const string AdPlace = "ElementBooster";

    public EElement element;
    public int amount;

    public static SceneObject Template(EElement element) =>
        ButtonOf(ButtonKind.Confirm, Icon("icons/ui/ads", 30), ButtonText().OneLine().AsPart("amount"))
            .Size(ElementGauge.CombatWidth, 46).Padded(new Insets(8, 3, 8, 9)).Named("Booster")
            .As<AdsButton>().OnClick<AdsButton>(ads => ads.ProcessClick(AdPlace))
            .As(new ElementBooster { element = element });

    public void Init()
    {
        amount = (int)MathF.Ceiling(BridgeSystem.I.GetProduction(element) * BoostSeconds);
        Util.SetText(gameObjects["amount"], $"<sprite name={element}>{amount}");
    }

    public void AdsElementBooster()
    {
        if (BridgeSystem.I.GameState != EGameState.Combat || !PlayerDataManager.I.ChangeBoosterCount(-1))
        {
            return;
        }

        // The bridge's copy shows the boost during the pause; the world's pool keeps it through the next step.
        BridgeSystem.I.ElementAmount[element] += amount;
        if (BattleWorld.I.Entities.HasSingleton<GlobalStatECS>())
        {
            BattleWorld.I.Entities.Singleton<GlobalStatECS>().Pool(element) += amount;
        }

        Util.Foreach(CombatView.I.ElementBoosters.Values, booster => booster.SceneObject.SetActive(false));
    }

    protected override void OnStarted() => Require<AdsButton>().OnAfterClick += AdsElementBooster;
}
