using System.Globalization;
using System.Text.Json;
using Kestrow;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Daily;
using Kestrow.Features.Daily.DailyBonus;
using Kestrow.Features.Daily.DailyBonus.Model;
using Kestrow.Features.Daily.Model;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Kestrow.UserData.Security;
using Kestrow.Views;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>
/// The daily bonus card track: the configuration, the track's day entities, the claim bookkeeping, the stored state
/// and the two systems that open the screen at a level start.
/// </summary>
public sealed class DailyBonusFeature : Feature
{
    public DailyBonusFeature(Contexts contexts)
    {
        Add(new InitializeDailyBonusConfigSystem(contexts));
        Add(new InitializeRewardsSystem(contexts));
        Add(new UpdateDataOnClaimEventSystem(contexts));
        Add(new LastClaimedDataTimeUserDataSystem(contexts));
        Add(new NextRewardIndexUserDataSystem(contexts));
        Add(new GumballMachineAutoSpinnedUserDataSystem(contexts));
        Add(new RewardClaimHistoryUserDataSystem(contexts));
        Add(new RewardAvailableSystem(contexts));
        Add(new DailyBonusForcedOpenSystem(contexts));
        Add(new DailyBonusSystem(contexts));
    }
}

/// <summary>The keys of the stored daily bonus state, after the game's name.</summary>
public static class DailyBonusKeys
{
    public static string LastClaimedDateTime => LevelService.GameName + ".DailyBonus.LastClaimedDateTime";

    public static string NextRewardIndex => LevelService.GameName + ".DailyBonus.NextRewardIndex";

    public static string GumballMachineAutoSpinned => LevelService.GameName + ".DailyBonus.GumballMachineAutoSpinned";

    public static string ClaimHistory(int day) => LevelService.GameName + ".DailyBonus.ClaimHistory.Day." + day.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Puts the shipped "Kestrow DailyBonusConfig" on the Config context; the remote values apply when it is set.</summary>
public sealed class InitializeDailyBonusConfigSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeDailyBonusConfigSystem));

    public static string ConfigName => LevelService.GameName + " DailyBonusConfig";

    public void Initialize()
    {
        if (contexts.config.hasDailyBonusConfig) return;
        contexts.config.ReplaceDailyBonusConfig(ShippedConfigs.LoadOrDefault<PrefabDailyBonusConfig>(ConfigName, Logger));
    }
}

/// <summary>
/// Builds one DailyBonus entity per day of the track: the remote track when it deciphers and parses, else the
/// shipped one.
/// </summary>
public sealed class InitializeRewardsSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeRewardsSystem));

    public void Initialize()
    {
        var config = contexts.config.dailyBonus;
        var track = Track(config);
        for (var i = 0; i < track.Length; i++)
        {
            var day = contexts.dailyBonus.CreateEntity();
            day.AddRewardIndex(i);
            day.AddRewardTier(track[i].Tier);
            day.AddRewardRewards(DailyBonusCards.FromRecords(config, track[i].Rewards ?? []));
        }
    }

    /// <summary>The remote track, or the shipped one when there is none or it cannot be read (logged).</summary>
    public static RewardTrackItemConfig[] Track(IDailyBonusConfig config)
    {
        var shipped = config.RewardTrack ?? [];
        if (string.IsNullOrEmpty(config.RemoteRewardTrack)) return shipped;
        try
        {
            var remote = JsonHelper.FromJson<RewardTrackItemConfig>(VexmoorSecurity.DecryptStringAES(config.RemoteRewardTrack));
            if (Problem(remote) is { } problem) throw new FormatException(problem);
            foreach (var day in remote) DailyBonusCards.FromRecords(config, day.Rewards);
            return remote;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or JsonException or InvalidOperationException or NotSupportedException)
        {
            Logger.Error("The remote daily bonus track could not be read (" + Platform.Logging.LogText.Escaped(e.Message) + "); the shipped track applies.");
            return shipped;
        }
    }

    /// <summary>
    /// Why a track cannot be played, if it cannot: no days, a null day, a day without cards or with a null card, or a
    /// card whose amount (a skin card's is its fallback) <see cref="Kestrow.UserData.Currency.RemoteAmounts"/> refuses.
    /// Each of these left the card popup without a button, or a balance negative or at the 32-bit maximum.
    /// </summary>
    public static string? Problem(RewardTrackItemConfig?[]? track)
    {
        if (track is not { Length: > 0 }) return "it has no days";
        for (var day = 0; day < track.Length; day++)
        {
            if (track[day] is not { Rewards: { Length: > 0 } cards }) return $"day {day + 1} {(track[day] is null ? "is null" : "has no cards")}";
            for (var card = 0; card < cards.Length; card++)
            {
                if (cards[card] is not { } record) return $"card {card + 1} of day {day + 1} is null";
                var cap = record.Type == RewardType.Coins || record.Type == RewardType.Skin ? Kestrow.UserData.Currency.RemoteAmounts.MaxCoins : Kestrow.UserData.Currency.RemoteAmounts.MaxItems;
                if (Kestrow.UserData.Currency.RemoteAmounts.Problem(record.IntValue, cap) is { } amount) return $"card {card + 1} of day {day + 1}: {amount}";
            }
        }
        return null;
    }
}

