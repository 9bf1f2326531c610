/*
 * Spends keys in the rune screen and then swaps the worn runes for the best ones. Buying comes
 * first because new slots and new runes both change which runes are best.
 */
namespace Razedazid.Tools;

/// <summary>Spends keys on the first few slots and then on boxes, and wears the rarest runes.</summary>
internal sealed class RuneScreen(Hand hand)
{
    private const int SlotsWanted = 3;

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>
    /// Evaluated anew at each use; runes of equal grade are ranked by level.
    /// </summary>
    private static IEnumerable<RuneKey> BestRunes =>
        Player.RuneSet.OrderByDescending(rune => (rune.grade, Player.GetRuneLevel(rune))).Take(Player.RuneSlotCount);

    public void Visit()
    {
        if (Player.RuneSet.Count == 0)
        {
            return;
        }

        hand.Press(LobbyView.I, "Runes");
        var screen = hand.Await<PopupRune>();
        BuySlots(screen);
        BuyBoxes(screen);
        // Worse runes come off first to free their slots: with A, B, C worn and A, D, E best, B
        // and C go before D and E are put on. ToList keeps the loop apart from the set that its
        // clicks change.
        foreach (var rune in Player.EquippedRunes.Except(BestRunes).ToList())
        {
            Choose(screen, rune, "unequip");
        }

        foreach (var rune in BestRunes.Except(Player.EquippedRunes).ToList())
        {
            Choose(screen, rune, "equip");
        }

        hand.Close(screen);
    }

    private static bool CanPay(string product) =>
        IapManager.I.GetProductCostList(product).All(cost => cost.amount <= Player.GetCurrency(ECurrency.Key));

    private void BuySlots(PopupRune screen)
    {
        while (Player.RuneSlotCount is < SlotsWanted and var slots && CanPay($"razedazid_runeSlot_{slots}"))
        {
            hand.Press(screen, "slotAddButton");
            hand.Close(hand.Await<PopupMessage>(), "proceedButton");
            hand.Game.RunUntil(() => Player.RuneSlotCount > slots);
        }
    }

    private void BuyBoxes(PopupRune screen)
    {
        // Until the wanted slots are there, keys are saved for the next slot.
        while (Player.RuneSlotCount >= SlotsWanted && CanPay("razedazid_runeBox_1"))
        {
            hand.Press(screen, "Boxes1");
            hand.Close(hand.Await<PopupRandomRuneDraw>());
        }
    }

    private void Choose(PopupRune screen, RuneKey rune, string action)
    {
        // Press waits as well, but only after its argument has been evaluated; this wait comes
        // before the card is looked up.
        hand.WaitForInput();
        hand.Press(hand.All<RuneButton>(screen).Last(card => card.runeKey.Equals(rune)));
        hand.Close(hand.Await<PopupTooltip>(), action);
    }
}
