using Kestrow;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.DailyRewards.Systems;

/// <summary>
/// At start and at every session start on a new UTC date: with the daily bonus off, unlocks the next day (starting
/// over once every day was awarded) and, after the tutorial, opens the calendar; with it on, only flags the daily
/// bonus for opening.
/// </summary>
public sealed class DailyRewardSystem(Contexts contexts) : DefaultReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public const string Screen = "DailyRewardScreenView";

    public void Initialize() => CheckDay();

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SessionStart);

    protected override void Execute(List<AppEntity> entities) => CheckDay();

    private void CheckDay()
    {
        var app = contexts.app;
        if (!app.hasSessionStart) return;
        var last = app.LastSessionStartOrDefault(DateTime.MinValue);
        if (app.sessionStart.Value.Date <= last.Date) return;
        var bonusEnabled = contexts.config.hasDailyBonusConfig && contexts.config.dailyBonus.Enabled;
        if (!bonusEnabled) Advance();
        if (!contexts.game.isTutorialComplete) return;
        if (!bonusEnabled) contexts.game.CreateGamePopup(Screen, true);
        contexts.game.isShouldBonusRewardPopupBeOpened = bonusEnabled;
    }

    private void Advance()
    {
        var days = contexts.game.GetGroup(GameMatcher.DailyRewardId).GetEntities();
        var streak = contexts.gameState.DailyRewardStreakOrDefault(0) + 1;
        if (streak > days.Length && days.All(day => day.isDailyRewardAwarded))
        {
            foreach (var day in days)
            {
                day.isDailyRewardAwarded = false;
                GamePreferences.Store.SetInt(DailyRewardsService.DailyRewardStreakBonusClaimed(day.dailyRewardId.Value), 0);
            }
            streak -= days.Length;
        }
        contexts.gameState.ReplaceDailyRewardStreak(streak);
    }
}
