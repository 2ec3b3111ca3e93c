using Kestrow.App;
using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>The fixed texts of the pass's countdowns.</summary>
public static class BattlePassTexts
{
    /// <summary>"2d 05h" from a day on, "03h 07m" from an hour on, else "04m 09s"; nothing left reads "00m 00s".</summary>
    public static string PassCountdown(double seconds)
    {
        var span = CountdownSpan(seconds);
        if (span.TotalDays >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:%d}d {1:hh}h", span, span);
        if (span.TotalHours >= 1) return string.Format(CultureInfo.InvariantCulture, "{0:hh}h {1:mm}m", span, span);
        return string.Format(CultureInfo.InvariantCulture, "{0:mm}m {1:ss}s", span, span);
    }

    /// <summary>
    /// A number that changes exactly when <see cref="PassCountdown"/>'s text does: a view writes the text again (a new
    /// string) only then, once an hour while days are shown, once a minute while hours are.
    /// </summary>
    public static long PassCountdownStep(double seconds)
    {
        var span = CountdownSpan(seconds);
        var unit = span.TotalDays >= 1 ? TimeSpan.FromHours(1) : span.TotalHours >= 1 ? TimeSpan.FromMinutes(1) : TimeSpan.FromSeconds(1);
        return CountdownStep.Shown(span, unit);
    }

    private static TimeSpan CountdownSpan(double seconds) => TimeSpan.FromSeconds(Math.Max(seconds, 0));

    /// <summary>The booster's time as hours of the day and minutes: 1 h 30 min reads "01:30h", 26 h 5 min "02:05h".</summary>
    public static string BoosterCountdown(double seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:hh\\:mm}h", TimeSpan.FromSeconds(Math.Max(seconds, 0)));

    /// <summary>The pass countdown turns urgent strictly below the configured minutes.</summary>
    public static bool IsPassUrgent(IBattlePassConfig config, double seconds) => seconds / 60 < config.CountdownMinutesTillUrgency;

    /// <summary>The booster countdown turns urgent at 30 minutes and below.</summary>
    public static bool IsBoosterUrgent(double seconds) => seconds <= 30 * 60;

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
