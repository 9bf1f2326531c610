namespace Razedazid.Game.Shop;

// The three ways to pay: with an ad, here for rune boxes, and on the server for everything else.
public sealed partial class CashProductButton
{
    public async Task PurchaseItem()
    {
        await CashDataManager.I.ProcessAllLogsSilently();
        if (!CashDataManager.I.IsPurchasable(productId) || !PurchasePrompts.CheckOnSale(productId))
        {
            return;
        }

        var click = gameObjects["sfxClick"].Require<AudioSource>();
        click.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
        click.Play();

        if (IapManager.I.GetProductCost(productId)?["ads"] is not null)
        {
            var ads = Require<AdsButton>();
            ads.OnAfterClick = () => CollectAdReward().Forget();
            ads.ProcessClick("KeysOnShop");
        }
        else if (productId.Contains("runeBox", StringComparison.Ordinal))
        {
            await BuyRuneBoxes();
        }
        else if (PurchasePrompts.CanAfford(productId))
        {
            await AskAndBuy();
        }
        else
        {
            await PurchasePrompts.ShowTooPoor();
        }
    }

    /// <summary>The player has the input while the goods are on show. A grant that is too long in coming is not shown.</summary>
    /// <param name="paid">Left the account in the same change that brought the goods, so their counters follow now.</param>
    private static async Task ShowGain(ECurrency currency, InputHold input, ECurrency[]? paid = null)
    {
        if (!await CashDataManager.I.WaitForGain(currency))
        {
            Log.Warning($"The purchased {currency} did not arrive in time to be shown.");
            return;
        }

        Array.ForEach(paid ?? [], spent => Singleton<CurrencyBar>.OrNull?.SyncButton(spent));

        var showing = CashDataManager.I.ShowCurrencyAcquirePopup(currency, unblockAfterShowPopup: false);
        await Wait.Until(() => showing.IsCompleted || PellgrovePopupManager.I.IsVisible(PopupCurrencyAcquired.Address));
        input.Release();
        await Wait.UntilGone(await showing);
        input.Take(showAnim: false, maxAlpha: 0);
    }

    // With a whole card in it, the box would reach under the currency bar.
    private static void KeepClearOfCounters(PopupMessage box)
    {
        const float CardScale = 0.89f;
        var panel = box.gameObjects["objectPanel"];
        panel.Transform.LocalScale = new Vector3(CardScale);
        panel.GetOrAdd<LayoutItem>().Scale = CardScale;
        box.Container!.Rect.AnchoredPosition = new Vector2(0, -40);
    }

    // The store can lie over the rune screens. An earlier draw would be used again, out of sight.
    private async Task BuyRuneBoxes()
    {
        await PellgrovePopupManager.I.ClosePopup(PopupRandomRuneDraw.Address);
        await IapManager.I.PurchaseLocal(productId, 1).WaitAsync(AwaitCanceller.Token);
        PlayerDataManager.I.NotifyRunesChanged();
    }

    private async Task CollectAdReward()
    {
        using var input = new InputHold();
        ShowProcessing(input);
        if (await BuyOnServer())
        {
            await ShowGain(ECurrency.Key, input);
            input.Release();
            Celebrate();
        }
    }

    private async Task AskAndBuy()
    {
        using var input = new InputHold();
        var confirmed = false;

        // The box copies the card as it stands, which must not be halfway through its flip.
        Transform.KillTweens(complete: true);
        var box = await PurchasePrompts.Ask(productId, Util.loc("UI/#구입하기"), message: null, SceneObject);
        KeepClearOfCounters(box);
        box.OnClickOk += () =>
        {
            confirmed = true;
            ShowProcessing(input);
        };
        await Wait.UntilGone(box);
        if (!confirmed || !await BuyOnServer())
        {
            return;
        }

        var gains = ExpectedGains().ToArray();
        var paid = PurchasePrompts.PaidIn(productId).Except(gains).ToArray();
        foreach (var currency in gains)
        {
            await ShowGain(currency, input, paid);
            if (currency == ECurrency.CashRuneSlot)
            {
                Singleton<RelicBar>.OrNull?.Reload();
            }
            else if (currency == ECurrency.Stone)
            {
                PlayerDataManager.I.NotifyProficiencyChanged();
            }
        }

        input.Release();
        Singleton<CurrencyBar>.OrNull?.SyncAllButtons();
        Celebrate();
    }

    private void ShowProcessing(InputHold input) =>
        input.Take(showAnim: true, maxAlpha: 1, Util.loc("UI/#구매처리중"), focus: SceneObject);

    private async Task<bool> BuyOnServer() =>
        (await FbFunctionsManager.I.PurchaseItem(productId).WaitAsync(AwaitCanceller.Token)).r;

    private IEnumerable<ECurrency> ExpectedGains()
    {
        var content = IapManager.I.GetProductContent(productId);
        if (productId.Contains("_key", StringComparison.Ordinal) || content?["key"] is not null)
        {
            yield return ECurrency.Key;
        }

        if (productId.Contains("_stone", StringComparison.Ordinal) || content?["stone"] is not null)
        {
            yield return ECurrency.Stone;
        }

        if (content?["cashRuneSlot"] is not null)
        {
            yield return ECurrency.CashRuneSlot;
        }
    }

    private void Celebrate()
    {
        // The counters stay within reach above every box, and a click on one replaces all the store's cards.
        if (isDestroied)
        {
            PellgrovePopupManager.I.GetPopup<PopupStore>()?.Refresh();
            return;
        }

        Reload();
        DoAnim();
        OnPurchaseSucceeded?.Invoke();
    }
}
