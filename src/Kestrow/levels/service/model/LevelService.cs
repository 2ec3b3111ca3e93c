using System.Globalization;
using Kestrow.App.Randomness;
using Kestrow.Core.Numbers;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Features.LevelModes.Unblock;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Templates;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Levels.Service.Model;

/// <summary>
/// Main-track progression and the names of every stored level value. Every start goes through a <c>StartLevel</c>
/// request entity, so the start system cleans up, prepares the play record, builds and tracks in one place. Keys are
/// the active game's name followed by a suffix ("Kestrow.CompletedLevels").
/// </summary>
public static partial class LevelService
{
    public const string LevelHintKey = "Game.Level.Hint";
    public const string OldCompletedLevelsKey = "Game.CompletedLevels";
    public const string OldHighestLevelKey = "Game.HighestLevel";
    public const string Normal = "Normal";

    /// <summary>
    /// The largest progress value or level count kept. Far beyond any player's progress (a level a second for
    /// thirty years), it leaves room for the level arithmetic (the shown level is one more, analytics add offsets),
    /// so a saved value at the top of the 32-bit range can never wrap negative and send the player back to level 1.
    /// </summary>
    public const int MaxProgress = 1_000_000_000;

    /// <summary>The form of the event window's times in the event configuration.</summary>
    public const string EventTimeFormat = "yyyy-MM-dd,HH:mm";

    private static readonly Logger Logger = Log.For(nameof(LevelService));

    public static Contexts Contexts => Contexts.sharedInstance;

    [ProcessStatic] public static partial int BossLevelIndex { get; set; }

    public static int CurrentLevel => Contexts.game.CurrentLevelOrDefault(0);

    public static int CompletedLevels => Contexts.game.CompletedLevelsOrDefault(0);

    public static int LevelCount => Contexts.game.LevelCountOrDefault(0);

    public static int HighestLevel => Contexts.game.HighestLevelOrDefault(0);

    public static bool IsAtLevelCap => HighestLevel >= LevelCount - 1;

    /// <summary>Authored levels left out of the repeat cycles: the configured fraction of the level count.</summary>
    public static int RemovedLowerLevels => (int)(LevelConfigValues.Of(Contexts).RemovedLowerLevels * LevelCount);

    /// <summary>The authored levels that repeat after the track.</summary>
    public static int RepeatingLevelCount => LevelCount - RemovedLowerLevels;

    public static string GameName => GameNameOf(Contexts);

    /// <summary>The active game's name in <paramref name="contexts"/>, or this game's while none is active.</summary>
    public static string GameNameOf(Contexts contexts) =>
        contexts.app.activeGameEntity is { hasGame: true } game ? game.game.GameName : global::Kestrow.Kestrow.GameName;

    public static string CompletedLevelsKey => CompletedLevelsKeyOf.Value;
    public static string HighestLevelKey => HighestLevelKeyOf.Value;
    public static string LevelMetaDataKey => LevelMetaDataKeyOf.Value;
    public static string TotalLevelCompletesFirstSessionKey => TotalLevelCompletesFirstSessionKeyOf.Value;
    public static string TotalLevelCompletesKey => TotalLevelCompletesKeyOf.Value;
    public static string TotalLevelRetriesKey => TotalLevelRetriesKeyOf.Value;
    public static string TotalLevelStartsFirstSessionKey => TotalLevelStartsFirstSessionKeyOf.Value;
    public static string TotalLevelStartKey => TotalLevelStartKeyOf.Value;
    public static string TotalLevelsKey => TotalLevelsKeyOf.Value;
    public static string EndOfContentTrackedKey => EndOfContentTrackedKeyOf.Value;

    private static readonly GameKey CompletedLevelsKeyOf = new(".CompletedLevels");
    private static readonly GameKey HighestLevelKeyOf = new(".HighestLevel");
    private static readonly GameKey LevelMetaDataKeyOf = new(".Level.Normal.MetaData");
    private static readonly GameKey TotalLevelCompletesFirstSessionKeyOf = new(".TotalLevelCompletesFirstSession");
    private static readonly GameKey TotalLevelCompletesKeyOf = new(".TotalLevelCompletes");
    private static readonly GameKey TotalLevelRetriesKeyOf = new(".TotalLevelRetries");
    private static readonly GameKey TotalLevelStartsFirstSessionKeyOf = new(TotalLevelStartsFirstSessionName);
    private static readonly GameKey TotalLevelStartKeyOf = new(TotalLevelStartName);
    private static readonly GameKey TotalLevelsKeyOf = new(TotalLevelsName);
    private static readonly GameKey EndOfContentTrackedKeyOf = new(".Level.EndOfContentTracked");

