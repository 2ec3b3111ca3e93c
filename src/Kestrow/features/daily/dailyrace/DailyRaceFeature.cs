using System.Globalization;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.App.Randomness;
using Kestrow.Features.LevelModes.TimeTrials;
using Kestrow.Levels.Service;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Features.Daily.DailyRace;

/// <summary>
/// The daily race against four generated opponents: the racers, the stored race state, the levels between races, the
/// race's status, the opponents' progress and the places, the start and end popups and the race reminders.
/// </summary>
public sealed class DailyRaceFeature : Feature
{
    public DailyRaceFeature(Contexts contexts)
    {
        Add(new InitializeDailyRacePlayerSystem(contexts));
        Add(new DailyRaceStartTimeUserDataSystem(contexts));
        Add(new DailyRaceStatusUserDataSystem(contexts));
        Add(new DailyRaceIntervalUserDataSystem(contexts));
        Add(new DailyRaceLeveAmountUserDataSystem(contexts));
        Add(new DailyRaceNpcIndexUserDataSystem(contexts));
        Add(new DailyRacePlayerNameUserDataSystem(contexts));
        Add(new DailyRacePreviousRankUserDataSystem(contexts));
        Add(new InitializeDailyRaceBarSystem(contexts));
        Add(new UpdateDailyRaceIntervalSystem(contexts));
        Add(new UpdateDailyRaceLevelSystem(contexts));
        Add(new UpdateDailyRaceStatusSystem(contexts));
        Add(new UpdateDailyRaceRankSystem(contexts));
        Add(new ShowDailyRaceEndScreenSystem(contexts));
        Add(new ShowDailyRaceStartPopupSystem(contexts));
        Add(new DailyRaceNotificationSystem(contexts));
    }
}

/// <summary>
/// The race's clock and configuration reads. Race times are UTC (the game's clock); the once-a-day rule compares
/// local calendar dates.
/// </summary>
public static class DailyRace
{
    public const int Racers = 5;
    public const string StartPopup = "DailyRaceStartPopup";
    public const string EndPopup = "DailyRaceEndPopup";
    public const string DetailPopup = "DailyRaceDetailPopup";
    public const string InGameBar = "DailyRaceInGameBar";
    public const string StartTimeFormat = "yyyy-MM-dd,HH:mm:ss";

    public static DateTime UtcNow => TimeService.Instance.UtcNow;

    /// <summary>How far local time is ahead of UTC now.</summary>
    public static TimeSpan LocalOffset => TimeService.Instance.Now - TimeService.Instance.UtcNow;

    public static DateTime LocalDate(DateTime utc) => (utc + LocalOffset).Date;

    /// <summary>The UTC instant of today's local midnight.</summary>
    public static DateTime TodayMidnightUtc => DateTime.SpecifyKind(LocalDate(UtcNow) - LocalOffset, DateTimeKind.Utc);

    /// <summary>The comma list of a configuration text: split at commas, empty pieces dropped, blanks trimmed.</summary>
    public static string[] CommaList(string? text) =>
        (text ?? "").Split(',').Select(p => p.Trim()).Where(p => p.Length > 0).ToArray();

    /// <summary>The coins for a 0-based place; a piece that is missing or no integer pays 0.</summary>
    public static int Reward(IKestrowConfig config, int place)
    {
        var pieces = CommaList(config.DailyRaceRewards);
        return place >= 0 && place < pieces.Length && int.TryParse(pieces[place], NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins) ? coins : 0;
    }

    /// <summary>The text of the reward piece of a place, as configured.</summary>
    public static string RewardText(IKestrowConfig config, int place)
    {
        var pieces = CommaList(config.DailyRaceRewards);
        return place >= 0 && place < pieces.Length ? pieces[place] : "0";
    }

