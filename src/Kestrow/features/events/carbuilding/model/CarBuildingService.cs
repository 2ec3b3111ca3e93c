using System.Globalization;
using Kestrow.App;
using Kestrow.Core.Numbers;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Platform.Preferences;

namespace Kestrow.Features.Events.CarBuilding.Model;

/// <summary>
/// The car-building event's queries and its two actions. Times are Unix seconds in UTC. A missing attempts count
/// reads as 1 where a repeat is decided or counted (the first period is an attempt) and as 0 where the event is
/// asked whether it is over (no repeat was ever started).
/// </summary>
public static class CarBuildingService
{
    public const string SkinId = "Building";
    public const string AttemptsKey = "carbuilding.currentNumberOfAttempts";
    public const string LegacyProgressKey = "CarBuilding.Progress";
    public const int MissingAttempts = 1;
    public const int MissingAttemptsWhenOver = 0;

    private static Contexts Contexts => Contexts.sharedInstance;

    private static IPreferences Store => GamePreferences.Store;

    public static DateTime UnixTimeStampToDateTime(long seconds) => Platform.Core.StoredTime.FromUnixSeconds(seconds, "A car workshop time");

    public static long NowSeconds => new DateTimeOffset(DateTime.SpecifyKind(TimeService.Instance.UtcNow, DateTimeKind.Utc)).ToUnixTimeSeconds();

    public static bool IsEnabled(Contexts contexts) => contexts.config.hasCarBuildingConfig && contexts.config.carBuilding.CarBuildingEnabled;

    public static bool IsSkinOwned(Contexts contexts) => contexts.game.GetEntityWithSkinId(SkinId) is { isSkinUnlocked: true };

    public static int Attempts => AttemptsOr(MissingAttempts);

    private static int AttemptsOr(int missing) => Store.HasKey(AttemptsKey) ? Store.GetInt(AttemptsKey, missing) : missing;

    private static DateTime? End(Contexts contexts) =>
        contexts.game.hasCarBuildingEndTimeStamp ? UnixTimeStampToDateTime(contexts.game.carBuildingEndTimeStamp.Value) : null;

    public static bool IsActive => IsActiveIn(Contexts);

    public static bool IsActiveIn(Contexts contexts) =>
        !IsSkinOwned(contexts) && IsEnabled(contexts) && End(contexts) is { } end && end > TimeService.Instance.UtcNow;

    public static bool IsOvertime => IsOvertimeIn(Contexts);

    public static bool IsOvertimeIn(Contexts contexts) =>
        !Store.HasKey(LegacyProgressKey) && IsEnabled(contexts) && End(contexts) is { } end &&
        end.AddSeconds(contexts.config.carBuilding.CarBuildingOvertimeDuration) > TimeService.Instance.UtcNow && !IsActiveIn(contexts);

    public static bool IsTimeOver => IsTimeOverIn(Contexts);

    public static bool IsTimeOverIn(Contexts contexts) =>
        OvertimeEndIn(contexts) is { } end && end < TimeService.Instance.UtcNow;

    /// <summary>When the overtime ends (the report is due strictly after it); null without an event on or a period end.</summary>
    public static DateTime? OvertimeEndIn(Contexts contexts) =>
        IsEnabled(contexts) && End(contexts) is { } end ? end.AddSeconds(contexts.config.carBuilding.CarBuildingOvertimeDuration) : null;

    private static long InstallTime(Contexts contexts) =>
        contexts.game.CarBuildingInstallTimeOrDefault(0) is var seconds and not 0 ? Platform.Core.StoredTime.KeptUnixSeconds(seconds, "The car workshop's install time") : 0;

    /// <summary>
    /// The Unix second from which a timed install is done (the whole seconds of now past its time), the same scale as
    /// the wall clock's alarms; null while nothing installs or the event is off.
    /// </summary>
    public static double? InstallDueIn(Contexts contexts) => IsEnabled(contexts) && InstallTime(contexts) != 0 ? InstallTime(contexts) + 1 : null;