/// <summary>Cards from their records, against the configuration's blueprints.</summary>
public static class DailyBonusCards
{
    /// <summary>A copy of the one blueprint of <paramref name="record"/>'s type, initialised from it.</summary>
    /// <exception cref="InvalidOperationException">No blueprint, or more than one, has that type.</exception>
    public static DailyBonusRewardConfig FromRecord(IDailyBonusConfig config, RewardItemConfig record)
    {
        var card = config.Rewards.Single(blueprint => blueprint.Type == record.Type).Copy();
        card.InitializeFromConfig(record);
        return card;
    }

    public static DailyBonusRewardConfig[] FromRecords(IDailyBonusConfig config, IEnumerable<RewardItemConfig> records) =>
        records.Select(record => FromRecord(config, record)).ToArray();
}

/// <summary>Stamps the claim time and moves the next day on, wrapping after the last day.</summary>
public sealed class UpdateDataOnClaimEventSystem(Contexts contexts) : ReactiveSystem<DailyBonusEntity>(contexts.dailyBonus)
{
    protected override ICollector<DailyBonusEntity> GetTrigger(IContext<DailyBonusEntity> context) => context.CreateCollector(DailyBonusMatcher.ClaimEvent);

    protected override void Execute(List<DailyBonusEntity> entities)
    {
        var bonus = contexts.dailyBonus;
        bonus.ReplaceLastClaimedDateTime(TimeService.Instance.Now);
        var days = DailyBonusService.RewardCount(contexts);
        var next = bonus.NextRewardIndexOrDefault(0) + 1;
        bonus.ReplaceNextRewardIndex(days > 0 ? next % days : next);
    }
}

/// <summary>Keeps the last claim's local time as its ticks; an unreadable value counts as never claimed.</summary>
public sealed class LastClaimedDataTimeUserDataSystem(Contexts contexts) : PersistedValueSystem<DailyBonusEntity, DateTime>(contexts.dailyBonus,
    PersistedValue.Json(PersistedStore.Preferences, () => DailyBonusKeys.LastClaimedDateTime, DateTime.MinValue,
        v => v.Ticks.ToString(CultureInfo.InvariantCulture), TryParseTicks),
    ContextValue.Value<DailyBonusEntity, DateTime>(DailyBonusMatcher.LastClaimedDateTime, contexts.dailyBonus.TryGetLastClaimedDateTime,
        v => contexts.dailyBonus.ReplaceLastClaimedDateTime(v)))
{
    private static bool TryParseTicks(string text, out DateTime value)
    {
        value = DateTime.MinValue;
        if (text.Length == 0) return true;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) || ticks < 0 || ticks > DateTime.MaxValue.Ticks) return false;
        value = new DateTime(ticks, DateTimeKind.Local);
        return true;
    }

    protected override void Written(DateTime value) => GamePreferences.Save();
}

/// <summary>Keeps the next day's index; a stored index past the track wraps into it.</summary>
public sealed class NextRewardIndexUserDataSystem(Contexts contexts) : PersistedValueSystem<DailyBonusEntity, int>(contexts.dailyBonus,
    PersistedValue.Int(PersistedStore.Preferences, () => DailyBonusKeys.NextRewardIndex),
    ContextValue.Value<DailyBonusEntity, int>(DailyBonusMatcher.NextRewardIndex, contexts.dailyBonus.TryGetNextRewardIndex,
        v => contexts.dailyBonus.ReplaceNextRewardIndex(Wrap(contexts, v))))
{
    private static int Wrap(Contexts contexts, int stored)
    {
        var days = DailyBonusService.RewardCount(contexts);
        if (days <= 0) return stored;
        var index = stored % days;
        return index < 0 ? index + days : index;
    }

    protected override void Written(int value) => GamePreferences.Save();
}

/// <summary>Keeps whether the one automatic gumball spin has happened.</summary>
public sealed class GumballMachineAutoSpinnedUserDataSystem(Contexts contexts) : PersistedValueSystem<DailyBonusEntity, bool>(contexts.dailyBonus,
    PersistedValue.Flag(PersistedStore.Preferences, () => DailyBonusKeys.GumballMachineAutoSpinned),
    ContextValue.Flag(DailyBonusMatcher.GumballMachineAutoSpinned, () => contexts.dailyBonus.isGumballMachineAutoSpinned,
        v => contexts.dailyBonus.isGumballMachineAutoSpinned = v));

