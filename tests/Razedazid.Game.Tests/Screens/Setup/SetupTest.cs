/*
 * Gives the setup screen tests a game driver, ways in and out of the screen, and lookups on it.
 * The lookups search the running game anew at each call, so the screen must be open first. The
 * parameterless OpenSetup clicks a lobby button and therefore needs a game already started.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens.Setup;

public abstract class SetupTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    protected static PlayerDataManager Player => PlayerDataManager.I;

    protected static int Ether => Player.GetCurrency(ECurrency.EtherElement);

    protected PopupCombatSetup Setup => Game.Find<PopupCombatSetup>();

    protected List<EUnitId> DeployedRow =>
        [.. Game.FindAll<UnitButton>(Setup.gameObjects["RazedazidPanel"]).Select(card => card.unitId)];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void OpenSetup(PreparedSave save, Action<PlayerDataManager>? adjust = null)
    {
        Game.StartInLobby(save, adjust);
        OpenSetup();
    }

    protected void OpenSetup()
    {
        Game.Click("CombatSetup");
        Game.WaitFor<PopupCombatSetup>();
        Game.RunSeconds(1.6f);
    }

    protected void CloseSetup()
    {
        Game.Click("Ready");
        Game.WaitUntilNo<PopupCombatSetup>();
        Game.RunSeconds(0.6f);
    }

    /// <summary>
    /// Items without shop data are passed over before the predicate runs, so isWanted never
    /// receives null.
    /// </summary>
    protected GameProductItem Offer(Func<ShopData, bool> isWanted) =>
        Game.Find<GameProductItem>(item => item.shopData is { } offer && isWanted(offer));

    protected SceneObject BuyButton(Func<ShopData, bool> isWanted) => Offer(isWanted).gameObjects["buyButton"];
}