    public static bool IsInstallDone(Contexts contexts) => IsEnabled(contexts) && InstallTime(contexts) != 0 && InstallTime(contexts) < NowSeconds;

    public static bool IsInstalling(Contexts contexts) => IsEnabled(contexts) && InstallTime(contexts) != 0 && InstallTime(contexts) > NowSeconds;

    public static bool IsEventOver => IsEventOverIn(Contexts);

    public static bool IsEventOverIn(Contexts contexts)
    {
        if (!IsEnabled(contexts) || IsSkinOwned(contexts)) return true;
        if (AttemptsOr(MissingAttemptsWhenOver) < contexts.config.carBuilding.CarBuildingMaxAttempts) return false;
        return End(contexts) is not { } end || end < TimeService.Instance.UtcNow;
    }

    public static int Progress(Contexts contexts) => contexts.game.CarBuildingProgressOrDefault(0);

    public static int Storage(Contexts contexts) => contexts.game.CarBuildingStorageOrDefault(0);

    public static bool HasCollectedAll() => HasCollectedAll(Contexts);

    public static bool HasCollectedAll(Contexts contexts) => Progress(contexts) + Storage(contexts) >= contexts.config.carBuilding.CarBuildPartCount;

    /// <summary>Another period may start: attempts are left and more whole days than the gap have passed since the stored end.</summary>
    public static bool CanRepeat(Contexts contexts)
    {
        if (!IsEnabled(contexts) || IsSkinOwned(contexts)) return false;
        var config = contexts.config.carBuilding;
        if (Attempts >= config.CarBuildingMaxAttempts) return false;
        if (!long.TryParse(Store.GetString(CarBuildingEndTimeStampUserDataSystem.Key, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var end)) end = 0;
        var days = (int)(TimeService.Instance.UtcNow - UnixTimeStampToDateTime(end)).TotalDays;
        return days > config.CarBuildingDaysIntervalBetweenAttempts;
    }

    /// <summary>Starts a new period now: a fresh end, one more attempt, and no parts stored or installed.</summary>
    public static void ResetEvent(Contexts contexts)
    {
        var game = contexts.game;
        game.ReplaceCarBuildingEndTimeStamp(NowSeconds + contexts.config.carBuilding.CarBuildingDuration);
        Store.SetInt(AttemptsKey, Attempts + 1);
        Store.SetInt(CarBuildingStorageUserDataSystem.Key, 0);
        Store.SetInt(CarBuildingProgressUserDataSystem.Key, 0);
        game.isCarBuildingUpdateModelEvent = true;
        game.ReplaceCarBuildingProgress(0);
        game.ReplaceCarBuildingStorage(0);
        game.ReplaceCarBuildingInstallTime(0);
        game.ReplaceCarBuildingOldPartsCounter(0);
        game.ReplaceCarBuildingCurrentPartsCounter(0);
    }

    /// <summary>
    /// Whether the level being built carries a part: the skin is not owned, no part came at this level number yet
    /// (retries included), the event is on, the car is not complete, the level is normal or a time trial's last
    /// stage, and its number is on the event's level interval.
    /// </summary>
    public static bool CanGetPart(Contexts contexts)
    {
        var game = contexts.game;
        if (IsSkinOwned(contexts)) return false;
        var completed = LevelService.CompletedLevels;
        if (game.hasCarBuildingLastPart && game.carBuildingLastPart.Value >= completed) return false;
        var type = game.LevelTypeOrDefault("");
        if (!IsEnabled(contexts) || HasCollectedAll(contexts) || type is not ("Normal" or "TimeTrial")) return false;
        var config = contexts.config.carBuilding;
        var onInterval = (completed + 1).IsInIntervalSequence(config.CarBuildingStartingLevel, config.CarBuildingLevelInterval);
        if (game.GetGroup(GameMatcher.CreateTimeTrialSubLevel).GetSingleEntity() is not { } stage) return onInterval;
        var sub = stage.createTimeTrialSubLevel;
        return onInterval && sub.SubLevel >= TimeTrialHelper.StageCount(contexts, sub.Level) - 1;
    }
}
