/*
 * Pays out one collected task, either as stars on the entity's state or as coins. Marking the task
 * collected and guarding against a second payment are left to the caller, and the entity must
 * already have a DailyQuestState.
 */
using System.Numerics;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>What collecting a task adds: its stars while the bar is not full, else the replacement coins.</summary>
public static class DailyQuestCollecting
{
    public static int Collect(Contexts contexts, GameEntity entity, int difficulty, Vector2 from)
    {
        var config = contexts.config.dailyQuests;
        // A difficulty outside the table is worth 0 stars.
        var amount = difficulty >= 0 && difficulty < config.Stars.Length ? config.Stars[difficulty] : 0;
        var state = entity.dailyQuestState;
        // Only the count before the addition is compared, so it may pass the maximum: with a
        // maximum of 10, 9 stars plus 3 are stored as 12.
        if (state.Stars < QuestsHelper.MaxStarsForQuests(contexts, entity))
        {
            entity.ReplaceDailyQuestState(state.Stars + amount, state.Collected1, state.Collected2, state.Collected3);
            contexts.game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Stars, from, amount);
            return amount;
        }
        var coins = config.StarReplacementCoinReward;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, from, coins);
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        Tracking.Instance?.TrackCurrencyReceived(entity.isDailyQuests ? "daily_task" : "daily_task_weekly", coins, balance, "coins", CurrencyTrackingExtension.SoftCurrency);
        // The task's star worth is returned on this path too, not the coins.
        return amount;
    }
}
