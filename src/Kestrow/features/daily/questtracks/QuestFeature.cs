using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Daily.Quests;
using Kestrow.Puzzle.Swipe;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Security;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Daily.QuestTracks;

/// <summary>
/// The quest tracks of the level-complete popup: one track per quest collection, loaded and stored, counting play,
/// resting after a completion, and moving on to its next quest.
/// </summary>
public sealed class QuestFeature : Feature
{
    public QuestFeature(Contexts contexts)
    {
        Add(new QuestUserDataSystem(contexts));
        Add(new QuestSequenceCompletedUserDataSystem(contexts));
        Add(new QuestCompletedUserDataSystem(contexts));
        Add(new QuestUnlockTimeUserDataSystem(contexts));
        Add(new QuestReadyToCollectNotificationSystem(contexts));
        Add(new QuestCooldownSystem(contexts));
        Add(new QuestEarnedAmountResetSystem(contexts));
        Add(new QuestEarnCoinSystem(contexts));
        Add(new QuestSkipSystem(contexts));
        Add(new QuestLevelCompletedSystem(contexts));
        Add(new QuestChallengeLevelCompletedSystem(contexts));
        Add(new QuestKestrowSystem(contexts));
        Add(new QuestUnlockLongCarsSystem(contexts));
        Add(new QuestUnlockShortCarsSystem(contexts));
        Add(new QuestReachLevelSystem(contexts));
        Add(new QuestBumpCarsSystem(contexts));
        Add(new QuestBumpObstaclesSystem(contexts));
        Add(new QuestIdleCoinsSystem(contexts));
        Add(new QuestIdleLevelUpgradeSystem(contexts));
        Add(new QuestGetCarSkinSystem(contexts));
        Add(new QuestMeetGrannySystem(contexts));
        Add(new QuestUpdateSystem(contexts));
        Add(new QuestUpdateOnCompleteSystem(contexts));
    }
}

/// <summary>The stored keys of the quest tracks.</summary>
public static class QuestKeys
{
    public static string CurrentAmountKey(int dataSource, int category, int index) => Format("Quests.Info.{0}.{1}.{2}.CurrentAmount", dataSource, category, index);

    public static string SequenceCompletedKey(int dataSource, int category) => Format("Quests.Info.{0}.{1}.SequenceCompleted", dataSource, category);

    public static string CompletedKey(int category, int index) => Format("Quests.Info.{0}.{1}.Completed", category, index);

    public static string UnlockTimeKey(int category) => Format("Quests.Info.{0}.UnlockTime", category);

    /// <summary>The unlock time's stored form: invariant, whole seconds (the culture's own form would not read back elsewhere).</summary>
    public const string UnlockTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    public static Platform.Preferences.IPreferences? Store => GamePreferences.IsInstalled ? GamePreferences.Store : null;

    /// <summary>A stored unlock time: the invariant form, or the culture's form of older saves.</summary>
    public static bool TryParseUnlockTime(string text, out DateTime value) =>
        DateTime.TryParseExact(text, UnlockTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out value)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
}

/// <summary>
/// Loads the collections (the remote ones when they decipher and parse, else the shipped ones) and creates one track
/// per collection at its stored quest and progress; stores the progress whenever a track's quest data changes.
/// </summary>
public sealed class QuestUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(QuestUserDataSystem));

    /// <summary>The enciphered quest collections of "Kestrow_QuestDataJSON"; raises what <see cref="IsUnreadable"/> names.</summary>
    public static QuestCollection[] ParseQuestData(string text) => JsonHelper.FromJson<QuestCollection>(VexmoorSecurity.DecryptStringAES(text));

    /// <summary>What is wrong with a remote quest text (the configuration's check), or null; an empty one leaves the shipped collections.</summary>
    public static string? QuestDataProblem(string text)
    {
        if (text.Length == 0) return null;
        try
        {
            return ParseQuestData(text) is { Length: > 0 } collections && collections.Any(c => c is { Quests.Length: > 0 })
                ? null
                : "it holds no quest collection with quests";
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return "it does not decipher into quest collections: " + e.Message;
        }
    }

    private static bool IsUnreadable(Exception e) =>
        e is System.Text.Json.JsonException or FormatException or System.Security.Cryptography.CryptographicException or ArgumentException or InvalidOperationException;

    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        if (config.QuestConfig is null) return;
        if (!string.IsNullOrEmpty(config.QuestDataJSON))
        {
            try
            {
                config.QuestConfig.QuestCollections = ParseQuestData(config.QuestDataJSON);
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                // The shipped collections stay, so the tracks still exist.
                Logger.Debug("RemoteSettings parse error : " + e.Message);
            }
        }
        var collections = config.QuestConfig.QuestCollections ?? [];
        var playable = collections.Where(c => c is { Quests.Length: > 0 }).ToArray();
        if (playable.Length != collections.Length) Logger.Error("Quest collections without quests are left out.");
        config.QuestConfig.QuestCollections = playable;
        for (var c = 0; c < playable.Length; c++)
        {
            var index = QuestSaveService.GetQuestIndexForCollection(c);
            if (index < 0 || index >= playable[c].Quests.Length)
            {
                Logger.Warn("The stored quest " + index + " of track " + c + " is past its collection; the track starts over.");
                index = 0;
            }
            var record = playable[c].Quests[index];
            var mapping = QuestService.Mapping(contexts, record.Type);
            var current = QuestKeys.Store?.GetInt(QuestKeys.CurrentAmountKey(0, c, index), 0) ?? 0;
            contexts.game.CreateEntity().AddQuestData(c, index, mapping?.Description ?? "", record.Type, mapping?.Icon!, 0, current, record.Goal, record.Reward);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestData);

    protected override bool Filter(GameEntity entity) => entity.hasQuestData;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var track in entities)
            QuestKeys.Store?.SetInt(QuestKeys.CurrentAmountKey(0, track.questData.CategoryIndex, track.questData.GoalIndex), track.questData.CurrentAmount);
    }
}

