namespace Razedazid.Game.Screens.Lobby;

// Rewards that the player has earned but never received.
public sealed partial class LobbyView
{
    /// <summary>Pays out a battle that the program did not see to its end.</summary>
    public async Task ProcessCachedReward()
    {
        if (Player.CachedEther <= 0 && Player.CachedFragment <= 0)
        {
            return;
        }

        var result = await Popups.ShowPopup<PopupDefeat>(BattleAddresses.Result);
        result.bWin = false;
        await Wait.UntilGone(result);
    }

    /// <summary>Grants, once, the Stone for proficiency that an account gathered without ever getting any.</summary>
    public async Task ProcessStonePatch()
    {
        if (Player.IsStonePatchProcessed)
        {
            return;
        }

        CurrencyBar.I.SyncButton(ECurrency.Stone);
        var stone = (PointsOfAll<ERelicId>(relic => new(relic)) / 2)
            + (PointsOfAll<EUnitId>(unit => new(unit)) / 2)
            + (PointsOfAll<EElement>(element => new(element)) / 40);
        var cash = CashDataManager.I;
        if (stone <= 0 || cash.GetCurrency(ECurrency.Stone) != 0)
        {
            return;
        }

        await FbFunctionsManager.I.CallHttpsFunction("ReceiveStoneRewards", new() { ["stone"] = stone });
        Player.SetStonePatchProcessed();
        await cash.WaitForGain(ECurrency.Stone);
        await cash.ShowGains([ECurrency.Stone]);
    }

    private static int PointsOfAll<T>(Func<T, GameItemId> asItem)
        where T : struct, Enum => Enum.GetValues<T>().Sum(id => Player.GetProficiencyExp(asItem(id)));
}
