/*
 * Brings the deployed units in line with the army that the play style picks, then spends those
 * units' ability points. Both steps work through clicks on the open setup popup and read the
 * player's data to see what is left to do.
 */
namespace Razedazid.Tools;

/// <summary>The deployed units of the combat setup, and the library from which they are chosen.</summary>
internal sealed class ArmyRow(Hand hand, PlayStyle style, PopupCombatSetup setup)
{
    /// <summary>A bought card flies to the row, which is rebuilt when it lands.</summary>
    private const float SettleSeconds = 1;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Deploy()
    {
        hand.Game.RunSeconds(SettleSeconds);
        var army = style.Army;
        var benched = army.FindAll(unit => !Player.IsDeployed(unit));
        if (benched.Count == 0)
        {
            return;
        }

        hand.Press(setup, "showAllUnitsButton");
        // Room is made only when the row is full, and only by a unit outside the army. First
        // throws if the army alone fills the row.
        foreach (var unit in benched)
        {
            if (Player.DeployedUnits.Count == PlayerDataManager.MaxDeployedUnits)
            {
                ChooseInLibrary(Player.DeployedUnits.Except(army).First(), "Recall");
            }

            ChooseInLibrary(unit, "Deploy");
        }

        hand.Press(setup, "showAllUnitsButton");
    }

    public void RaiseAbilities()
    {
        foreach (var unit in style.Army.Where(unit => Player.GetUnitAbilityPoints(unit) > 0))
        {
            hand.Press(hand.All<UnitButton>(setup.gameObjects["RazedazidPanel"]).First(card => card.unitId == unit));
            ItemInfo.RaiseAbilities(hand);
        }
    }

    private void ChooseInLibrary(EUnitId unit, string action)
    {
        var card = hand.All<UnitButton>(setup).First(card => card.IsSetupButton && card.unitId == unit);
        hand.Press(card);
        // The action button is looked up within the card, and Press waits until it appears there.
        hand.Press(card, action);
    }
}
