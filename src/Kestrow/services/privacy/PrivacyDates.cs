using System.Globalization;

namespace Kestrow.Services.Privacy;

/// <summary>Date-time texts of the privacy settings: parsed in the invariant culture with no style options.</summary>
internal static class PrivacyDates
{
    public static bool TryParse(string? text, out DateTime value) =>
        Platform.Core.StoredTime.Kept(DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value), ref value, "A privacy date");

    /// <summary>The invariant culture's general form ("MM/dd/yyyy HH:mm:ss"), which <see cref="TryParse"/> reads back.</summary>
    public static string Format(DateTime value) => value.ToString("G", CultureInfo.InvariantCulture);
}