/// <summary>Restores and stores whether each track has played its collection once.</summary>
public sealed class QuestSequenceCompletedUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        foreach (var track in QuestService.Tracks(contexts))
            track.isQuestSequenceCompleted = QuestKeys.Store?.GetInt(QuestKeys.SequenceCompletedKey(0, track.questData.CategoryIndex), 0) == 1;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestSequenceCompleted.Added());

    protected override bool Filter(GameEntity entity) => entity.hasQuestData;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var track in entities) QuestKeys.Store?.SetInt(QuestKeys.SequenceCompletedKey(0, track.questData.CategoryIndex), 1);
    }
}

/// <summary>Restores and stores whether each track's quest is completed, under the quest index it has when saved.</summary>
public sealed class QuestCompletedUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        foreach (var track in QuestService.Tracks(contexts))
            track.isQuestCompleted = QuestKeys.Store?.GetInt(QuestKeys.CompletedKey(track.questData.CategoryIndex, track.questData.GoalIndex), 0) == 1;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestCompleted.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var track in entities)
            if (track.hasQuestData) QuestKeys.Store?.SetInt(QuestKeys.CompletedKey(track.questData.CategoryIndex, track.questData.GoalIndex), track.isQuestCompleted ? 1 : 0);
    }
}

/// <summary>Turns stored and new unlock times into countdowns; stores each new unlock time in the invariant form.</summary>
public sealed class QuestUnlockTimeUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var store = QuestKeys.Store;
        if (store is null) return;
        var now = TimeService.Instance.Now;
        foreach (var track in QuestService.Tracks(contexts))
        {
            var text = store.GetString(QuestKeys.UnlockTimeKey(track.questData.CategoryIndex), "");
            if (text.Length > 0 && QuestKeys.TryParseUnlockTime(text, out var unlock) && unlock > now)
                track.ReplaceQuestCooldown((float)(unlock - now).TotalSeconds);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestUnlockTime);

    protected override bool Filter(GameEntity entity) => entity.hasQuestUnlockTime && entity.hasQuestData;

    protected override void Execute(List<GameEntity> entities)
    {
        var store = QuestKeys.Store;
        foreach (var track in entities)
        {
            var text = track.questUnlockTime.Value.ToString(QuestKeys.UnlockTimeFormat, CultureInfo.InvariantCulture);
            store?.SetString(QuestKeys.UnlockTimeKey(track.questData.CategoryIndex), text);
            QuestKeys.TryParseUnlockTime(text, out var unlock);
            track.ReplaceQuestCooldown((float)(unlock - TimeService.Instance.Now).TotalSeconds);
        }
        GamePreferences.Save();
    }
}

/// <summary>Plans notification 130 for the end of the shortest countdown whenever a new unlock time is set.</summary>
public sealed class QuestReadyToCollectNotificationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const int NotificationId = 130;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestUnlockTime);

    protected override bool Filter(GameEntity entity) => entity.hasQuestUnlockTime;

    protected override void Execute(List<GameEntity> entities)
    {
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(NotificationId);
        var cooling = contexts.game.GetGroup(GameMatcher.QuestCooldown).GetEntities();
        if (cooling.Length == 0) return;
        var m = cooling.Min(e => e.questCooldown.Value);
        if (m < 0) return;
        var texts = contexts.app.Texts();
        DailyQuestNotifications.Schedule(NotificationId, "QuestReadyToCollectNotification", texts.QuestNotificationTitle, texts.QuestNotificationDescription,
            TimeService.Instance.Now.AddSeconds(m));
    }
}