    /// <summary>The speed of opponent <paramref name="id"/> (1 to 4), read in the invariant number format; none when it does not parse.</summary>
    public static float? Speed(string[] speeds, int id) =>
        id - 1 >= 0 && id - 1 < speeds.Length && float.TryParse(speeds[id - 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : null;

    /// <summary>Race time fraction at <paramref name="at"/>, clamped to [0, 1].</summary>
    public static float TimeFraction(IKestrowConfig config, DateTime start, DateTime at)
    {
        var duration = config.DailyRaceDurationMinutes * 60f;
        if (duration <= 0) return 1;
        return Math.Clamp((float)(at - start).TotalSeconds / duration, 0f, 1f);
    }

    /// <summary>An opponent's count at time fraction <paramref name="t"/>: its curve at t × speed times goal − 1, halves to even.</summary>
    public static int OpponentLevel(IKestrowConfig config, string[] speeds, GameEntity opponent, float t)
    {
        var curves = config.DailyRaceNpcProgress;
        if (curves is null || curves.Count == 0) return 0;
        var curve = curves[Math.Clamp(opponent.hasDailyRaceNpcIndex ? opponent.dailyRaceNpcIndex.Value : 0, 0, curves.Count - 1)];
        var id = opponent.hasDailyRacePlayerId ? opponent.dailyRacePlayerId.Value : 0;
        var at = Speed(speeds, id) is { } speed ? t * speed : t;
        var g = config.DailyRaceGoalLevels - 1;
        return (int)MathF.Round(curve.Evaluate(at) * g, MidpointRounding.ToEven);
    }

    public static bool IsRunning(Contexts contexts) => contexts.game.hasDailyRaceStatus && contexts.game.dailyRaceStatus.Value == DailyRaceStatus.Activated;

    /// <summary>Races are on and the player has reached their unlock level (the level being played counts).</summary>
    public static bool IsUnlocked(Contexts contexts) =>
        contexts.config.hasKestrowConfig && contexts.config.kestrow.EnableDailyRace
        && LevelService.CompletedLevels + 1 >= contexts.config.kestrow.DailyRaceUnlockLevel;

    public static DailyRaceStatus Status(Contexts contexts) => contexts.game.hasDailyRaceStatus ? contexts.game.dailyRaceStatus.Value : DailyRaceStatus.None;

    /// <summary>The player's 0-based place.</summary>
    public static int PlayerRank(Contexts contexts) =>
        contexts.game.dailyRaceSelfEntity is { hasDailyRaceRank: true } self ? self.dailyRaceRank.Value : 0;

    /// <summary>The five racers, first place first.</summary>
    public static GameEntity[] ByRank(Contexts contexts) =>
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DailyRacePlayerId, GameMatcher.DailyRaceRank)).GetEntities()
            .OrderBy(e => e.dailyRaceRank.Value).ThenBy(e => e.dailyRacePlayerId.Value).ToArray();

    /// <summary>Starts a race: the racers are reset, the status is running and the count between races starts over.</summary>
    public static void Start(Contexts contexts)
    {
        contexts.game.isDailyRaceResetPlayers = true;
        contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.Activated);
        contexts.game.ReplaceDailyRaceInterval(0);
    }
}

/// <summary>Creates the five racers (id 0 the player) and resets them for a new race on request.</summary>
public sealed class InitializeDailyRacePlayerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        for (var id = 0; id < DailyRace.Racers; id++)
        {
            var racer = contexts.game.CreateEntity();
            racer.isDailyRaceSelf = id == 0;
            racer.AddDailyRacePlayerId(id);
            racer.AddDailyRaceRank(0);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRaceResetPlayers);

    protected override bool Filter(GameEntity entity) => entity.isDailyRaceResetPlayers;

    protected override void Execute(List<GameEntity> entities)
    {
        var curves = contexts.config.kestrow.DailyRaceNpcProgress?.Count ?? 0;
        for (var id = 0; id < DailyRace.Racers; id++)
        {
            if (contexts.game.GetEntityWithDailyRacePlayerId(id) is not { } racer) continue;
            racer.ReplaceDailyRacePlayerId(id);
            racer.ReplaceDailyRaceLevelAmount(0);
            racer.isDailyRaceSelf = id == 0;
            racer.ReplaceDailyRaceRank(0);
            if (id == 0) continue;
            racer.ReplaceDailyRaceNpcIndex(curves > 0 ? RandomService.Game.Int(0, curves) : 0);
            racer.ReplaceDailyRacePlayerName(NameGenerator.GetName());
        }
        contexts.game.isDailyRaceNeedUpdate = true;
    }
}

