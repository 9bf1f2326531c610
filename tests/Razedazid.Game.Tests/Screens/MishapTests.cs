/*
 * Acts on the game at awkward moments, with a key right after a confirmation and a purchase while
 * the price list fails to load, and checks that play goes on or a message appears.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Screens;

/// <summary>Input at the worst moment, and services that fail at one.</summary>
public sealed class MishapTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EscapeRightAfterAgreeingToAReplayDoesNotStopTheMarch()
    {
        game.StartOnClearedStage(PreparedSave.Early).Click("startButton");
        game.Click("PopupMessage/proceedButton");
        // No wait comes before the key, so it arrives while the replay is just starting.
        game.PressEscape();

        game.WaitForCombat();
        Assert.False(PellgrovePopupManager.I.HasAnyPopup);
    }

    [Theory]
    [InlineData("Runes", "Boxes1")]
    [InlineData("Runes", "slotAddButton")]
    [InlineData("Store", "Category-Key/Product")]
    public void WithoutThePriceListAPurchaseIsRefusedWithAMessage(string screen, string offer)
    {
        // Set before the game starts, so the list is already missing at startup.
        game.Services.Faults.Fail("info IAP/Android/iap.json");
        game.StartInLobby(PreparedSave.Midway).Click("LobbyView/" + screen);
        game.RunSeconds(2);

        game.Click(offer);

        game.WaitForTerm("UI/#상점불러오기실패");
    }
}
