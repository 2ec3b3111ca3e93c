using System.Globalization;
using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Platform.Preferences;
using Varnix;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Predicates;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// Starts a pass for this player at a start request: enabled, never started (no end date), the host's conditions
/// hold and, with a date range, now lies in the window. The player's run lasts the configured duration from now.
/// </summary>
public sealed class BattlePassTryStartSystem(Contexts contexts, IPredicate<BattlePassEntity> canStartBattlePassCondition)
    : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    public const string DateFormat = "MM/dd/yyyy";
    private static readonly Logger Logger = Log.For(nameof(BattlePassTryStartSystem));

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.TryStartBattlePass.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
            if (pass.isBattlePass) TryStartBattlePass(pass);
    }

    public void TryStartBattlePass(BattlePassEntity pass)
    {
        var config = pass.battlePassConfig.Value;
        if (!config.BattlePassEnabled || pass.hasBattlePassPlayerEndDate || !canStartBattlePassCondition.IsSatisfied(pass)) return;
        var now = TimeService.Instance.UtcNow;
        if (config.HasLimitedDateRange)
        {
            if (!TryParse(config.StartDate, out var start))
            {
                ReportOnce(pass, "Unable to parse BattlePass start date", config.StartDate);
                return;
            }
            if (!TryParse(config.EndDate, out var end))
            {
                ReportOnce(pass, "Unable to parse BattlePass End date", config.EndDate);
                return;
            }
            if (now < start || now > end) return;
        }
        var duration = TimeSpan.FromSeconds(config.DurationSeconds);
        var startSeconds = UnixSeconds(now);
        pass.ReplaceBattlePassPlayerStartDate(startSeconds);
        pass.ReplaceBattlePassPlayerEndDate(UnixSeconds(now + duration));
        pass.ReplaceBattlePassCountdown(duration.TotalSeconds);
        pass.isBattlePassActive = true;
        pass.isBattlePassFirstActivation = true;
        if (Tracking.Instance is not { } tracking) return;
        var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;
        tracking.TrackBattlePassMain(config.TrackingId, startSeconds, (int)duration.TotalHours, -1, levels, "start", pass.isBattlePassGetAllRewardsIapPurchased);
        tracking.TrackRewardStageOnNewLevelUnlock(config, 0, false);
    }

    /// <summary>A window date as the UTC midnight it names.</summary>
    // A start is asked for at every level start and launch: a date that does not parse is reported once per pass
    // and text in a run, and an empty one (a pass whose window was taken away) only as a Debug line.
    private readonly HashSet<(string Pass, string Line)> _reported = new();

    private void ReportOnce(BattlePassEntity pass, string message, string date)
    {
        var line = message + LogText.Escaped(date, 40);
        if (!_reported.Add((pass.BattlePassIdOrDefault(""), line))) return;
        if (date.Length == 0) Logger.Debug(line);
        else Logger.Warn(line);
    }

    /// <summary>What is wrong with a remote pass date (its configuration's check): none for a date in <see cref="DateFormat"/> or an empty text.</summary>
    public static string? DateProblem(string text) => text.Length == 0 || TryParse(text, out _) ? null : "not a date in the form " + DateFormat;

    public static bool TryParse(string text, out DateTime date) =>
        Platform.Core.StoredTime.Kept(DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out date),
            ref date, "A battle pass window date");

    public static long UnixSeconds(DateTime utc) => Platform.Core.StoredTime.ToUnixSeconds(utc, "A battle pass date");

    public static DateTime FromUnixSeconds(long seconds) => Platform.Core.StoredTime.FromUnixSeconds(seconds, "A battle pass date");
}

/// <summary>
/// The pass's countdown: restored at start-up from the stored end date, lowered by every frame's time, followed by
/// the last chance where allowed, and ended with its end report.
/// </summary>
public sealed class BattlePassCountdownSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem, IIdleSystem
{
    private readonly IGroup<BattlePassEntity> _passes = contexts.battlePass.GetGroup(Contexts.BattlePassesMatcher);
    private readonly List<BattlePassEntity> _buffer = new();
    private readonly SecondsCountdown<BattlePassEntity> _countdowns = new(contexts.battlePass.CreateCollector(BattlePassMatcher.BattlePassCountdown));

