using Ostrane.Features.PlayerPrefs;
using Platform.Logging;

// The start-up privacy popups. Each decides whether its popup is due exactly as start-up needs; the popup
// screens themselves are not built yet, so a due popup is logged and start-up goes on as if it had been closed
// without an answer (stored consents stay as they are).

public static class ShowPrivacyPolicyAndTosPopupLoader
{
    private static readonly Logger Logger = Log.For(nameof(ShowPrivacyPolicyAndTosPopupLoader));

    /// <summary>True when the new-policy popup was shown and closed; false at once when it is not due.</summary>
    public static Task<bool> Start(Contexts contexts, bool requiresConsent)
    {
        var migrationStart = contexts.config.app.MigrationPeriodStart;
        var due = requiresConsent
                  && (!PrivacyDates.TryParse(migrationStart, out var start) || start.Ticks <= TimeService.Instance.UtcNow.Ticks);
        if (due) Logger.Info("The new-policy agreement popup is due but has no screen in this build; going on without it.");
        return Task.FromResult(false);
    }
}

public static class ShowGdprPopupLoader
{
    private static readonly Logger Logger = Log.For(nameof(ShowGdprPopupLoader));

    public static Task Start(Contexts contexts, bool isUserAffectedByGdpr, GdprStatus gdprAge)
    {
        if (isUserAffectedByGdpr && gdprAge != GdprStatus.OptIn)
            Logger.Info("The GDPR consent popup is due but has no screen in this build; the stored consents stay.");
        return Task.CompletedTask;
    }
}

public static class ShowConsentAlertOnAppStartLoader
{
    private static readonly Logger Logger = Log.For(nameof(ShowConsentAlertOnAppStartLoader));

    public static Task Start(bool consentAlertShowOnAppStart)
    {
        Logger.Debug("Skip Consent Alert");
        return Task.CompletedTask;
    }
}

public static class ShowPrivacyMigrationPopupLoader
{
    public const string DisplayedKey = "Migration_Notification_Displayed";

    private static readonly Logger Logger = Log.For(nameof(ShowPrivacyMigrationPopupLoader));

    public static Task Start(Contexts contexts, IIntegerPlayerPrefs playerPrefs)
    {
        if (playerPrefs.HasKey(DisplayedKey)) return Task.CompletedTask;
        var app = contexts.config.app;
        var now = TimeService.Instance.UtcNow.Ticks;
        // Either time unparsable counts as outside the notice window.
        if (!PrivacyDates.TryParse(app.PrivacyPolicyMigrationPopupStartTime, out var from)
            || !PrivacyDates.TryParse(app.PrivacyPolicyMigrationPopupEndTime, out var to)
            || now < from.Ticks || now > to.Ticks)
        {
            return Task.CompletedTask;
        }
        playerPrefs.SetInt(DisplayedKey, 1);
        Logger.Info("The privacy migration notice is due but has no screen in this build; marked as shown.");
        return Task.CompletedTask;
    }
}

public static class ShowForceUpdatePopupLoader
{
    private static readonly Logger Logger = Log.For(nameof(ShowForceUpdatePopupLoader));

    public static Task Start(Contexts contexts)
    {
        if (Version.TryParse(ApplicationInfo.Version, out var current)
            && Version.TryParse(contexts.config.app.LatestAppVersion, out var latest)
            && current < latest)
        {
            Logger.Info($"Version {latest} is available (this is {current}); the forced-update popup has no screen in this build.");
        }
        return Task.CompletedTask;
    }
}
