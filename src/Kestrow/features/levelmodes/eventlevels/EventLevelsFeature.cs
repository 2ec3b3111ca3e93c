using System.Globalization;
using Kestrow.App;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels;
using Kestrow.Levels.Analytics;
using Kestrow.Levels.Counters;
using Kestrow.Levels.Data;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels;

/// <summary>
/// Event levels: a dated side series played against one clock, ranked gold, silver or bronze by its total time,
/// each rank paying a first-time skin (or coins) and coins on every later claim. A game that hosts it sets the two
/// configurations, adds this feature and uses a level provider that builds event levels.
/// </summary>
public sealed class EventLevelsFeature : Feature
{
    public EventLevelsFeature(Contexts contexts)
    {
        Add(new InitializeEventLevelRewardsSystem(contexts));
        Add(new EventLevelsRewardClaimedUserDataSystem(contexts));
        Add(new CurrentEventLevelMetaDataUserDataSystem(contexts));
        Add(new StartEventLevelsSystem(contexts));
        Add(new GameUiEventLevelsBlockerSystem(contexts));
        Add(new EventLevelsTimeStartSystem(contexts));
        Add(new EventLevelsTimerSystem(contexts));
        Add(new EventLevelsRankSystem(contexts));
    }
}

/// <summary>A level provider that also builds event levels.</summary>
public interface IEventLevelProvider
{
    void CreateEventLevel(int level);
}

/// <summary>Small reads of the event-level series.</summary>
public static class EventLevels
{
    public const string LevelType = "Event";
    public const int Gold = 0, Silver = 1, Bronze = 2, NoRank = 3;

    public static bool IsRunning(GameContext game) => game.hasLevelType && game.levelType.Value == LevelType;

    /// <summary>The rank of a series time: gold, silver, bronze at or below their times (in this order), else none.</summary>
    public static int Rank(float seconds, IEventLevelsConfig config) =>
        seconds <= config.GoldRequiredTimesInSeconds ? Gold
        : seconds <= config.SilverRequiredTimesInSeconds ? Silver
        : seconds <= config.BronzeRequiredTimesInSeconds ? Bronze
        : NoRank;

    /// <summary>Minutes and seconds of the clock, the minutes as the time span's minutes part: 3,725 s reads 02:05.</summary>
    public static string Clock(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }
}

/// <summary>One reward entity per entry of the reward table, by rank.</summary>
public sealed class InitializeEventLevelRewardsSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasEventLevelsRewardConfig) return;
        var rewards = contexts.config.eventLevelsRewardConfig.value.GetRewards();
        for (var rank = 0; rank < rewards.Length; rank++) contexts.game.CreateEntity().AddEventLevelsReward(rank, rewards[rank]);
    }
}

/// <summary>
/// The hand-written part of the claimed flag's systems: each rank's first claim, under the game's name followed by
/// ".EventLevels.Rewards.{rank}.Claimed" (1 or 0), read and written only while the preferences store is installed.
/// </summary>
public sealed partial class EventLevelsRewardClaimedUserDataSystem
{
    public static string Key(int rank) => LevelService.GameName + ".EventLevels.Rewards." + rank.ToString(CultureInfo.InvariantCulture) + ".Claimed";

    public override void Initialize()
    {
        if (GamePreferences.IsInstalled) base.Initialize();
    }

    protected override bool Filter(GameEntity entity) => GamePreferences.IsInstalled && base.Filter(entity);
}

/// <summary>The play record of each event level, under ".Level.Event.{level}.MetaData", while an event level is in play.</summary>
public sealed class CurrentEventLevelMetaDataUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public static string Key => LevelService.GameName + ".Level.Event.{0}.MetaData";

    public static PersistedValue<(int Level, LevelMetaData Data)> Record(int level) =>
        LevelValues.PlayRecord(PersistedStore.Preferences, () => string.Format(CultureInfo.InvariantCulture, Key, level), EventLevels.LevelType);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevelMetaData);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!EventLevels.IsRunning(game) || !game.hasCurrentLevelMetaData || !game.hasCurrentLevel || !GamePreferences.IsInstalled) return;
        Record(game.currentLevel.Value).Write((game.currentLevelMetaData.Level, game.currentLevelMetaData.Data));
    }
}

/// <summary>Starts the event level of the last request of the frame; the main track's counters stay as they are.</summary>
public sealed class StartEventLevelsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartEventLevels.Added());

    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && contexts.game.hasLevelProvider && contexts.game.levelProvider.Value is IEventLevelProvider;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities) request.isDestroyed = true;
        var level = Math.Max(entities[^1].startEventLevels.Value, 0);
        var game = contexts.game;
        LevelService.InitializeEventLevelMetaData(level);
        LevelService.CleanUp();
        // As a main-track start does: the last level's request must not stand, or this level's last car would not complete it.
        game.isLevelCompleteRequested = false;
        contexts.gameState.isPause = false;
        var meta = game.currentLevelMetaData;
        meta.Data.Retries++;
        game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
        game.ReplaceLevelType(EventLevels.LevelType);
        game.ReplaceCurrentLevel(level);
        var count = contexts.config.hasKestrowConfig ? contexts.config.kestrow.AdditionalLevels?.EventLevelData.Count ?? 0 : 0;
        var shown = count == 0 ? -1 : level % count;
        var provider = game.levelProvider.Value;
        ((IEventLevelProvider)provider).CreateEventLevel(level);
        provider.OnLevelStart(level);
        Tracking.Instance?.TrackLevelStart(level, shown, false, EventLevels.LevelType);
    }
}