/// <summary>Counts the countdowns down by frame time and removes those that end.</summary>
public sealed class QuestCooldownSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        foreach (var track in contexts.game.GetGroup(GameMatcher.QuestCooldown).GetEntities())
        {
            var left = track.questCooldown.Value - TimeService.Instance.DeltaTime;
            if (left > 0) track.ReplaceQuestCooldown(left);
            else track.RemoveQuestCooldown();
        }
    }
}

/// <summary>Quest-track rules on the level type.</summary>
public static class QuestLevels
{
    public static string? LevelType(Contexts contexts) => contexts.game.hasLevelType ? contexts.game.levelType.Value : null;

    public static bool IsNormal(Contexts contexts) => LevelType(contexts) == "Normal";

    public static bool IsChallenge(Contexts contexts) => LevelType(contexts) == "Challenge";

    public static bool Skipped(Contexts contexts) => contexts.game.hasCurrentLevelMetaData && contexts.game.currentLevelMetaData.Data is { Skipped: true };

    /// <summary>Adds <paramref name="amount"/> to the progress of every track of <paramref name="type"/>.</summary>
    public static void Add(Contexts contexts, QuestType type, int amount)
    {
        foreach (var track in QuestService.Tracks(contexts))
        {
            var q = track.questData;
            if (q.Type != type) continue;
            track.ReplaceQuestData(q.CategoryIndex, q.GoalIndex, q.Description, q.Type, q.Icon, q.EarnedAmount + amount, q.CurrentAmount + amount, q.GoalAmount, q.Reward);
        }
    }
}

/// <summary>At each normal level start the progress made in the level starts over.</summary>
public sealed class QuestEarnedAmountResetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel && QuestLevels.IsNormal(contexts);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var track in QuestService.Tracks(contexts))
        {
            var q = track.questData;
            track.ReplaceQuestData(q.CategoryIndex, q.GoalIndex, q.Description, q.Type, q.Icon, 0, q.CurrentAmount, q.GoalAmount, q.Reward);
        }
    }
}

/// <summary>The quest replacements: at a normal level completion, when a countdown ends on the level-complete popup, and after a skip.</summary>
public static class QuestReplacement
{
    public static void Replace(Contexts contexts, GameEntity track, GameEntity[] tracks, bool clearCompletedFirst)
    {
        if (clearCompletedFirst) track.isQuestCompleted = false;
        var (record, index) = QuestService.GetNextQuest(contexts, track, track.questData.CategoryIndex, track.questData.GoalIndex, tracks);
        track.isQuestCompleted = false;
        QuestService.Assign(contexts, track, record, index);
    }
}

public sealed class QuestUpdateSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => contexts.game.isLevelComplete && QuestLevels.IsNormal(contexts);

    protected override void Execute(List<GameEntity> entities)
    {
        var tracks = QuestService.Tracks(contexts);
        foreach (var track in tracks)
            if (track.isQuestCompleted && !track.hasQuestCooldown) QuestReplacement.Replace(contexts, track, tracks, clearCompletedFirst: false);
    }
}

/// <summary>A countdown that ends while a normal level completion shows replaces its quest at once, with the card's refresh.</summary>
public sealed class QuestUpdateOnCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestCooldown.Removed());

    protected override bool Filter(GameEntity entity) => contexts.game.isLevelComplete && QuestLevels.IsNormal(contexts);

    protected override void Execute(List<GameEntity> entities)
    {
        var tracks = QuestService.Tracks(contexts);
        foreach (var track in tracks)
        {
            if (!track.isQuestCompleted || track.hasQuestCooldown) continue;
            QuestReplacement.Replace(contexts, track, tracks, clearCompletedFirst: true);
            track.isQuestRefresh = true;
        }
    }
}

public sealed class QuestSkipSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestSkipped.Added());

    protected override bool Filter(GameEntity entity) => entity.isQuestSkipped && QuestLevels.IsNormal(contexts);

    protected override void Execute(List<GameEntity> entities)
    {
        var tracks = QuestService.Tracks(contexts);
        foreach (var track in tracks)
        {
            if (!track.isQuestSkipped) continue;
            var (record, index) = QuestService.GetNextQuest(contexts, track, track.questData.CategoryIndex, track.questData.GoalIndex, tracks);
            track.isQuestCompleted = false;
            track.isQuestSkipped = false;
            QuestService.Assign(contexts, track, record, index);
        }
    }
}

