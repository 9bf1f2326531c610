namespace Razedazid.Game.Screens.Battle;

/// <summary>One counter: what the player owns of a currency, or what the battle has earned of it.</summary>
public sealed class CurrencyButton : PellgroveBehaviour
{
    private const int CountUpLimit = 1000;
    private const float CountUpSeconds = 0.5f;
    private const float PunchScale = 0.2f;
    private const float PunchSeconds = 0.033f;

    public Transform iconT = null!;
    public ECurrency currencyId;

    /// <summary>Shows the battle's reward instead of the owned amount.</summary>
    public bool ingameCurrency;

    /// <summary>Shows 12345 as "12.3 K".</summary>
    public bool threeDigit;

    /// <summary>Freezes the counter while a screen steps it through <see cref="SetValue"/>.</summary>
    public bool IgnoreSync;

    public bool ShowMaxAmount;

    /// <summary>Above 0, it caps the shown value. For kills it is the goal.</summary>
    public int MaxAmount;

    private int amount;

    /// <summary>The last value set, before capping.</summary>
    public int Amount => amount;

    private static PlayerDataManager? Player => Singleton<PlayerDataManager>.OrNull;

    private bool IsRunCurrency => currencyId < ECurrency.ServerOnly;

    private bool CountsKills => currencyId == ECurrency.KillCount;

    /// <summary>A capsule with the icon on its left end. It grows with its number.</summary>
    public static SceneObject Template(CurrencyButton counter, float height = 44)
    {
        var icon = Icon($"icons/currencies/{counter.currencyId}", height).AsPart("icon").At(Align.Left).Into(out counter.iconT);
        var value = Figure("0", Math.Max(TextSize.Caption, MathF.Round(height * 0.45f))).AsPart("value").Wide();
        var plate = Box().Framed(Frames.Pill, height / 48).Fill(new Insets(height * 0.2f, height * 0.08f, 0, height * 0.08f));
        if (counter.CountsKills)
        {
            // The unit's pale silhouette would be lost against a bright sky.
            plate.With(Solid(Palette.Ink, height / 2).Size(height).At(Align.Left, x: -height * 0.2f));
        }

        return Row(plate, icon, value).Padded(new Insets(height, 0, height / 4, 0))
            .Height(height).AtLeast(width: height * 2.25f).Named(counter.currencyId.ToString()).As(counter);
    }

    public void Sync()
    {
        if (Player is not { } player)
        {
            return;
        }

        if (CountsKills)
        {
            MaxAmount = player.RequiredUnitCountForUnlock;
        }

        SyncValue();
        SyncTexture();
    }

    public void SyncValue()
    {
        if (!IgnoreSync && ReadAmount() is { } value)
        {
            SetValue(value, animation: false).Forget();
        }
    }

    public void SyncTexture()
    {
        if (!GameConfig.IsPublished || !GameConfig.I.CurrencyIcons.TryGetValue(currencyId, out var picture))
        {
            return;
        }

        var icon = CountsKills && Player is { } player ? GameConfig.I.UnitWhiteIcons[player.CurrentStageUnlockUnitId] : picture;
        Util.SetTexture(gameObjects["icon"], icon);
    }

    /// <param name="animation">Counts up from the shown number, where both are plain and small.</param>
    public Task SetValue(int amount, bool animation)
    {
        this.amount = amount;
        var shown = MaxAmount > 0 ? Math.Min(amount, MaxAmount) : amount;
        var label = texts["value"];
        if (animation && shown < CountUpLimit && int.TryParse(label.Text, out var from))
        {
            return Util.CountUpTextWithPunchScaleAsync(
                label, from, shown, CountUpSeconds, new Vector3(PunchScale), PunchSeconds, AwaitCanceller.Token);
        }

        var text = threeDigit ? RazedazidUtil.FormatCost(RazedazidUtil.TruncateToThreeSignificantDigits(shown)) : $"{shown}";
        label.Text = ShowMaxAmount ? $"{text}/{MaxAmount}" : text;
        return Task.CompletedTask;
    }

    /// <summary>Lets the next animated <see cref="SetValue"/> count up from nothing.</summary>
    public void ResetDisplayValue() => texts["value"].Text = "0";

    protected override void OnStarted()
    {
        if (CountsKills)
        {
            Util.SetImageColor(iconT, new Color(0.8f, 0.8f, 0.8f, 0.8f));
        }

        Sync();
    }

    protected override void OnShown()
    {
        if (IsRunCurrency)
        {
            Player?.OnChangedCurrencies += Sync;
        }

        Sync();
    }

    protected override void OnHidden()
    {
        if (IsRunCurrency)
        {
            Player?.OnChangedCurrencies -= Sync;
        }
    }

    protected override void Tick()
    {
        if (CountsKills && Player is { IsCurrentStageUnitUnlocked: true })
        {
            SceneObject.SetActive(false);
        }
    }

    private int? ReadAmount() =>
        ingameCurrency ? Singleton<BridgeSystem>.OrNull?.GetCurrencyReward(currencyId)
        : IsRunCurrency ? Player?.GetCurrency(currencyId)
        : Singleton<CashDataManager>.OrNull?.GetCurrency(currencyId);
}