/// <summary>Keeps the race's start time, UTC in the invariant form "yyyy-MM-dd,HH:mm:ss"; an unreadable value leaves none.</summary>
public sealed class DailyRaceStartTimeUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, DateTime>(contexts.game,
    PersistedValue.Json(PersistedStore.Preferences, () => Key, DateTime.MinValue,
        v => v.ToString(DailyRace.StartTimeFormat, CultureInfo.InvariantCulture), TryParse),
    ContextValue.Kept(GameMatcher.DailyRaceStartTime, () => contexts.game.hasDailyRaceStartTime,
        () => contexts.game.dailyRaceStartTime.Value, v => contexts.game.ReplaceDailyRaceStartTime(v)))
{
    public const string Key = "DailyRace.StartTime";

    public static bool TryParse(string text, out DateTime value)
    {
        var parsed = DateTime.TryParseExact(text, DailyRace.StartTimeFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out value);
        value = DateTime.SpecifyKind(value, DateTimeKind.Utc);
        return parsed;
    }

    protected override void Written(DateTime value) => GamePreferences.Save();
}

/// <summary>Keeps the race's status as its number.</summary>
public sealed class DailyRaceStatusUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value(GameMatcher.DailyRaceStatus, () => contexts.game.hasDailyRaceStatus,
        () => (int)contexts.game.dailyRaceStatus.Value, v => contexts.game.ReplaceDailyRaceStatus(Enum.IsDefined((DailyRaceStatus)v) ? (DailyRaceStatus)v : DailyRaceStatus.None)))
{
    public const string Key = "DailyRace.Rewarded";

    protected override void Written(int value) => GamePreferences.Save();
}

/// <summary>Keeps the levels completed since the last race was closed; 99 on a new installation.</summary>
public sealed class DailyRaceIntervalUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, 99),
    ContextValue.Value(GameMatcher.DailyRaceInterval, () => contexts.game.hasDailyRaceInterval,
        () => contexts.game.dailyRaceInterval.Value, v => contexts.game.ReplaceDailyRaceInterval(v)))
{
    public const string Key = "DailyRace.Interval";
}

/// <summary>Keeps the place of the last race shown in an end popup.</summary>
public sealed class DailyRacePreviousRankUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value(GameMatcher.DailyRacePreviousRank, () => contexts.game.hasDailyRacePreviousRank,
        () => contexts.game.dailyRacePreviousRank.Value, v => contexts.game.ReplaceDailyRacePreviousRank(v)))
{
    public const string Key = "DailyRace.PreviousRank";
}

/// <summary>Loads a per-racer value for the racers it covers at start and writes each racer's value under its id as it changes.</summary>
public abstract class DailyRacePerRacerUserDataSystem(Contexts contexts, IMatcher<GameEntity> component, string keyFormat, int firstId)
    : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    protected Contexts Contexts => contexts;

    public static string KeyOf(string format, int id) => string.Format(CultureInfo.InvariantCulture, format, id);

    public void Initialize()
    {
        for (var id = firstId; id < DailyRace.Racers; id++)
            if (contexts.game.GetEntityWithDailyRacePlayerId(id) is { } racer) Load(racer, KeyOf(keyFormat, id));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(component);

    protected override bool Filter(GameEntity entity) => entity.hasDailyRacePlayerId && Has(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var racer in entities) Save(racer, KeyOf(keyFormat, racer.dailyRacePlayerId.Value));
    }

    protected abstract bool Has(GameEntity racer);

    protected abstract void Load(GameEntity racer, string key);

    protected abstract void Save(GameEntity racer, string key);
}

/// <summary>Keeps each racer's level count ("DailyRace.Levels.{id}").</summary>
public sealed class DailyRaceLeveAmountUserDataSystem(Contexts contexts)
    : DailyRacePerRacerUserDataSystem(contexts, GameMatcher.DailyRaceLevelAmount, "DailyRace.Levels.{0}", 0)
{
    protected override bool Has(GameEntity racer) => racer.hasDailyRaceLevelAmount;

    protected override void Load(GameEntity racer, string key) => racer.ReplaceDailyRaceLevelAmount(GamePreferences.Store.GetInt(key, 0));

    protected override void Save(GameEntity racer, string key) => GamePreferences.Store.SetInt(key, racer.dailyRaceLevelAmount.Value);
}

/// <summary>Keeps each opponent's curve ("DailyRace.NpcIndex.{id}").</summary>
public sealed class DailyRaceNpcIndexUserDataSystem(Contexts contexts)
    : DailyRacePerRacerUserDataSystem(contexts, GameMatcher.DailyRaceNpcIndex, "DailyRace.NpcIndex.{0}", 1)
{
    protected override bool Has(GameEntity racer) => racer.hasDailyRaceNpcIndex;

    protected override void Load(GameEntity racer, string key) => racer.ReplaceDailyRaceNpcIndex(GamePreferences.Store.GetInt(key, 0));

    protected override void Save(GameEntity racer, string key) => GamePreferences.Store.SetInt(key, racer.dailyRaceNpcIndex.Value);
}

