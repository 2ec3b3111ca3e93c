using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>With the daily reset on, a launch on another day of the month than the last session's restarts the count at 1.</summary>
public sealed class SessionNumberDailyResetSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var config = contexts.config;
        if (!config.hasSessionBasedIntersConfig || !config.sessionBasedInters.Enabled || !config.sessionBasedInters.DailyReset) return;
        var app = contexts.app;
        if (!app.hasSessionStart || !app.hasLastSessionStart) return;
        // Only the day of the month is compared: the same day a month later keeps counting.
        if (app.sessionStart.Value.Day != app.lastSessionStart.Value.Day) app.ReplaceSessionNumber(1);
    }
}
