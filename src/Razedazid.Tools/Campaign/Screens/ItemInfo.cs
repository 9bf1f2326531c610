/*
 * Spends the points of one item in its info popup, then closes it. The caller must have clicked
 * the item's card, since both methods begin by waiting for the popup.
 */
namespace Razedazid.Tools;

/// <summary>The popup of an item whose card has just been clicked. Points are spread evenly.</summary>
internal static class ItemInfo
{
    public static void RaiseAbilities(Hand hand)
    {
        var info = hand.Await<PopupItemInfo>();
        hand.Press(info, "AbilityTab");
        // The buttons are searched anew after each click, so levels 1, 1, 3 with three points
        // become 3, 2, 3.
        while (hand.All<AbilityButton>(info).Where(entry => entry.upButton.Interactable).MinBy(entry => entry.level) is { } lowest)
        {
            hand.Press(lowest.upButton);
        }

        hand.Close(info);
    }

    public static void RaiseProficiency(Hand hand)
    {
        var info = hand.Await<PopupItemInfo>();
        hand.Press(info, "ProficiencyTab");
        while (info.itemId.CanProfLevelUp() && info.itemId.HasEnoughStoneForLevelUp())
        {
            hand.Press(info.goProficiencyLevelUpButton);
        }

        while (PlayerDataManager.I.GetProfAbilityPoints(info.itemId) > 0)
        {
            hand.Press(hand.All<ProfAbilityButton>(info).MinBy(entry => entry.level)!.upButton);
        }

        hand.Close(info);
    }
}
