using System.Globalization;

/// <summary>Date-time texts of the privacy settings: parsed in the invariant culture with no style options.</summary>
internal static class PrivacyDates
{
    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