    public IWakeSignal WakeSignal => _countdowns.WakeSignal;

    public bool IsIdle => _countdowns.IsIdle;

    /// <summary>
    /// A pass runs again while its stored end date (or its last chance) lies ahead, whatever the stored was-active
    /// flag says: a flag lost when the app stopped must not end a pass early. The end is reported only for a pass that
    /// was running in the previous session, so an ended pass reports it once.
    /// </summary>
    public void Initialize()
    {
        foreach (var pass in _passes.GetEntities(_buffer))
        {
            if (!pass.hasBattlePassPlayerEndDate) continue;
            var left = (BattlePassTryStartSystem.FromUnixSeconds(pass.battlePassPlayerEndDate.Value) - TimeService.Instance.UtcNow).TotalSeconds;
            if (left > 0)
            {
                pass.isBattlePassActive = true;
                pass.ReplaceBattlePassCountdown((float)left);
            }
            else if (TryGivingLastChance(pass))
            {
                pass.isBattlePassActive = true;
            }
            if (!pass.isBattlePassActive && pass.wasBattlePassActiveLastSession) TrackEventEnd(pass);
        }
    }

    /// <summary>Counts each running pass down, written once a second (see <see cref="SecondsCountdown{TKey}"/>).</summary>
    public void Execute()
    {
        foreach (var pass in _passes.GetEntities(_buffer))
        {
            if (!pass.hasBattlePassCountdown) continue;
            var value = _countdowns.Left(pass, pass.battlePassCountdown.Value, out var write);
            if (value > 0)
            {
                if (write) pass.ReplaceBattlePassCountdown(value);
            }
            else if (!TryGivingLastChance(pass))
            {
                pass.RemoveBattlePassCountdown();
                pass.isBattlePassActive = false;
                TrackEventEnd(pass);
            }
        }
        _countdowns.End();
    }

    public bool TryGivingLastChance(BattlePassEntity pass)
    {
        var config = pass.battlePassConfig.Value;
        if (pass.isBattlePassLastChance || pass.areBattlePassAllRewardsClaimed || !config.LastChanceEnabled || !pass.hasBattlePassPlayerEndDate) return false;
        var elapsed = (TimeService.Instance.UtcNow - BattlePassTryStartSystem.FromUnixSeconds(pass.battlePassPlayerEndDate.Value)).TotalSeconds;
        if (elapsed <= 0) return false;
        var left = config.LastChanceDurationSeconds - elapsed;
        if (left <= 0) return false;
        pass.ReplaceBattlePassCountdown(left);
        pass.isBattlePassLastChance = true;
        return true;
    }

    /// <summary>
    /// The end report. "complete" means every level is done: the level has reached the number of levels (a pass one
    /// level short of the end is "incomplete").
    /// </summary>
    public void TrackEventEnd(BattlePassEntity pass)
    {
        if (Tracking.Instance is not { } tracking) return;
        var config = pass.battlePassConfig.Value;
        var start = pass.BattlePassPlayerStartDateOrDefault(0);
        var complete = pass.BattlePassPlayerEndDateOrDefault(0);
        if (config.LastChanceEnabled && !pass.areBattlePassAllRewardsClaimed) complete += config.LastChanceDurationSeconds;
        var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;
        var level = pass.BattlePassLevelOrDefault(0);
        var status = level >= levels ? "complete" : "incomplete";
        tracking.TrackBattlePassMain(config.TrackingId, start, (int)TimeSpan.FromSeconds(complete - start).TotalHours, complete, levels, status,
            pass.isBattlePassGetAllRewardsIapPurchased);
    }
}

/// <summary>The alternative activity rule: a pass is active exactly while all three of its start flags are set.</summary>
public sealed class BattlePassSetIsActiveSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
        context.CreateCollector(BattlePassMatcher.AnyOf(BattlePassMatcher.BattlePassPlayerHasTimeRemaining, BattlePassMatcher.BattlePassPlayerRcEnabled,
            BattlePassMatcher.BattlePassMinLevelCompleted));

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
            if (pass.isBattlePass)
                pass.isBattlePassActive = pass.isBattlePassPlayerHasTimeRemaining && pass.isBattlePassPlayerRcEnabled && pass.isBattlePassMinLevelCompleted;
    }
}

