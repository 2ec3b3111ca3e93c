using System.Globalization;
using Kestrow.Services.Texts;

namespace Kestrow.Features.Daily.Quests.Views;

/// <summary>The countdown texts of the task screens.</summary>
public static class QuestTimers
{
    /// <summary>"mm"m "ss"s under an hour, "hh"h "mm"m under a day, else days and hours.</summary>
    public static string Countdown(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        if (span < TimeSpan.FromHours(1)) return string.Format(CultureInfo.InvariantCulture, "{0:mm}m {1:ss}s", span, span);
        if (span < TimeSpan.FromDays(1)) return string.Format(CultureInfo.InvariantCulture, "{0:hh}h {1:mm}m", span, span);
        return string.Format(CultureInfo.InvariantCulture, "{0:%d}d {1:hh}h", span, span);
    }

    /// <summary>"new tasks in: hh:mm:ss" to the next local midnight, in the language of <paramref name="texts"/>: the daily tasks' timer (the Christmas screen has a text of its own).</summary>
    public static string UntilMidnight(Localization texts, DateTime now)
    {
        var left = now.Date.AddDays(1) - now;
        return texts.DailyQuestsRefreshTimer(string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds));
    }
}