    /// <summary>The names, after the game's, of the tallies each level start adds to (pure counters to the store: no screen shows them).</summary>
    public const string TotalLevelStartsFirstSessionName = ".TotalLevelStartsFirstSession";
    public const string TotalLevelStartName = ".TotalLevelStart";
    public const string TotalLevelsName = ".Level.TotalLevels";

    public static void StartLevel(int level)
    {
        level = Math.Clamp(level, 0, MaxProgress);
        Contexts.game.ReplaceHighestLevel(Math.Min(level, LevelCount));
        Contexts.game.ReplaceCompletedLevels(level);
        RequestStart(level);
    }

    /// <summary>Plays an earlier level again (<paramref name="level"/> at most the levels reached); the highest level reached is kept.</summary>
    public static void ReplayLevel(int level)
    {
        level = Math.Clamp(level, 0, MaxProgress);
        Contexts.game.ReplaceHighestLevel(Math.Max(HighestLevel, Math.Min(level, LevelCount)));
        Contexts.game.ReplaceCompletedLevels(level);
        RequestStart(level);
    }

    public static void StartNextLevel()
    {
        Contexts.game.ReplaceCompletedLevels(NextCount(CompletedLevels));
        RequestStart(HighestLevel < LevelCount - 1 ? HighestLevel + 1 : CompletedLevels);
    }

    public static void StartCurrentLevel() => RequestStart(IsAtLevelCap ? CompletedLevels : HighestLevel);

    public static void StartPreviousLevel()
    {
        Contexts.game.ReplaceCompletedLevels(Math.Max(CompletedLevels - 1, 0));
        RequestStart(CompletedLevels < HighestLevel ? HighestLevel - 1 : CompletedLevels);
    }

    /// <summary>Clears the level's end flags and lets the provider tear the level down.</summary>
    public static void CleanUp()
    {
        var game = Contexts.game;
        game.isLevelReused = false;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        if (game.hasLevelProvider) game.levelProvider.Value.CleanUp();
    }

    /// <summary>Keeps the stored normal play record when it belongs to <paramref name="level"/>, else starts a fresh one.</summary>
    public static void InitializeMetaData(int level)
    {
        LoadMetaData();
        var game = Contexts.game;
        if (!game.hasCurrentLevelMetaData || game.currentLevelMetaData.Type != Normal || game.currentLevelMetaData.Level != level)
            game.ReplaceCurrentLevelMetaData(level, Normal, new LevelMetaData());
    }

    /// <summary>Boss and time-trial levels keep no stored record: the same test on the current one.</summary>
    public static void InitializeTypedMetaData(int level, string type)
    {
        var game = Contexts.game;
        if (!game.hasCurrentLevelMetaData || game.currentLevelMetaData.Type != type || game.currentLevelMetaData.Level != level)
            game.ReplaceCurrentLevelMetaData(level, type, new LevelMetaData());
    }

    public static void InitializeBossLevelMetaData(int level) => InitializeTypedMetaData(level, "Boss");

    /// <summary>Takes the record kept in the challenge's save, then the same test with "Challenge".</summary>
    public static void InitializeChallengeMetaData(int level)
    {
        var save = ChallengesService.GetChallengeSave(Contexts, level);
        if (PlayRecordJson.TryParse(save.metaData, out var stored, out var data)) Contexts.game.ReplaceCurrentLevelMetaData(stored, "Challenge", data);
        InitializeTypedMetaData(level, "Challenge");
    }

    /// <summary>Takes the stored record of that event level from the preference store, then the same test with "Event".</summary>
    public static void InitializeEventLevelMetaData(int level)
    {
        CurrentEventLevelMetaDataUserDataSystem.LoadMetaData(level);
        InitializeTypedMetaData(level, "Event");
    }

    /// <summary>Takes the stored record of that unblock level, then the same test with "Freebus".</summary>
    public static void InitializeUnblockMetaData(int level)
    {
        CurrentUnblockLevelMetaDataUserDataSystem.LoadMetaData(level);
        InitializeTypedMetaData(level, "Freebus");
    }

