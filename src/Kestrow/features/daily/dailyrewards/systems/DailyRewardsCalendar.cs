using System.Globalization;
using Kestrow;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.DailyRewards.Systems;

/// <summary>A day's reward of the calendar: its label, the day button template and what it grants when collected.</summary>
public abstract class BaseRewardType
{
    public string Label { get; set; } = "";

    /// <summary>The template of the day's button.</summary>
    public string Prefab { get; set; } = DailyRewardsService.DayButtonTemplate;

    /// <summary>Grants the day; called once when it is collected.</summary>
    public abstract void Reward();
}

/// <summary>The calendar's keys and day lookups.</summary>
public static class DailyRewardsService
{
    public const string DayButtonTemplate = "DailyRewardDayButton";

    public static string StreakKey => LevelService.GameName + " DailyReward.Streak";

    /// <summary>The key of whether day <paramref name="day"/> (0-based) was awarded.</summary>
    public static string DailyRewardStreakBonusClaimed(int day) =>
        string.Format(CultureInfo.InvariantCulture, "{0} DailyReward.StreakBonusClaimed{1}", LevelService.GameName, day);

    /// <summary>The configured reward of day <paramref name="day"/> (0-based); none for a day outside the calendar.</summary>
    public static BaseRewardType? RewardOfDay(Contexts contexts, int day)
    {
        var rewards = contexts.config.dailyRewards.Rewards;
        return day >= 0 && day < rewards.Length ? rewards[day] : null;
    }
}

/// <summary>
/// The daily rewards calendar: the streak of unlocked days, one entity per day with its awarded flag, the grant of
/// collected days and the day check at every session start.
/// </summary>
public sealed class DailyRewardsFeature : Feature
{
    public DailyRewardsFeature(Contexts contexts)
    {
        Add(new DailyRewardStreakUserDataSystem(contexts));
        Add(new DailyRewardAwardedUserDataSystem(contexts));
        Add(new DailyRewardAwardedUserDataSaveSystem(contexts));
        Add(new DailyRewardCollectedSystem(contexts));
        Add(new DailyRewardSystem(contexts));
    }
}

/// <summary>Keeps the streak, the number of unlocked days.</summary>
public sealed class DailyRewardStreakUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => DailyRewardsService.StreakKey),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.DailyRewardStreak, contexts.gameState.TryGetDailyRewardStreak,
        v => contexts.gameState.ReplaceDailyRewardStreak(Math.Max(0, v))));

/// <summary>Creates one entity per calendar day and reads whether each was awarded.</summary>
public sealed class DailyRewardAwardedUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        for (var i = 0; i < contexts.config.dailyRewards.Rewards.Length; i++)
        {
            var day = contexts.game.CreateEntity();
            day.AddDailyRewardId(i);
            Load(day);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRewardId);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var day in entities) Load(day);
    }

    private static void Load(GameEntity day) =>
        day.isDailyRewardAwarded = GamePreferences.Store.GetInt(DailyRewardsService.DailyRewardStreakBonusClaimed(day.dailyRewardId.Value), 0) == 1;
}

/// <summary>Each day's awarded flag is saved at once once written.</summary>
public sealed partial class DailyRewardAwardedUserDataSaveSystem
{
    protected override void Written(GameEntity entity, bool value) => GamePreferences.Save();
}

/// <summary>Grants a collected day that was not yet awarded, once.</summary>
[FilterHas(nameof(GameMatcher.DailyRewardId))]
[FilterLacks(nameof(GameMatcher.DailyRewardAwarded))]
public sealed class DailyRewardCollectedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRewardCollected);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var day in entities)
        {
            if (day.isDailyRewardAwarded) continue;
            DailyRewardsService.RewardOfDay(contexts, day.dailyRewardId.Value)?.Reward();
            day.isDailyRewardAwarded = true;
        }
    }
}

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
