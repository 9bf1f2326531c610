/*
 * Hands out tickets by timers kept in the caller's wallet. StartCombat tops up key enhancement
 * tickets and restarts their timer, while UpdateCashData goes through ApplyDueTimers, which pays
 * ad tickets, clears elapsed timers and then lets ScheduleAdTickets start a new wait. TopUp fills
 * only up to the rule's count, so several missed periods pay once.
 */
namespace Razedazid.Services.Embedded;

internal static class TimerFunctions
{
    private const string AdTicketTimer = "NextAdsKeyReward";
    private const string KeyEnhancementTimer = "NextKeyEnhancementReward";

    public static Answer StartCombat(FunctionCall call)
    {
        if (call.Wallet.Timer(KeyEnhancementTimer) is not { } due || due <= call.Now)
        {
            call.Wallet.TopUp(ItemIds.KeyEnhancementTicket, call.Rules.KeyEnhancementTickets);
            call.Wallet.SetTimer(KeyEnhancementTimer, call.Now + call.Rules.KeyEnhancementPeriod);
        }

        return new Answer();
    }

    public static Answer UpdateCashData(FunctionCall call)
    {
        ApplyDueTimers(call);
        return new Answer();
    }

    /// <summary>Leaves no timer in the past, or the game would call again at once.</summary>
    public static void ApplyDueTimers(FunctionCall call)
    {
        var wallet = call.Wallet;
        // A missing timer compares as false, so here it pays nothing, whereas StartCombat treats
        // it as due.
        if (wallet.Timer(AdTicketTimer) <= call.Now)
        {
            wallet.TopUp(ItemIds.AdTicket, call.Rules.AdTickets);
            wallet.RemoveTimer(AdTicketTimer);
        }

        // Without this timer the game calls "StartCombat" at the next battle, which hands out the tickets.
        if (wallet.Timer(KeyEnhancementTimer) <= call.Now)
        {
            wallet.RemoveTimer(KeyEnhancementTimer);
        }

        ScheduleAdTickets(call);
    }

    public static void ScheduleAdTickets(FunctionCall call)
    {
        // A running timer is left alone, or repeated calls would keep pushing its due time back.
        if (call.Wallet.Amount(ItemIds.AdTicket) < call.Rules.AdTickets && call.Wallet.Timer(AdTicketTimer) == null)
        {
            call.Wallet.SetTimer(AdTicketTimer, call.Now + call.Rules.AdTicketPeriod);
        }
    }
}
