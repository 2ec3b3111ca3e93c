
/*
 * Reacts to a session number being set by choosing between two pacing pairs and overwriting the
 * app configuration's ad-free seconds and skips.
 */
namespace Kestrow.Monetization.Ads;

/// <summary>Writes the pacing pair of the current session into the app configuration.</summary>
public sealed class SessionBasedIntersSystem(Contexts contexts) : SessionBasedIntersReactiveSystem(contexts, OnSessionNumber(contexts))
{
    protected override void Run()
    {
        var tuning = Contexts.config.sessionBasedInters;
        var app = Contexts.config.app;
        // Strictly below: with a threshold of 3, sessions 1 and 2 get the lower pair and session 3
        // the upper.
        var below = Contexts.app.sessionNumber.Value < tuning.SessionThreshold;
        app.AdFreeSeconds = below ? tuning.BelowThresholdAdFreeSeconds : tuning.AboveThresholdAdFreeSeconds;
        app.AdFreeSkips = below ? tuning.BelowThresholdAdFreeSkips : tuning.AboveThresholdAdFreeSkips;
    }
}
