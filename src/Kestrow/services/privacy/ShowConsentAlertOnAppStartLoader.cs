/*
 * Shows no alert: Start logs a debug line and returns a completed task whatever its arguments, so
 * awaiting it never delays start-up.
 */
using Platform.Logging;

namespace Kestrow.Services.Privacy;

public static class ShowConsentAlertOnAppStartLoader
{
    private static readonly Logger Logger = Log.For(typeof(ShowConsentAlertOnAppStartLoader).FullName!);

    public static Task Start(Contexts contexts, bool consentAlertShowOnAppStart)
    {
        Logger.Debug("Skip Consent Alert");
        return Task.CompletedTask;
    }
}