/// <summary>The default HUD hides during event levels: this system is the blocker it holds.</summary>
public sealed class GameUiEventLevelsBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var blockers = game.hasDefaultGameUiBlockers ? game.defaultGameUiBlockers.Value : new HashSet<object>();
        var changed = EventLevels.IsRunning(game) ? blockers.Add(this) : blockers.Remove(this);
        if (changed) game.ReplaceDefaultGameUiBlockers(blockers);
    }
}

/// <summary>
/// An event level's start creates the clock's view once and sets the clock to 0 on the first level (the clock
/// runs on across the series and its retries); any other level drops both.
/// </summary>
public sealed class EventLevelsTimeStartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public static string TimerViewName => LevelService.GameName + " EventLevelsGameUiTimeView";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelType;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!EventLevels.IsRunning(game))
        {
            if (game.hasEventLevelsTimer) game.RemoveEventLevelsTimer();
            if (game.eventLevelsTimerViewEntity is { } view)
            {
                view.isDestroyed = true;
                view.isEventLevelsTimerView = false;
            }
            return;
        }
        if (game.eventLevelsTimerViewEntity is null && ViewTemplates.IsShipped(TimerViewName)) game.CreateGameCanvasView(TimerViewName, false).isEventLevelsTimerView = true;
        if (!game.hasEventLevelsTimer || game.currentLevel.Value == 0) game.ReplaceEventLevelsTimer(0);
    }
}

/// <summary>The series clock runs while an event level is in play, outside pauses and open popups.</summary>
public sealed class EventLevelsTimerSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasEventLevelsTimer || !game.hasCurrentLevel || game.isLevelComplete || game.isLevelFailed || contexts.gameState.isPause) return;
        if (ModalService.Instance?.HasAnyModalUi() == true) return;
        game.ReplaceEventLevelsTimer(game.eventLevelsTimer.Value + TimeService.Instance.DeltaTime);
    }
}

/// <summary>The rank follows the series clock; outside event levels there is none.</summary>
public sealed class EventLevelsRankSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.EventLevelsTimer.Added(), GameMatcher.LevelType.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!EventLevels.IsRunning(game))
        {
            if (game.hasEventLevelsRank) game.RemoveEventLevelsRank();
            return;
        }
        if (!game.hasEventLevelsTimer || !contexts.config.hasEventLevelsConfig) return;
        var rank = EventLevels.Rank(game.eventLevelsTimer.Value, contexts.config.eventLevels);
        if (!game.hasEventLevelsRank || game.eventLevelsRank.Value != rank) game.ReplaceEventLevelsRank(rank);
    }
}

/// <summary>
/// The rank rewards of a finished series: the reached rank and every lower one pay. A rank's first claim unlocks a
/// random locked skin of its entry's type (never one given to another rank of the same claim, never of a forbidden
/// unlock type), or its fallback coins when none is left; every later claim pays its repeat coins. The coins are
/// credited to the wallet.
/// </summary>
public static class EventLevelRewards
{
    public sealed record Paid(int Rank, string? SkinId, int Coins);

    public static List<Paid> Claim(Contexts contexts, int reachedRank, Func<int, int> pick)
    {
        var paid = new List<Paid>();
        var game = contexts.game;
        var forbidden = contexts.config.hasEventLevelsConfig ? contexts.config.eventLevels.ForbiddenSkinUnlockTypesForRewards ?? [] : [];
        var given = new HashSet<string>();
        for (var rank = Math.Max(reachedRank, 0); rank <= EventLevels.Bronze; rank++)
        {
            if (game.GetEntityWithEventLevelsReward(rank) is not { } reward) continue;
            if (reward.isEventLevelsRewardClaimed)
            {
                paid.Add(new Paid(rank, null, LevelService.GetEventLevelRepeatCurrency(rank)));
                continue;
            }
            reward.isEventLevelsRewardClaimed = true;
            var candidates = SkinService.GetLockedSkins(reward.eventLevelsReward.Value.SkinType,
                e => e.hasSkinId && !given.Contains(e.skinId.Value) && !(e.hasSkinUnlockType && forbidden.Contains(e.skinUnlockType.Value))
                    && !(e.hasSkinData && e.skinData.Value.UnlockedByDefault));
            if (candidates.Length == 0)
            {
                paid.Add(new Paid(rank, null, LevelService.GetEventLevelFallbackCurrency(rank)));
                continue;
            }
            var skin = candidates[pick(candidates.Length)];
            given.Add(skin.Id);
            if (game.GetEntityWithSkinId(skin.Id) is { } entity) entity.isSkinUnlocked = true;
            paid.Add(new Paid(rank, skin.Id, 0));
        }
        var coins = paid.Sum(p => Math.Max(p.Coins, 0));
        if (coins > 0 && BackendService.Instance.GetWallet() is { } wallet)
        {
            wallet.AddCurrency(CurrencyService.GoldCurrencyId, coins);
            Tracking.Instance?.TrackCurrencyReceived("event_levels", coins, wallet.GetBalance(CurrencyService.GoldCurrencyId), "rank_rewards", CurrencyTrackingExtension.SoftCurrency);
        }
        return paid;
    }
}
