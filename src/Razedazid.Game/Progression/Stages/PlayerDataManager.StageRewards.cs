namespace Razedazid.Game.Progression;

// Playing the server's answer to a stage clear. Input is free only while a popup waits to be closed.
public sealed partial class PlayerDataManager
{
    internal static OrderedDictionary<string, int> ReadStageRewards(IReadOnlyDictionary<string, object?> answer)
    {
        var resultCode = answer.GetValueOrDefault("resultCode");
        if (resultCode is not (int or long))
        {
            throw new InvalidDataException("Invalid or missing resultCode.");
        }

        if (resultCode is not (0 or 0L))
        {
            throw new InvalidDataException($"Cloud Function returned a non-zero resultCode: {resultCode}");
        }

        if (answer.GetValueOrDefault("rewards") is not IReadOnlyDictionary<string, object?> rewards)
        {
            throw new InvalidDataException("No valid rewards found in the result.");
        }

        try
        {
            return ReadEntries(rewards, itemId => itemId, ToInt);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            throw new InvalidDataException("Failed to parse rewards.", error);
        }
    }

    private async Task PlayStageRewards(IReadOnlyDictionary<string, object?> answer, InputHold input)
    {
        try
        {
            var rewards = ReadStageRewards(answer);
            AddRuneBoxes(rewards);
            foreach (var (itemId, amount) in rewards)
            {
                Log.Info($"Reward: {itemId}, Amount: {amount}");
                var currency = IapManager.I.GetCurrencyType(itemId);
                if (currency == ECurrency.RuneBoxT12345)
                {
                    await PlayRuneBoxReward(input);
                }
                else if (currency == ECurrency.Key)
                {
                    await ShowGain(ECurrency.Key, input);
                    input.Take(showAnim: false, maxAlpha: 1f);
                }
            }
        }
        catch (Exception error)
        {
            Log.Error("Exception occurred while processing the result: " + error.Message);
            throw;
        }
    }

    // The server grants the other currencies. Boxes are added before the first popup, at which the player may quit.
    private static void AddRuneBoxes(OrderedDictionary<string, int> rewards)
    {
        foreach (var (_, amount) in rewards.Where(reward => IapManager.I.GetCurrencyType(reward.Key) == ECurrency.RuneBoxT12345))
        {
            CashDataManager.I.ChangeCurrency(ECurrency.RuneBoxT12345, amount);
            CashDataManager.I.SaveToFirestore().InBackground();
        }
    }

    private async Task PlayRuneBoxReward(InputHold input)
    {
        // Opened first and kept invisible, so that it lies under the popup that announces the boxes.
        var draw = await ShowRuneDraw();
        try
        {
            draw.Container?.SetActive(false);
            await ShowGain(ECurrency.RuneBoxT12345, input);
            draw.Container?.SetActive(true);
            input.Take(showAnim: true, maxAlpha: 1f);
            if (DrawHeldRuneBoxes() is { } results)
            {
                draw.gameObjects["Redraw"].SetActive(false);
                draw.Init(null, results);
            }
            else
            {
                draw.Close();
            }
        }
        catch
        {
            draw.Close();
            throw;
        }
        finally
        {
            await SaveRunesIfDirty();
        }

        input.Release();
        await Wait.Until(() => !PellgrovePopupManager.I.IsVisible(PopupRandomRuneDraw.Address));
        input.Take(showAnim: false, maxAlpha: 0f);
    }

    /// <summary>
    /// Shows the gain once it has arrived and frees input until it is closed. One that never arrives is skipped.
    /// </summary>
    private static async Task ShowGain(ECurrency currency, InputHold input)
    {
        if (!await CashDataManager.I.WaitForGain(currency))
        {
            Log.Warning($"The stage's {currency} reward did not arrive in time to be shown.");
        }

        // Still blocked while the gain flies to its counter, but unseen, or the flight would be hidden.
        input.Take(showAnim: false, maxAlpha: 0f);
        var popup = await CashDataManager.I.ShowCurrencyAcquirePopup(currency, unblockAfterShowPopup: false);
        input.Release();
        await Wait.UntilGone(popup);
    }
}
