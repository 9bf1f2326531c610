namespace Razedazid.Tools;

/// <summary>The lobby, and the round of its screens between two battles.</summary>
internal sealed class Lobby(Hand hand, PlayStyle style)
{
    public void Prepare()
    {
        if (style.Spends && Hand.TopPopup is null)
        {
            new RuneScreen(hand).Visit();
            new ProficiencyScreen(hand, style).Visit();
        }

        VisitSetup(setup =>
        {
            var shop = new RunShop(hand, style, setup);
            shop.BuyWhatCarriesOver();
            shop.SpendEther();

            var army = new ArmyRow(hand, style, setup);
            army.Deploy();
            army.RaiseAbilities();
        });
    }

    /// <summary>After a stage's last battle: levels are about to be lost, but units and relics stay.</summary>
    public void SpendWhatCarriesOver() => VisitSetup(setup => new RunShop(hand, style, setup).BuyWhatCarriesOver());

    public void StartBattle()
    {
        hand.Press(LobbyView.I, "startButton");
        hand.Game.WaitForCombat();
    }

    public void MoveOn()
    {
        hand.Press(LobbyView.I, "NextStage");
        hand.Close(hand.Await<PopupNextStage>(), "Move");
        Announcements.ClickThrough(hand);
    }

    // After a defeat the setup is open already.
    private void VisitSetup(Action<PopupCombatSetup> spend)
    {
        if (Hand.TopPopup is null)
        {
            hand.Press(LobbyView.I, "CombatSetup");
        }

        var setup = hand.Await<PopupCombatSetup>();
        if (style.Spends)
        {
            spend(setup);
        }

        hand.Close(setup, "Ready");
    }
}
