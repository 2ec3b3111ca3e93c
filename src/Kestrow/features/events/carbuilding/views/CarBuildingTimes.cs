using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>The countdown texts of the event's views.</summary>
public static class CarBuildingTimes
{
    /// <summary>A number that changes whenever <see cref="ButtonText"/>'s text does, and no more often: whole minutes below a day, whole hours above.</summary>
    public static long ButtonStep(TimeSpan left) =>
        CountdownStep.Shown(left, left < TimeSpan.FromDays(1) ? TimeSpan.FromMinutes(1) : TimeSpan.FromHours(1));

    /// <summary>The button's time to the end: days and hours, hours and minutes under a day, minutes under an hour.</summary>
    public static string ButtonText(TimeSpan left)
    {
        if (left < TimeSpan.FromHours(1)) return string.Format(CultureInfo.InvariantCulture, "{0:00}m", left.Minutes);
        if (left < TimeSpan.FromDays(1)) return string.Format(CultureInfo.InvariantCulture, "{0:00}h {1:00}m", left.Hours, left.Minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}d {1:00}h", (int)left.TotalDays, left.Hours);
    }

    /// <summary>The screen's "Time left: …": to the overtime's end during the overtime, else to the period's end.</summary>
    public static string ScreenText(Contexts contexts)
    {
        var end = contexts.game.hasCarBuildingEndTimeStamp ? CarBuildingService.UnixTimeStampToDateTime(contexts.game.carBuildingEndTimeStamp.Value) : DateTime.UnixEpoch;
        var now = TimeService.Instance.UtcNow;
        if (CarBuildingService.IsOvertimeIn(contexts))
        {
            var over = end.AddSeconds(contexts.config.carBuilding.CarBuildingOvertimeDuration) - now;
            return over <= TimeSpan.Zero ? "Time left: 00d 00h" : string.Format(CultureInfo.InvariantCulture, "Time left: {0:00}d {1:00}h", (int)over.TotalDays, over.Hours);
        }
        var left = end - now;
        if (left <= TimeSpan.Zero) return "Time left: 00d 00h";
        if (left < TimeSpan.FromHours(1)) return string.Format(CultureInfo.InvariantCulture, "Time left: {0:00}m", left.Minutes);
        if (left < TimeSpan.FromDays(1)) return string.Format(CultureInfo.InvariantCulture, "Time left: {0:00}h {1:00}m", left.Hours, left.Minutes);
        return string.Format(CultureInfo.InvariantCulture, "Time left: {0:00}d {1:00}h", (int)left.TotalDays, left.Hours);
    }

    /// <summary>The running install's time left.</summary>
    public static string InstallText(TimeSpan left)
    {
        if (left <= TimeSpan.Zero) return "00m 00s remaining to install...";
        if (left < TimeSpan.FromHours(1)) return string.Format(CultureInfo.InvariantCulture, "{0:00}m {1:00}s remaining to install...", left.Minutes, left.Seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}h {1:00}m remaining to install...", (int)left.TotalHours, left.Minutes);
    }
}