/// <summary>Loads and stores what the player picked on each day, as the records of the picked cards.</summary>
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
            DailyBonusRewardConfig[] history = [];
            if (store.HasKey(key))
            {
                try
                {
                    history = DailyBonusCards.FromRecords(config, JsonHelper.FromJson<RewardItemConfig>(store.GetString(key)));
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
                {
                    // The stored text stays: the next claim of the day replaces it.
                    Logger.Warn("The stored history of daily bonus day " + (i + 1) + " could not be read: " + e.Message);
                }
            }
            day.ReplaceRewardClaimHistory(history);
        }
    }

    protected override ICollector<DailyBonusEntity> GetTrigger(IContext<DailyBonusEntity> context) => context.CreateCollector(DailyBonusMatcher.RewardClaimHistory);

    protected override bool Filter(DailyBonusEntity entity) => entity.hasRewardIndex && entity.hasRewardClaimHistory;

    protected override void Execute(List<DailyBonusEntity> entities)
    {
        foreach (var day in entities)
        {
            var records = day.rewardClaimHistory.Value.Select(card => card.ConvertToHistoryEntry()).ToArray();
            GamePreferences.Store.SetString(DailyBonusKeys.ClaimHistory(day.rewardIndex.Value), JsonHelper.ToJson(records));
        }
    }
}

/// <summary>A claim is available once a whole day has passed since the last one; worked out at start and at each claim.</summary>
public sealed class RewardAvailableSystem(Contexts contexts) : ReactiveSystem<DailyBonusEntity>(contexts.dailyBonus), IInitializeSystem
{
    public void Initialize() => Update();

    protected override ICollector<DailyBonusEntity> GetTrigger(IContext<DailyBonusEntity> context) => context.CreateCollector(DailyBonusMatcher.LastClaimedDateTime);

    protected override void Execute(List<DailyBonusEntity> entities) => Update();

    private void Update()
    {
        var bonus = contexts.dailyBonus;
        var last = bonus.LastClaimedDateTimeOrDefault(DateTime.MinValue);
        bonus.isRewardAvailable = (TimeService.Instance.Now - last).TotalDays >= 1.0;
    }
}

/// <summary>
/// With the bonus enabled, raises the opening flag at the level start at which exactly the unlock level's number of
/// levels is completed, then stops; with it disabled it stops at the first level start.
/// </summary>
public sealed class DailyBonusForcedOpenSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var config = contexts.config.dailyBonus;
        if (config.Enabled)
        {
            if (DailyBonusService.CompletedLevels(contexts) != config.UnlockLevel) return;
            contexts.game.isShouldBonusRewardPopupBeOpened = true;
        }
        Deactivate();
    }
}

/// <summary>
/// At a level start, opens the daily bonus screen when it is due and a claim is available, once enough levels were
/// completed in this session (or at the unlock level). A popup already open (a boss offer, say) keeps the screen for
/// a later start rather than having the track stack over it.
/// </summary>
public sealed class DailyBonusSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _modals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ModalCategory).NoneOf(GameMatcher.Destroyed));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.game.isShouldBonusRewardPopupBeOpened || !contexts.dailyBonus.isRewardAvailable) return;
        if (_modals.GetEntities().Any(modal => modal.modalCategory.Value != ModalCategory.Screen)) return;
        var config = contexts.config.dailyBonus;
        var session = contexts.gameState.CompletedLevelCountInSessionOrDefault(0);
        if (session < config.LevelCompletedBeforeOpening && DailyBonusService.CompletedLevels(contexts) != config.UnlockLevel) return;
        DailyBonusService.OpenScreen(contexts);
        contexts.game.isShouldBonusRewardPopupBeOpened = false;
    }
}

/// <summary>Opening the daily bonus screen and reading the track's size.</summary>
public static class DailyBonusService
{
    public const string Screen = "DailyBonusPopup";
    public const string CardPopup = "DailyBonusOpenRewardPopup";

    /// <summary>Opens the track screen, which drives the due day into the card popup; an empty track opens nothing.</summary>
    public static void OpenScreen(Contexts contexts)
    {
        if (RewardCount(contexts) == 0) return;
        contexts.game.CreateGameScreen(Screen, false);
    }

    /// <summary>The number of days of the track.</summary>
    public static int RewardCount(Contexts contexts) => contexts.dailyBonus.GetGroup(DailyBonusMatcher.RewardIndex).count;

    public static int CompletedLevels(Contexts contexts) => contexts.game.CompletedLevelsOrDefault(0);
}

/// <summary>The analytics of the daily bonus.</summary>
public static class DailyBonusTrackingExtension
{
    /// <summary>One card of a claimed day: "daily_reward" with the 1-based day, its card count, tier, kind, amount and whether it was picked.</summary>
    public static void TrackDailyBonusItemCollect(this ITracking tracking, int day, int cardCount, RewardTier rarity, string rewardType, int rewardAmount, bool claimed)
    {
        var tier = rarity.ToString().ToLowerInvariant();
        tracking.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}, day: {1}, cardCount: {2}, rarity: {3}, rewardType: {4}, rewardAmount: {5}, claimed: {6}",
                nameof(TrackDailyBonusItemCollect), day + 1, cardCount, tier, rewardType, rewardAmount, claimed)),
            t => t.LogFirebaseEvent(1, "daily_reward",
            [
                new Parameter("day", day + 1),
                new Parameter("cards", cardCount),
                new Parameter("rarity", tier),
                new Parameter("reward_type", rewardType),
                new Parameter("reward_amount", rewardAmount),
                new Parameter("is_claimed", claimed ? "True" : "False"),
            ]));
    }
}
