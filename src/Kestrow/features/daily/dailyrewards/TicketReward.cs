/*
 * Adds a calendar day's tickets to the balance, reports them to analytics and advances the count
 * that InitializeDailyRewardsConfig uses to choose the calendar asset.
 */
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow;

/// <summary>Gumball tickets, reported and counted towards the calendar asset with fewer ticket days.</summary>
public sealed class TicketReward : BaseRewardType
{
    public int Amount { get; set; }

    public override void Reward()
    {
        var contexts = Contexts.sharedInstance;
        if (contexts.game.GetEntityWithSecondaryCurrencyId(DailyRewardsScreens.TicketCurrency) is { } tickets)
        {
            // Computed once, so the stored balance and the reported one agree.
            var balance = RewardMath.Add(tickets.SecondaryCurrencyAmountOrDefault(0), Amount);
            tickets.ReplaceSecondaryCurrencyAmount(balance);
            Tracking.Instance?.TrackCurrencyReceived("daily_reward", Amount, balance, "tickets", CurrencyTrackingExtension.SoftCurrency);
        }
        // Rises by one per granted day, not by Amount: a day of 5 tickets moves it from 2 to 3. It
        // rises even when no ticket entity was found.
        if (contexts.gameState.hasDailyRewardTimesTicketsClaimed)
            contexts.gameState.ReplaceDailyRewardTimesTicketsClaimed(contexts.gameState.dailyRewardTimesTicketsClaimed.Value + 1);
    }
}
