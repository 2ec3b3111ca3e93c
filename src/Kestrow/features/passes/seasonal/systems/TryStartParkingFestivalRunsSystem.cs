using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Varnix;

namespace Kestrow.Features.Passes.Seasonal.Systems;

/// <summary>
/// The festival's chain: whenever run A's (or B's) player end date is known, run B's (or C's) window is written
/// to open five days after the calendar day of that end, for its own run's length, and the run is asked to start.
/// Both are gated by A's switch; the dates are written invariantly ("MM/dd/yyyy") whatever the device's locale.
/// </summary>
[FilterHas(nameof(BattlePassMatcher.BattlePassConfig))]
public sealed class TryStartParkingFestivalRunsSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    public const string DateFormat = "MM/dd/yyyy";
    public const int DelayBetweenRunsInDays = 5;

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassPlayerEndDate);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        var a = entities.FirstOrDefault(e => e.battlePassConfig.Value is IParkingFestivalAConfig);
        var gate = a is not null && a.battlePassConfig.Value.BattlePassEnabled;
        if (!gate) return;
        if (contexts.config.hasParkingFestivalBConfig) Schedule(contexts.config.parkingFestivalB, a!);
        var b = entities.FirstOrDefault(e => e.battlePassConfig.Value is IParkingFestivalBConfig);
        if (b is not null && contexts.config.hasParkingFestivalCConfig) Schedule(contexts.config.parkingFestivalC, b);
    }

    private void Schedule(IParkingFestivalBConfig next, BattlePassEntity previous) => Schedule(next.DurationSeconds, previous, (s, e) => (next.StartDate, next.EndDate) = (s, e), next);

    private void Schedule(IParkingFestivalCConfig next, BattlePassEntity previous) => Schedule(next.DurationSeconds, previous, (s, e) => (next.StartDate, next.EndDate) = (s, e), next);

    private void Schedule(int duration, BattlePassEntity previous, Action<string, string> write, IBattlePassConfig next)
    {
        var start = GetStartDateRelativeToPreviousRun(previous);
        write(Format(start), Format(Platform.Core.StoredTime.AddSeconds(start, duration)));
        TryStartBattlePass(next);
    }

    /// <summary>Midnight UTC of the day the previous run ended, plus five days.</summary>
    public static DateTime GetStartDateRelativeToPreviousRun(BattlePassEntity previous) =>
        global::Kestrow.Features.BattlePass.Module.Systems.BattlePassTryStartSystem.FromUnixSeconds(previous.battlePassPlayerEndDate.Value).Date.AddDays(DelayBetweenRunsInDays);

    public static string Format(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    private void TryStartBattlePass(IBattlePassConfig config)
    {
        if (contexts.battlePass.GetBattlePassById(config.BattlePassSettingsConfiguration.EventId) is { } pass) pass.isTryStartBattlePass = true;
    }
}
