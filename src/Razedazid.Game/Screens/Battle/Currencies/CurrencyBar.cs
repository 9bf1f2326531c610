namespace Razedazid.Game.Screens.Battle;

/// <summary>
/// The counters at the top right of the lobby and the battle. A screen pushes the currencies it wants when it is shown
/// and pops them when it is hidden; only the topmost setup is visible.
/// </summary>
public sealed class CurrencyBar : PellgroveView
{
    // What the bar leaves free at its right, for a screen's menu button.
    private const float MenuRoom = 76;

    // Over every ordinary popup, so that the store shows what can be spent and gains have somewhere to fly to.
    /// <summary>Over every popup, for the icons that fly onto it.</summary>
    public const int SortingOrder = 30000;

    public readonly Stack<ECurrency[]> CurrencyItemsSetup = [];

    public static CurrencyBar I => Singleton<CurrencyBar>.Instance;

    public IEnumerable<CurrencyButton> Buttons =>
        gameObjects.Values.Select(part => part.Get<CurrencyButton>()).OfType<CurrencyButton>();

    public static SceneObject Template() =>
        View<CurrencyBar>(
                Row(
                    RunCounter(new() { currencyId = ECurrency.EtherElement, threeDigit = true }),
                    RunCounter(new() { currencyId = ECurrency.RelicFragment, threeDigit = true }),
                    RunCounter(new() { currencyId = ECurrency.KillCount, ShowMaxAmount = true }),
                    StoreCounter(ECurrency.Key, view => view.OnClickKey()),
                    StoreCounter(ECurrency.Stone, view => view.OnClickStone()))
                .Spaced(4).At(Align.TopRight, -MenuRoom, -14).With(new KeptClearOfTooltips()))
            .OnLayer(SortingLayers.Popup, SortingOrder).Faded();

    public void PushCurrencySetup(params ECurrency[] currencies)
    {
        CurrencyItemsSetup.Push(currencies);
        ShowTopSetup();
    }

    /// <summary>Pops the topmost setup, whichever currencies the caller names.</summary>
    public void PopCurrencySetup(params ECurrency[] currencies)
    {
        if (CurrencyItemsSetup.TryPop(out _))
        {
            ShowTopSetup();
        }
    }

    /// <summary>Account currencies raise no event: whoever changes them calls this.</summary>
    public void SyncAllButtons()
    {
        Util.Foreach(Buttons, button => button.Sync());

        // The kill counter hides itself once the stage's unit is owned, but the next stage or land has a unit of its own.
        if (CurrencyItemsSetup.TryPeek(out var setup) && setup.Contains(ECurrency.KillCount))
        {
            ShowCounter(ECurrency.KillCount, !PlayerDataManager.I.IsCurrentStageUnitUnlocked);
        }
    }

    public void SyncButton(ECurrency currency) =>
        Util.Foreach(Buttons.Where(button => button.currencyId == currency), button => button.Sync());

    /// <summary>Null for a currency that the bar never shows.</summary>
    public CurrencyButton? CounterOf(ECurrency currency) =>
        gameObjects.GetValueOrDefault(currency.ToString())?.Get<CurrencyButton>();

    protected override void OnCreated() => Singleton<CurrencyBar>.Set(this);

    private static SceneObject Counter(CurrencyButton counter) =>
        CurrencyButton.Template(counter).AsPart(counter.currencyId.ToString()).Hidden();

    private static SceneObject RunCounter(CurrencyButton counter) =>
        Counter(counter).WithTooltip($"Goods/#{counter.currencyId}", $"Goods/#{counter.currencyId}Hint").KeepingItsColors();

    // The bar lies over dialogs too. The store neither pauses a battle nor can play out a purchase while time stands still.
    private static SceneObject StoreCounter(ECurrency currency, Action<MainView> openStore) =>
        Counter(new() { currencyId = currency, threeDigit = true }).OnClick<CurrencyBar>(_ =>
        {
            if (Singleton<LobbyView>.Exists && GameTime.Scale > 0)
            {
                openStore(MainView.I);
            }
        });

    private void ShowTopSetup()
    {
        foreach (var currency in Enum.GetValues<ECurrency>())
        {
            ShowCounter(currency, false);
        }

        if (CurrencyItemsSetup.TryPeek(out var setup))
        {
            Array.ForEach(setup, currency => ShowCounter(currency, true));
        }
    }

    private void ShowCounter(ECurrency currency, bool show) => CounterOf(currency)?.SceneObject.SetActive(show);
}
