using Kestrow.App;
using Kestrow.Services;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>
/// On the first frame strictly after the stored instant: two plays again, and the next reset at the coming UTC
/// midnight. A stored instant further ahead than one day (a clock that ran ahead and came back) can never have been
/// set by this system, so it is due at once rather than holding the plays back until that date. Between resets it
/// sleeps until just past the instant on the wall clock's alarms (which ring at once when the clock goes back, is
/// replaced or changes its offset), or until the instant is set from elsewhere (a load, a debug tool) or the
/// configuration changes.
/// </summary>
public sealed class BoosterJackpotAvailabilityResetSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    public const int DailyPlays = 2;

    private static readonly Logger Logger = Log.For(nameof(BoosterJackpotAvailabilityResetSystem));

    private readonly DateWake _wake = DateWake.OrConfig(contexts,
        contexts.gameState.CreateCollector(GameStateMatcher.BoosterJackpotAvailabilityResetDateTime.AddedOrRemoved()), ConfigMatcher.BoosterJackpotConfig);

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        _wake.Clear();
        _wake.Date.Cancel();
        if (!contexts.config.hasBoosterJackpotConfig || !contexts.config.boosterJackpot.Enabled) return;
        var now = TimeService.Instance.UtcNow;
        var state = contexts.gameState;
        if (state.hasBoosterJackpotAvailabilityResetDateTime && now <= state.boosterJackpotAvailabilityResetDateTime.Value)
        {
            var reset = state.boosterJackpotAvailabilityResetDateTime.Value;
            if (reset - now <= TimeSpan.FromDays(1))
            {
                // Due on the first reading strictly after the instant.
                _wake.Date.At(TimeService.WallTime(reset.AddTicks(1)));
                return;
            }
            Logger.Warn($"The booster jackpot's reset {reset:O} is more than a day ahead of now ({now:O}); it is due now.");
        }
        state.ReplaceBoosterJackpotAvailable(DailyPlays);
        var next = DateTime.SpecifyKind(now.Date.AddDays(1), DateTimeKind.Utc);
        state.ReplaceBoosterJackpotAvailabilityResetDateTime(next);
        _wake.Clear();
        _wake.Date.At(TimeService.WallTime(next.AddTicks(1)));
    }
}
