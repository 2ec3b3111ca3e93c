using Kestrow.App;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>A return from the background more than the time-out after the last foreground stretch began starts a new session.</summary>
[FilterLacks(nameof(AppMatcher.AppPaused))]
public sealed class SessionTimeoutSystem(Contexts contexts) : SessionBasedIntersReactiveSystem(contexts, OnReturnFromBackground(contexts))
{
    protected override void Run()
    {
        var app = Contexts.app;
        if (!app.hasSessionDateTime) return;
        var elapsed = (TimeService.Instance.Now - app.sessionDateTime.Value).TotalSeconds;
        if (elapsed > Contexts.config.sessionBasedInters.SessionTimeoutSeconds)
        {
            app.ReplaceSessionNumber(app.hasSessionNumber ? app.sessionNumber.Value + 1 : 1);
        }
    }
}