/// <summary>A quest-track counter of one game event: one step per frame, and optionally the same report to the daily tasks.</summary>
public abstract class QuestProgressSystem(Contexts contexts, QuestType type) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts Contexts = contexts;

    protected virtual int Increment(List<GameEntity> entities) => 1;

    /// <summary>The amount reported to the daily tasks; none when the kind is counted there by its own tracker.</summary>
    protected virtual int? DailyReport(List<GameEntity> entities) => null;

    protected override void Execute(List<GameEntity> entities)
    {
        var amount = Increment(entities);
        if (amount != 0) QuestLevels.Add(Contexts, type, amount);
        if (DailyReport(entities) is { } report) DailyQuestService.ProgressType(type, report);
    }
}

/// <summary>Counts on a level completion that was not skipped.</summary>
public abstract class QuestLevelCompleteCarsSystem(Contexts contexts, QuestType type) : QuestProgressSystem(contexts, type)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete && !QuestLevels.Skipped(Contexts);

    protected GameEntity[] CompletedCars => Contexts.game.GetGroup(GameMatcher.CarComplete).GetEntities();
}

public sealed class QuestKestrowSystem(Contexts contexts) : QuestLevelCompleteCarsSystem(contexts, QuestType.Kestrow)
{
    protected override int Increment(List<GameEntity> entities) => CompletedCars.Length;
}

public sealed class QuestUnlockShortCarsSystem(Contexts contexts) : QuestLevelCompleteCarsSystem(contexts, QuestType.UnlockShortCars)
{
    protected override int Increment(List<GameEntity> entities) => CompletedCars.Count(c => c.hasBounds && !c.IsLongCar());
}

public sealed class QuestUnlockLongCarsSystem(Contexts contexts) : QuestLevelCompleteCarsSystem(contexts, QuestType.UnlockLongCars)
{
    protected override int Increment(List<GameEntity> entities) => CompletedCars.Count(c => c.IsLongCar());
}

public sealed class QuestBumpCarsSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.BumpCars)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Bumped.Added());

    protected override bool Filter(GameEntity entity) => !entity.isWall;

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}

public sealed class QuestBumpObstaclesSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.BumpObstacles)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.WallSection.Added());

    protected override bool Filter(GameEntity entity) => entity.isWall;

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}

public sealed class QuestLevelCompletedSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.CompleteLevels)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete && QuestLevels.IsNormal(Contexts);

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}

public sealed class QuestChallengeLevelCompletedSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.CompleteChallengeLevels)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete && QuestLevels.IsChallenge(Contexts);

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}

/// <summary>Coins gained: the amount of the last collected currency entity of the frame.</summary>
public sealed class QuestEarnCoinSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.EarnCoins)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrencyAmount.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCurrencyAmount;

    protected override int Increment(List<GameEntity> entities) => entities[^1].currencyAmount.Value;

    protected override int? DailyReport(List<GameEntity> entities) => entities[^1].currencyAmount.Value;
}

public sealed class QuestIdleLevelUpgradeSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.UpgradeIdleModeHouse)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AnyOf(GameMatcher.IdleStructureUpgrade).Added());

    protected override bool Filter(GameEntity entity) => entity.doIdleStructureUpgrade;

    protected override int? DailyReport(List<GameEntity> entities) => 1;
}

public sealed class QuestIdleCoinsSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.CollectCoinsFromIdleModeHouse)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCurrencyGain.Added());

    protected override bool Filter(GameEntity entity) => entity.hasIdleCurrencyGain && entity.hasIdleBuilding;
}

public sealed class QuestGetCarSkinSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.GetCarSkin)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinUnlocked.Added());

    protected override bool Filter(GameEntity entity) => entity.hasSkinType && entity.skinType.Value == "Car";

    protected override void Execute(List<GameEntity> entities)
    {
        base.Execute(entities);
        foreach (var skin in entities)
            if (skin.hasSkinData && !skin.skinData.Value.UnlockedByDefault) DailyQuestService.ProgressType(QuestType.GetCarSkin, 1);
    }
}

/// <summary>Counts one level step (kept equal to the level being played by its start and goal).</summary>
public sealed class QuestReachLevelSystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.ReachLevel)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override bool Filter(GameEntity entity) => entity.isLevelComplete && QuestLevels.IsNormal(Contexts);
}

/// <summary>A normal level with walking grannies counts one; the daily tasks hear the number of grannies (also 0).</summary>
public sealed class QuestMeetGrannySystem(Contexts contexts) : QuestProgressSystem(contexts, QuestType.MeetGranny)
{
    private int Grannies => Contexts.game.GetGroup(GameMatcher.ObstaclePath).count;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel && QuestLevels.IsNormal(Contexts);

    protected override int Increment(List<GameEntity> entities) => Grannies > 0 ? 1 : 0;

    protected override int? DailyReport(List<GameEntity> entities) => Grannies;
}