/// <summary>Keeps each opponent's name ("DailyRace.PlayerName.{id}").</summary>
public sealed class DailyRacePlayerNameUserDataSystem(Contexts contexts)
    : DailyRacePerRacerUserDataSystem(contexts, GameMatcher.DailyRacePlayerName, "DailyRace.PlayerName.{0}", 1)
{
    protected override bool Has(GameEntity racer) => racer.hasDailyRacePlayerName;

    protected override void Load(GameEntity racer, string key) => racer.ReplaceDailyRacePlayerName(GamePreferences.Store.GetString(key, ""));

    protected override void Save(GameEntity racer, string key) => GamePreferences.Store.SetString(key, racer.dailyRacePlayerName.Value);
}

/// <summary>Shows the in-game race bar while a race runs or awaits its end popup, or when races are on.</summary>
public sealed class InitializeDailyRaceBarSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var status = DailyRace.Status(contexts);
        if (status is DailyRaceStatus.Activated or DailyRaceStatus.RewardReady || contexts.config.kestrow.EnableDailyRace)
        {
            if (ViewTemplates.IsShipped(DailyRace.InGameBar)) contexts.game.CreateGameCanvasView(DailyRace.InGameBar, false);
        }
    }
}

/// <summary>Counts completed levels between races while races are on and the last race is closed.</summary>
public sealed class UpdateDailyRaceIntervalSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.config.kestrow.EnableDailyRace || DailyRace.Status(contexts) != DailyRaceStatus.RewardCollected) return;
        contexts.game.ReplaceDailyRaceInterval((contexts.game.hasDailyRaceInterval ? contexts.game.dailyRaceInterval.Value : 0) + 1);
    }
}

/// <summary>During a race: one level for the player per completed level, and the opponents' counts for the elapsed race time.</summary>
public sealed class UpdateDailyRaceLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => Update(false);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete;

    protected override void Execute(List<GameEntity> entities) => Update(true);

    private void Update(bool count)
    {
        var game = contexts.game;
        if (!DailyRace.IsRunning(contexts) || !game.hasDailyRaceStartTime) return;
        if (count && game.dailyRaceSelfEntity is { } self)
            self.ReplaceDailyRaceLevelAmount((self.hasDailyRaceLevelAmount ? self.dailyRaceLevelAmount.Value : 0) + 1);
        var config = contexts.config.kestrow;
        var t = DailyRace.TimeFraction(config, game.dailyRaceStartTime.Value, DailyRace.UtcNow);
        var speeds = DailyRace.CommaList(config.DailyRaceNpcSpeed);
        foreach (var opponent in game.GetGroup(GameMatcher.DailyRaceNpcIndex).GetEntities())
            opponent.ReplaceDailyRaceLevelAmount(DailyRace.OpponentLevel(config, speeds, opponent, t));
        game.isDailyRaceNeedUpdate = true;
    }
}

/// <summary>Moves the race on at a completed level or a level start: a finished race awaits its end popup; a closed one makes way for a new offer.</summary>
public sealed class UpdateDailyRaceStatusSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasDailyRaceStartTime) return;
        var config = contexts.config.kestrow;
        var start = game.dailyRaceStartTime.Value;
        switch (DailyRace.Status(contexts))
        {
            case DailyRaceStatus.RewardCollected:
                if (!config.EnableDailyRace) return;
                if (config.DailyRaceOnceDaily && DailyRace.LocalDate(start) == DailyRace.LocalDate(DailyRace.UtcNow)) return;
                if ((game.hasDailyRaceInterval ? game.dailyRaceInterval.Value : 0) < config.DailyRaceIntervalLevel) return;
                game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
                break;
            case DailyRaceStatus.Activated:
                var elapsed = (float)(DailyRace.UtcNow - start).TotalSeconds;
                var level = game.dailyRaceSelfEntity is { hasDailyRaceLevelAmount: true } self ? self.dailyRaceLevelAmount.Value : 0;
                if (config.DailyRaceDurationMinutes * 60f <= elapsed || level >= config.DailyRaceGoalLevels)
                {
                    game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardReady);
                    // A reminder planned during the race must not arrive after it.
                    DailyRaceNotificationSystem.Cancel();
                }
                break;
        }
    }
}

