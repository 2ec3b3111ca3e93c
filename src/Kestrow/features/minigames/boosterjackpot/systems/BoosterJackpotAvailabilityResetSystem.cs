using Kestrow.App;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>
/// On the first frame strictly after the stored instant: two plays again, and the next reset at the coming UTC
/// midnight. A stored instant further ahead than one day (a clock that ran ahead and came back) can never have been
/// set by this system, so it is due at once rather than holding the plays back until that date.
/// </summary>
public sealed class BoosterJackpotAvailabilityResetSystem(Contexts contexts) : IExecuteSystem
{
    public const int DailyPlays = 2;

    private static readonly Logger Logger = Log.For(nameof(BoosterJackpotAvailabilityResetSystem));

    public void Execute()
    {
        if (!contexts.config.hasBoosterJackpotConfig || !contexts.config.boosterJackpot.Enabled) return;
        var now = TimeService.Instance.UtcNow;
        var state = contexts.gameState;
        if (state.hasBoosterJackpotAvailabilityResetDateTime && now <= state.boosterJackpotAvailabilityResetDateTime.Value)
        {
            var reset = state.boosterJackpotAvailabilityResetDateTime.Value;
            if (reset - now <= TimeSpan.FromDays(1)) return;
            Logger.Warn($"The booster jackpot's reset {reset:O} is more than a day ahead of now ({now:O}); it is due now.");
        }
        state.ReplaceBoosterJackpotAvailable(DailyPlays);
        state.ReplaceBoosterJackpotAvailabilityResetDateTime(DateTime.SpecifyKind(now.Date.AddDays(1), DateTimeKind.Utc));
    }
}
