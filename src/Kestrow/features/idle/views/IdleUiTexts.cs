using System.Globalization;

namespace Kestrow.Features.Idle.Views;

/// <summary>The idle screens' texts, localised with their placeholders filled.</summary>
public static class IdleUiTexts
{
    public static string Text(Contexts contexts, string key, params (string Name, object Value)[] values)
    {
        var parameters = values.Select(v => (v.Name, Convert.ToString(v.Value, CultureInfo.InvariantCulture) ?? "")).ToArray();
        if (contexts.app.hasLocalization) return contexts.app.localization.value.Format(key, parameters);
        return key;
    }

    /// <summary>Minutes and seconds, or hours and minutes for an hour and more.</summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return left.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}h {1:00}m", (int)left.TotalHours, left.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", left.Minutes, left.Seconds);
    }
}
