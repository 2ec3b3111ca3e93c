using System.Globalization;
using Kestrow.App;
using Kestrow.Services.Analytics;
using Platform.Logging;
using Varnix;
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
