using System.Globalization;
using Kestrow.App;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Ostrane.Features.PlayerPrefs;
using Platform.Core;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Services.CrossPromo;

/// <summary>
/// Paces the cross-promotion popup: opened at a session start once the install is old enough, at most
/// <c>MaxDailyCrossPromoImpressions</c> times a UTC day and <c>MaxLifetimeCrossPromoImpressions</c> times in all.
/// The day of the last opening is stored in the device culture's short date form; the invariant "yyyy-MM-dd" form that
/// some saves hold is read too, and a date that cannot be read at all counts as an earlier day.
/// </summary>
public sealed partial class CrossPromoService(Contexts contexts, IAppConfig appConfig, ITimeProvider timeProvider, EnginePlayerPrefs enginePlayerPrefs, DateTime appInstallDate)
{
    public const string DailyImpressionsKey = "Ostrane.CrossPromo.DailyImpressions";
    public const string TotalImpressionsKey = "Ostrane.CrossPromo.TotalImpressions";
    public const string LastShownKey = "Ostrane.CrossPromo.LastShown";
    /// <summary>The invariant form of the stored day that some saves hold.</summary>
    public const string DateFormat = "yyyy-MM-dd";

    private static readonly Logger Logger = Log.For(nameof(CrossPromoService));

    [ProcessStatic] public static partial CrossPromoService? Instance { get; set; }

    public int DailyImpressions => enginePlayerPrefs.GetInt(DailyImpressionsKey, 0);

    public int TotalImpressions => enginePlayerPrefs.GetInt(TotalImpressionsKey, 0);

    /// <summary>Strictly more whole days than <c>DaysToShowCrossPromoAfterInstall</c> since the install.</summary>
    public bool MinDaysPassed =>
        timeProvider.UtcNow.Ticks - appInstallDate.Ticks > appConfig.DaysToShowCrossPromoAfterInstall * TimeSpan.TicksPerDay;

    public bool LifetimeLimitReached => TotalImpressions >= appConfig.MaxLifetimeCrossPromoImpressions;

    /// <summary>The daily cap is reached (a cap below 1 switches the popup off); on a new UTC day the daily count starts again at 0.</summary>
    public bool GetHasReachedDailyLimit()
    {
        if (appConfig.MaxDailyCrossPromoImpressions < 1) return true;
        var stored = enginePlayerPrefs.GetString(LastShownKey, "");
        if (stored.Length == 0) return false;
        if (TryParseDay(stored, out var lastShown) && timeProvider.UtcNow.Date - lastShown < TimeSpan.FromDays(1))
            return DailyImpressions >= appConfig.MaxDailyCrossPromoImpressions;
        enginePlayerPrefs.SetInt(DailyImpressionsKey, 0);
        return false;
    }

    public bool ShouldShow() => MinDaysPassed && !LifetimeLimitReached && !GetHasReachedDailyLimit();

    /// <summary>Opens the popup and counts the impression of today.</summary>
    public void Open()
    {
        contexts.game.CreateAppScreen(Assets.GetCatalog<CrossPromoAddressableAssetsCatalog>(contexts).CrossPromoPopupRef!, false);
        contexts.app.isShowingCrossPromo = true;
        enginePlayerPrefs.SetString(LastShownKey, timeProvider.UtcNow.Date.ToString("d", CultureInfo.CurrentCulture));
        enginePlayerPrefs.SetInt(DailyImpressionsKey, DailyImpressions + 1);
        enginePlayerPrefs.SetInt(TotalImpressionsKey, TotalImpressions + 1);
    }

    public void Close() => contexts.app.isShowingCrossPromo = false;

    /// <summary>The stored day: the device culture's short date, or the invariant year-month-day form some saves hold.</summary>
    public static bool TryParseDay(string text, out DateTime day)
    {
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out day))
        {
            day = Platform.Core.StoredTime.Kept(day.Date, "The last cross-promotion day");
            return true;
        }
        Logger.Warn($"The last cross-promotion day \"{(text.Length > 40 ? text[..40] : text)}\" cannot be read; it counts as an earlier day.");
        return false;
    }
}
