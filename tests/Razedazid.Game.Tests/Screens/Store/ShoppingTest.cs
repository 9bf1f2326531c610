using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens.Store;

public abstract class ShoppingTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    protected static PlayerDataManager Player => PlayerDataManager.I;

    protected static int Keys => Player.GetCurrency(ECurrency.Key);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void StartWith(int keys, Action<PlayerDataManager>? adjust = null) =>
        Game.StartInLobby(PreparedSave.Early, player =>
        {
            CashDataManager.I.SetCurrency(ECurrency.Key, keys);
            adjust?.Invoke(player);
        });

    protected void Dismiss<T>()
        where T : PellgrovePopup
    {
        Game.Click(Game.FindAll<PopupCloseButton>(Game.WaitFor<T>().SceneObject)[0]);
        Game.WaitUntilNo<T>();
        Game.RunFrames(3);
    }

    /// <summary>
    /// The plates under the prices in Keys that a box shows. A price on a raised plate is what a player takes for a button
    /// to buy with.
    /// </summary>
    protected static IEnumerable<string?> PlatesUnderPrices(PellgrovePopup box) => box.SceneObject.GetAllInChildren<Label>()
        .Where(label => label.Text.Contains("sprite name=Key", StringComparison.Ordinal)
            || label.Text.Contains("sprite name=\"Key\"", StringComparison.Ordinal))
        .Select(label => label.SceneObject.GetInParent<Image>()?.Picture?.Name);

    /// <summary>The server goes on answering, but its changes to the balances no longer reach the game.</summary>
    protected static void LoseGrants() => CashDataManager.I.StopListening();
}
