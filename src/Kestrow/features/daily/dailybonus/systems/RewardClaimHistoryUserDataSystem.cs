/*
 * Carries the picked cards of each track day between the day's entity and the preferences store,
 * as JSON text with one key per day. Initialize needs the day entities to exist and sets a history
 * on each of them. Execute writes back the days whose history was replaced, which includes the
 * replacements made while loading.
 */
using System.Text.Json;
using Kestrow;
using Kestrow.Features.Daily.Model;
using Kestrow.UserData.Backend;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>Loads and stores what the player picked on each day, as the records of the picked cards.</summary>
[FilterHas(nameof(DailyBonusMatcher.RewardIndex), nameof(DailyBonusMatcher.RewardClaimHistory))]
public sealed class RewardClaimHistoryUserDataSystem(Contexts contexts) : ReactiveSystem<DailyBonusEntity>(contexts.dailyBonus), IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(RewardClaimHistoryUserDataSystem));

    public void Initialize()
    {
        var store = GamePreferences.Store;
        var config = contexts.config.dailyBonus;
        for (var i = 0; i < DailyBonusService.RewardCount(contexts); i++)
        {
            var day = contexts.dailyBonus.GetEntityWithRewardIndex(i)!;
            var key = DailyBonusKeys.ClaimHistory(i);
            // A day without a stored key keeps this empty array, so the component is set on it all
            // the same.
            DailyBonusRewardConfig[] history = [];
            if (store.HasKey(key))
            {
                // The try sits inside the loop, so a text that fails to parse costs only its own
                // day and the later days still load.
                try
                {
                    history = DailyBonusCards.FromRecords(config, JsonHelper.FromJson<RewardItemConfig>(store.GetString(key)));
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
                {
                    // The day starts with no history, which the first pass stores in place of the text.
                    Logger.Warn("The stored history of daily bonus day " + (i + 1) + " could not be read: " + e.Message);
                }
            }
            day.ReplaceRewardClaimHistory(history);
        }
    }

    protected override ICollector<DailyBonusEntity> GetTrigger(IContext<DailyBonusEntity> context) => context.CreateCollector(DailyBonusMatcher.RewardClaimHistory);

    protected override void Execute(List<DailyBonusEntity> entities)
    {
        foreach (var day in entities)
        {
            var records = day.rewardClaimHistory.Value.Select(card => card.ConvertToHistoryEntry()).ToArray();
            GamePreferences.Store.SetString(DailyBonusKeys.ClaimHistory(day.rewardIndex.Value), JsonHelper.ToJson(records));
        }
    }
}