/// <summary>Places the racers by their counts, highest first; equal counts keep the id order, so the player leads a tie.</summary>
public sealed class UpdateDailyRaceRankSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRaceLevelAmount);

    protected override bool Filter(GameEntity entity) => entity.hasDailyRaceLevelAmount;

    protected override void Execute(List<GameEntity> entities)
    {
        var racers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DailyRaceLevelAmount, GameMatcher.DailyRacePlayerId)).GetEntities()
            .OrderBy(r => r.dailyRacePlayerId.Value)
            .OrderByDescending(r => r.dailyRaceLevelAmount.Value)
            .ToArray();
        for (var i = 0; i < racers.Length; i++) racers[i].ReplaceDailyRaceRank(i);
    }
}

/// <summary>A second after a modal or level-start change, opens the end popup of a finished race when nothing else is open.</summary>
public sealed class ShowDailyRaceEndScreenSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private Sequence? _pending;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ModalCategory.AddedOrRemoved(), GameMatcher.StartLevel.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (DailyRace.Status(contexts) != DailyRaceStatus.RewardReady) return;
        UiTweens.KillAndClear(ref _pending);
        _pending = UiTweens.Manager.DelayedCall(1f, () =>
        {
            _pending = null;
            if (ModalService.Instance?.HasAnyModalUi() == true || DailyRace.Status(contexts) != DailyRaceStatus.RewardReady) return;
            if (ViewTemplates.IsShipped(DailyRace.EndPopup)) contexts.game.CreateGamePopup(DailyRace.EndPopup, false);
        }, ignoreTimeScale: true);
    }
}

/// <summary>
/// At a level start with races on, none running, the unlock level reached, no other popup open and no time trial under
/// way (its clock runs from the start), offers a race; its start is now.
/// </summary>
public sealed class ShowDailyRaceStartPopupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!DailyRace.IsUnlocked(contexts) || DailyRace.Status(contexts) != DailyRaceStatus.None) return;
        // A level start that opened its own offer (a boss or rescue level) keeps the screen: the race waits for a
        // later start, rather than stacking its popup over that offer.
        if (ModalService.Instance?.HasAnyModalUi() == true || TimeTrial.IsRunning(contexts.game)) return;
        contexts.game.ReplaceDailyRaceStartTime(DailyRace.UtcNow);
        Logger.Info("A daily race is offered at " + (LevelService.CompletedLevels + 1) + " levels.");
        if (ViewTemplates.IsShipped(DailyRace.StartPopup)) contexts.game.CreateGamePopup(DailyRace.StartPopup, false);
    }

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(ShowDailyRaceStartPopupSystem));
}

/// <summary>Random given names for the opponents.</summary>
public static class NameGenerator
{
    private static readonly string[] _femaleName =
    [
        "Aaliyah", "Abby", "Abigail", "Ada", "Alice", "Amelia", "Anna", "Ava", "Bella", "Chloe", "Clara", "Daisy", "Ella", "Emily", "Emma",
        "Eva", "Grace", "Hannah", "Isla", "Ivy", "Jasmine", "Julia", "Lily", "Lucy", "Mia", "Nora", "Olivia", "Paula", "Rose", "Ruby",
        "Sara", "Sophie", "Stella", "Zoe",
    ];

    private static readonly string[] _maleNames =
    [
        "Aaron", "Abraham", "Adam", "Alex", "Ben", "Carl", "Daniel", "David", "Eli", "Ethan", "Felix", "Finn", "George", "Henry", "Hugo",
        "Isaac", "Jack", "Jacob", "James", "Leo", "Liam", "Lucas", "Max", "Noah", "Oliver", "Oscar", "Owen", "Paul", "Sam", "Theo",
        "Tom", "Victor", "Will",
    ];

    /// <summary>A random name of either list (a fair draw between them).</summary>
    public static string GetName() => RandomService.Game.Element(RandomService.Game.Bool(0.5f) ? _femaleName : _maleNames);

    /// <summary>A name of the male list for a positive odd <paramref name="gender"/>, else of the female list.</summary>
    public static string GetName(int gender) => RandomService.Game.Element(gender > 0 && gender % 2 == 1 ? _maleNames : _femaleName);
}