/// <summary>The stores a pass's values go to: the game's preferences.</summary>
internal static class BattlePassPrefs
{
    public static IPreferences Store => GamePreferences.Store;

    public static string Key(string id, string suffix) => BattlePassConstants.GetEventPlayerPrefsKey(id) + suffix;

    /// <summary>A stored number that cannot be read is logged and read as <paramref name="fallback"/>; the stored text stays.</summary>
    public static long ReadLong(string key, long fallback)
    {
        try
        {
            return Store.GetLong(key, fallback);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.For("BattlePass").Error($"The stored value of \"{key}\" is not a number: {fallback} is used.");
            return fallback;
        }
    }
}

/// <summary>A pass date stored as Unix seconds under "BattlePass.{id}" and a suffix; 0 or absent means none.</summary>
[FilterHas(nameof(BattlePassMatcher.BattlePass))]
public abstract class BattlePassDateUserDataSystem(Contexts contexts, IMatcher<BattlePassEntity> matcher, string keySuffix,
    Func<BattlePassEntity, long> get, Action<BattlePassEntity, long> set) : ReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
            {
            var key = BattlePassPrefs.Key(pass.battlePassId.Value, keySuffix);
            if (BattlePassPrefs.ReadLong(key, 0) is var value and not 0) set(pass, Platform.Core.StoredTime.KeptUnixSeconds(value, key));
        }
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(matcher);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities) BattlePassPrefs.Store.SetLong(BattlePassPrefs.Key(pass.battlePassId.Value, keySuffix), get(pass));
    }
}

/// <summary>"BattlePass.{id}.Start": the player's start, Unix seconds.</summary>
public sealed class BattlePassPlayerStartDateUserDataSystem(Contexts contexts)
    : BattlePassDateUserDataSystem(contexts, BattlePassMatcher.BattlePassPlayerStartDate, KeySuffix,
        pass => pass.battlePassPlayerStartDate.Value, (pass, value) => pass.ReplaceBattlePassPlayerStartDate(value))
{
    public const string KeySuffix = ".Start";

    public static string GetKey(string battlePassId) => BattlePassPrefs.Key(battlePassId, KeySuffix);
}

/// <summary>"BattlePass.{id}.End": the player's end, Unix seconds; a pass with one never starts again.</summary>
public sealed class BattlePassPlayerEndDateUserDataSystem(Contexts contexts)
    : BattlePassDateUserDataSystem(contexts, BattlePassMatcher.BattlePassPlayerEndDate, KeySuffix,
        pass => pass.battlePassPlayerEndDate.Value, (pass, value) => pass.ReplaceBattlePassPlayerEndDate(value))
{
    public const string KeySuffix = ".End";

    public static string GetKey(string battlePassId) => BattlePassPrefs.Key(battlePassId, KeySuffix);
}

/// <summary>"BattlePass.{id}.WasActiveLastSession": follows the pass's activity, so at start-up it holds the previous session's.</summary>
[FilterHas(nameof(BattlePassMatcher.BattlePass))]
public sealed class BattlePassWasActiveLastSessionUserDataSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass), IInitializeSystem
{
    public const string KeySuffix = ".WasActiveLastSession";

    public static string GetKey(BattlePassEntity pass) => BattlePassPrefs.Key(pass.battlePassId.Value, KeySuffix);

    public static void SetWasActive(BattlePassEntity pass, bool active) => BattlePassPrefs.Store.SetBool(GetKey(pass), active);

    public void Initialize()
    {
        foreach (var pass in contexts.battlePass.GetAllBattlePasses())
        {
            pass.wasBattlePassActiveLastSession = BattlePassPrefs.Store.GetBool(GetKey(pass), false);
            SetWasActive(pass, pass.isBattlePassActive);
        }
    }

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
        context.CreateCollector(BattlePassMatcher.BattlePassActive.AddedOrRemoved());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities) SetWasActive(pass, pass.isBattlePassActive);
    }
}