    public static void InitializeTimeTrialsLevelMetaData(int level) => InitializeTypedMetaData(level, "TimeTrial");

    /// <summary>
    /// Reads the stored normal play record, writing the stored text to the engine log; a missing or unreadable
    /// record leaves the component as it was.
    /// </summary>
    public static void LoadMetaData()
    {
        EngineLog.Info("Level meta data: " + LogText.Escaped(LevelValues.MetaData.StoredText() ?? "", 400));
        LevelValues.MetaDataOf(Contexts).Load(LevelValues.MetaData);
    }

    // The stored counters, each read into its component (the level user-data systems load them through the same values).
    public static void LoadCompletedLevels() => LevelValues.CompletedLevelsOf(Contexts).Load(LevelValues.CompletedLevels);

    public static void LoadHighestLevel() => LevelValues.HighestLevelOf(Contexts).Load(LevelValues.HighestLevel);

    public static void LoadTotalLevels() => LevelValues.TotalLevelsOf(Contexts).Load(LevelValues.TotalLevels);

    public static void LoadTotalLevelStart() => LevelValues.TotalLevelStartsOf(Contexts).Load(LevelValues.TotalLevelStarts);

    public static void LoadTotalLevelStartsFirstSession() => LevelValues.TotalLevelStartsFirstSessionOf(Contexts).Load(LevelValues.TotalLevelStartsFirstSession);

    public static void LoadTotalLevelCompletes() => LevelValues.TotalLevelCompletesOf(Contexts).Load(LevelValues.TotalLevelCompletes);

    public static void LoadTotalLevelCompletesFirstSession() =>
        LevelValues.TotalLevelCompletesFirstSessionOf(Contexts).Load(LevelValues.TotalLevelCompletesFirstSession);

    public static void LoadTotalLevelRetries() => LevelValues.TotalLevelRetriesOf(Contexts).Load(LevelValues.TotalLevelRetries);

    /// <summary>The pending level hint, only when one is stored.</summary>
    public static void LoadLevelHint() => Flow.LevelHintUserDataSystem.HintOf(Contexts).Load(Flow.LevelHintUserDataSystem.Hint);

    /// <summary>Keeps the time-trial limits at the start of a stage; -1 for a limit the trial does not have.</summary>
    public static void SaveStateOnStartStage()
    {
        var game = Contexts.game;
        game.ReplaceTimeTrialsLimitationStateOnStageStart(
            game.TimeTrialRemainingMovesOrDefault(-1),
            game.TimeTrialTimerOrDefault(-1));
    }

    /// <summary>Puts back the limits kept at the start of the stage.</summary>
    public static void RestoreStateOnStartStage()
    {
        var game = Contexts.game;
        if (!game.hasTimeTrialsLimitationStateOnStageStart) return;
        var state = game.timeTrialsLimitationStateOnStageStart;
        if (state.Moves >= 0) game.ReplaceTimeTrialRemainingMoves(state.Moves);
        if (state.Time >= 0) game.ReplaceTimeTrialTimer(state.Time);
    }

    /// <summary>Builds the current stage again with the limits it started with.</summary>
    public static void RestartTimeTrialSubLevel()
    {
        var game = Contexts.game;
        game.CreateEntity().AddCreateTimeTrialSubLevel(
            game.TimeTrialCompletedLevelsOrDefault(0),
            game.CurrentTimeTrialSubLevelOrDefault(0));
        RestoreStateOnStartStage();
    }

    /// <summary>The event's start in local time; the earliest date without an event configuration.</summary>
    public static DateTime GetEventStartTime() => EventTimes().Start;

    /// <summary>The event's end in local time; the latest date without an event configuration.</summary>
    public static DateTime GetEventEndTime() => EventTimes().End;

