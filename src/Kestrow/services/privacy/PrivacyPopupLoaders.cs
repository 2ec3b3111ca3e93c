using Kestrow.App;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Ostrane.Features.PlayerPrefs;
using Platform.Logging;

namespace Kestrow.Services.Privacy;

// The start-up privacy popups. Each decides whether its popup is due and, when it is, opens it as an app popup
// bound to a completion handle and hands back the handle's task: start-up waits until the player answered.

public static class ShowPrivacyPolicyAndTosPopupLoader
{
    /// <summary>
    /// True once the new-policy popup was shown and accepted; false at once when it is not due. A start date that
    /// does not parse counts as begun: a player without a valid acceptance always accepts before playing.
    /// </summary>
    public static async Task<bool> Start(Contexts contexts, bool requiresConsent)
    {
        var started = !PrivacyDates.TryParse(contexts.config.app.MigrationPeriodStart, out var start)
                      || TimeService.Instance.UtcNow.Ticks >= start.Ticks;
        if (!requiresConsent || !started) return false;
        await GdprPopupLoader.Open(contexts, GdprScreens.Catalog(contexts).NewPolicyAgreementPopupRef);
        return true;
    }
}

public static class ShowGdprPopupLoader
{
    /// <summary>The consent flow for a GDPR player who has not confirmed the age yet; completes when it is answered.</summary>
    public static Task Start(Contexts contexts, bool isUserAffectedByGdpr, GdprStatus gdprAge) =>
        gdprAge != GdprStatus.OptIn && isUserAffectedByGdpr
            ? GdprPopupLoader.Open(contexts, GdprScreens.Catalog(contexts).GdprPopupRef)
            : Task.CompletedTask;
}

/// <summary>Opens one start-up privacy popup with a new completion handle.</summary>
internal static class GdprPopupLoader
{
    public static Task<bool> Open(Contexts contexts, AssetReference reference)
    {
        var handle = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        contexts.game.CreateAsyncAppPopup(reference, false, handle);
        return handle.Task;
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
        // A window whose ends do not both parse, or that ends before it starts, is no window: shown to everyone,
        // the notice would greet every returning player of a bad publish.
        var (startText, endText) = (app.PrivacyPolicyMigrationPopupStartTime ?? "", app.PrivacyPolicyMigrationPopupEndTime ?? "");
        if (!PrivacyDates.TryParse(startText, out var from) || !PrivacyDates.TryParse(endText, out var to) || to < from)
        {
            if (startText.Length > 0 || endText.Length > 0)
                Logger.Warn($"The privacy migration window \"{startText}\" to \"{endText}\" is no window of two dates, the first first; the notice is not shown.");
            return Task.CompletedTask;
        }
        if (now < from.Ticks || now > to.Ticks) return Task.CompletedTask;
        // Marked before the answer: a notice closed by quitting the game counts as shown.
        playerPrefs.SetInt(DisplayedKey, 1);
        Logger.Info("Showing the privacy migration notice.");
        return GdprPopupLoader.Open(contexts, GdprScreens.Catalog(contexts).PrivacyPolicyMigrationPopupRef);
    }
}
