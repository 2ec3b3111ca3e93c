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
        // Outside only between two readable ends (both inclusive); a window that does not read is no limit.
        if (PrivacyDates.TryParse(app.PrivacyPolicyMigrationPopupStartTime, out var from)
            && PrivacyDates.TryParse(app.PrivacyPolicyMigrationPopupEndTime, out var to)
            && (now < from.Ticks || now > to.Ticks))
            return Task.CompletedTask;
        // Marked before the answer: a notice closed by quitting the game counts as shown.
        playerPrefs.SetInt(DisplayedKey, 1);
        Logger.Info("Showing the privacy migration notice.");
        return GdprPopupLoader.Open(contexts, GdprScreens.Catalog(contexts).PrivacyPolicyMigrationPopupRef);
    }
}