    /// <summary>
    /// The event's window. A time that does not parse keeps the event shut (no start yet, or an end already past);
    /// a window that ends before it starts is refused, logged once, and the event is over before it began: no
    /// countdown to an event that would never run.
    /// </summary>
    private static (DateTime Start, DateTime End) EventTimes()
    {
        if (!Contexts.config.hasEventLevelsConfig) return (DateTime.MinValue, DateTime.MaxValue);
        var config = Contexts.config.eventLevels;
        var start = ReadEventTime(config.EventStartTime, DateTime.MaxValue);
        var end = ReadEventTime(config.EventEndTime, DateTime.MinValue);
        if (start == DateTime.MaxValue || end == DateTime.MinValue || end > start) return (start, end);
        ReportEventTimeOnce(config.EventStartTime + "\u0000" + config.EventEndTime,
            $"The event ends at {config.EventEndTime}, not after it starts at {config.EventStartTime}: the event does not run.");
        return (DateTime.MinValue, DateTime.MinValue);
    }

    public static DateTime ParseEventTime(string text) =>
        DateTime.ParseExact(text, EventTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);

    /// <summary>A configured event time; one that is not of the form is logged and <paramref name="closed"/> keeps the event shut.</summary>
    private static DateTime ReadEventTime(string? text, DateTime closed)
    {
        if (DateTime.TryParseExact(text, EventTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var time))
            return Platform.Core.StoredTime.Kept(time, "The event time");
        ReportEventTimeOnce(text ?? "", $"The event time \"{Platform.Logging.LogText.Escaped(text)}\" is not of the form {EventTimeFormat}: the event stays closed.");
        return closed;
    }

    // Read by the views every frame: one line per bad value, not four a frame. The value is the same text object
    // each time, which the list's equality finds without reading it (it may be a megabyte long).
    private static void ReportEventTimeOnce(string value, string line)
    {
        var logged = LoggedBadEventTimes;
        if (logged.Count >= 16 || logged.Contains(value)) return;
        logged.Add(value);
        Logger.Error(line);
    }

    [ProcessStatic(Fresh = true)] private static partial List<string> LoggedBadEventTimes { get; set; }

    /// <summary>Coins of a first claim of rank 0 (gold), 1 (silver) or 2 (bronze) when no skin is left; -1 otherwise.</summary>
    public static int GetEventLevelFallbackCurrency(int rank)
    {
        if (!Contexts.config.hasEventLevelsConfig) return -1;
        var config = Contexts.config.eventLevels;
        return rank switch
        {
            0 => config.GoldFallbackCurrency,
            1 => config.SilverFallbackCurrency,
            2 => config.BronzeFallBackCurrency,
            _ => -1,
        };
    }

    /// <summary>Coins of every later claim of rank 0 (gold), 1 (silver) or 2 (bronze); -1 otherwise.</summary>
    public static int GetEventLevelRepeatCurrency(int rank)
    {
        if (!Contexts.config.hasEventLevelsConfig) return -1;
        var config = Contexts.config.eventLevels;
        return rank switch
        {
            0 => config.GoldRepeatCurrency,
            1 => config.SilverRepeatCurrency,
            2 => config.BronzeRepeatCurrency,
            _ => -1,
        };
    }

    /// <summary>
    /// At a boss slot of the level after <paramref name="completed"/> levels, once per slot: records the slot in both
    /// last-offer values (so no rescue offer follows at the same level), hides the menu bar and opens the boss offer.
    /// </summary>
    public static void CheckBossLevel(int completed)
    {
        if (!Contexts.config.hasKestrowConfig) return;
        var config = Contexts.config.kestrow;
        if (!config.BossLevelsEnabled) return;
        var n = completed + 1;
        var game = Contexts.game;
        if (game.hasLastBossOfferLevel && game.lastBossOfferLevel.Value == n) return;
        if (BossSlots.SlotIndex(config, n) < 0) return;
        if (game.hasMenuBarActive) game.ReplaceMenuBarActive((int)MenuBarTab.Hide);
        game.ReplaceLastBossOfferLevel(n);
        Contexts.gameState.ReplaceLastUnblockOfferLevel(n);
        var withBoosters = config.BoosterPopupEnabled && config.BossStartLevel < n;
        var name = global::Kestrow.Levels.Boss.Views.BossPassPopups.Applies(Contexts, global::Kestrow.Levels.Boss.Views.BossPassPopups.OfferPopup) ? global::Kestrow.Levels.Boss.Views.BossPassPopups.OfferPopup
            : withBoosters ? BossTemplates.OfferPopupWithBoosters : BossTemplates.OfferPopup;
        game.CreateGamePopup(name, name != BossTemplates.OfferPopupWithBoosters);
    }

