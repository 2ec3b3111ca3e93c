using Kestrow.App;
using Ostrane.Features.PlayerPrefs;
using Platform.Logging;

namespace Kestrow.Services.Privacy;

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