    /// <summary>
    /// At a rescue-level slot (when rescue levels take boss slots), once per slot: records the slot in both
    /// last-offer values and opens the rescue offer; true when it opened. A build without the offer's template
    /// offers nothing here, so the boss offer may take the slot.
    /// </summary>
    public static bool CheckUnblockLevel(int completed)
    {
        if (!Contexts.config.hasUnblockConfig) return false;
        var unblock = Contexts.config.unblock;
        if (!unblock.Enabled || !unblock.BossLevelPlacement) return false;
        var n = completed + 1;
        var state = Contexts.gameState;
        if (state.hasLastUnblockOfferLevel && state.lastUnblockOfferLevel.Value == n) return false;
        if (!n.IsInIntervalSequence(unblock.FirstLevelAppearance, unblock.LevelCadence)) return false;
        var boosters = Contexts.config.hasKestrowConfig && Contexts.config.kestrow.BoosterPopupEnabled;
        var popup = boosters ? "Kestrow FreebusLevelOfferPopupWithBoosters" : "Kestrow FreebusLevelOfferPopup";
        if (!ViewTemplates.IsShipped(popup)) return false;
        state.ReplaceLastUnblockOfferLevel(n);
        Contexts.game.ReplaceLastBossOfferLevel(n);
        // As the boss offer: the menu bar goes while the offer shows, else it lies over the offer's Skip button and
        // the offer cannot be declined (its Skip brings the bar back).
        if (Contexts.game.hasMenuBarActive) Contexts.game.ReplaceMenuBarActive((int)MenuBarTab.Hide);
        Contexts.game.CreateGamePopup(popup, false);
        return true;
    }

    /// <summary>Requests the start of the next rescue level (the number of rescue levels finished).</summary>
    public static void StartCurrentUnblockLevel() =>
        Contexts.game.CreateEntity().AddStartUnblockLevel(Contexts.game.UnblockLevelsCompletedOrDefault(0));

    /// <summary>The 1-based number of the boss slot at the next level (0 when it is no slot).</summary>
    public static int GetBossLevelIndex() =>
        Contexts.config.hasKestrowConfig ? BossSlots.SlotIndex(Contexts.config.kestrow, CompletedLevels + 1) + 1 : 0;

    /// <summary>
    /// Draws the boss level to play and requests its start: any boss level once boss levels were introduced (or
    /// the first five hard challenges are completed), one of the first five before (the index wraps over the boss levels).
    /// </summary>
    public static void StartBossLevel()
    {
        var count = Contexts.config.hasKestrowConfig ? BossSlots.Assets(Contexts.config.kestrow).Count : 0;
        var any = Contexts.game.isBossLevelIntroduced || FirstHardChallengesCompleted();
        BossLevelIndex = RandomService.Game.Int(0, Math.Max(1, any ? count : 5));
        Contexts.game.CreateEntity().AddStartBossLevel(BossLevelIndex);
    }

    /// <summary>Plays the boss level drawn last again.</summary>
    public static void StartCurrentBossLevel() => Contexts.game.CreateEntity().AddStartBossLevel(BossLevelIndex);

    /// <summary>Whether the hard challenges 0 to 4 are all completed.</summary>
    private static bool FirstHardChallengesCompleted()
    {
        for (var level = 0; level < 5; level++)
        {
            if (ChallengesService.GetChallengeSave(Contexts, level).hardState != (int)ChallengeState.Completed) return false;
        }
        return true;
    }

    /// <summary>One more than a counter, staying at <see cref="MaxProgress"/> once there.</summary>
    public static int NextCount(int count) => count < MaxProgress ? count + 1 : MaxProgress;

    /// <summary>
    /// Asks for level <paramref name="level"/> to start. One request stands at a time: a second one in a frame (two
    /// presses, a start asked for while the last one is being cleared away) takes the first one's place, where two
    /// requests at once would break every reader of the one start.
    /// </summary>
    private static void RequestStart(int level)
    {
        foreach (var pending in Contexts.game.GetGroup(GameMatcher.StartLevel).GetEntities())
        {
            if (!pending.isDestroyed)
            {
                pending.ReplaceStartLevel(level);
                return;
            }
            pending.RemoveStartLevel();
        }
        Contexts.game.CreateEntity().AddStartLevel(level);
    }
}
