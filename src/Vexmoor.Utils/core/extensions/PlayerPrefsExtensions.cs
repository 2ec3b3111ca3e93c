using System.Globalization;
using Platform.Core;
using Platform.Preferences;

namespace Vexmoor.Utils.Extensions;

/// <summary>
/// Booleans, 64-bit integers, doubles, dates and enumeration values in the preferences store, one entry per key.
/// The stored forms are a persisted format: flags and enumerations as integers, 64-bit integers as decimal text,
/// doubles as general text with 15 significant digits, dates as that text of their Unix seconds. Numbers are written
/// in the invariant culture, so a value written under one culture reads back under any other; texts that earlier
/// versions wrote in the device's culture (a decimal comma, another minus sign) still read back.
/// Nothing here saves the store to disk: that is the store owner's call.
/// </summary>
public static class PlayerPrefsExtensions
{
    private const string DoubleFormat = "G15";

    public static void SetBool(this IPreferences prefs, string key, bool value) => prefs.SetInt(key, value ? 1 : 0);

    /// <summary>Whether the stored integer is non-zero; an absent key reads as false.</summary>
    public static bool GetBool(this IPreferences prefs, string key) => prefs.GetInt(key) != 0;

    public static bool GetBool(this IPreferences prefs, string key, bool defaultValue) => prefs.GetInt(key, defaultValue ? 1 : 0) != 0;

    public static void SetLong(this IPreferences prefs, string key, long value) =>
        prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored integer; an absent key or a text that is no integer raises a format error.</summary>
    public static long GetLong(this IPreferences prefs, string key) => ParseLong(prefs.GetString(key));

    public static long GetLong(this IPreferences prefs, string key, long defaultValue) =>
        ParseLong(prefs.GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture)));

    public static void SetDouble(this IPreferences prefs, string key, double value) => prefs.SetString(key, FormatDouble(value));

    /// <summary>The stored number; an absent key or a text that is no number raises a format error.</summary>
    public static double GetDouble(this IPreferences prefs, string key) => ParseDouble(prefs.GetString(key));

    public static double GetDouble(this IPreferences prefs, string key, double defaultValue) =>
        ParseDouble(prefs.GetString(key, FormatDouble(defaultValue)));

    /// <summary>Stores the date's Unix seconds; its kind is not converted (a local date keeps its wall-clock value).</summary>
    public static void SetDateTime(this IPreferences prefs, string key, DateTime value) =>
        prefs.SetString(key, FormatDouble(value.DateTimeToUnixTimeStamp()));

    /// <summary>
    /// The stored date to the millisecond, as UTC; <paramref name="defaultValue"/> when the stored number is negative.
    /// A date outside the calendar the game keeps is moved to its nearer end, with a line (<see cref="StoredTime"/>).
    /// An absent key or a text that is no number raises a format error (callers test the key first).
    /// </summary>
    public static DateTime GetDateTime(this IPreferences prefs, string key, DateTime defaultValue)
    {
        var seconds = ParseDouble(prefs.GetString(key));
        if (seconds < 0) return defaultValue;
        return seconds <= StoredTime.LatestUnixSeconds
            ? DateTimeExtensions.UnixTimeStampToDateTime(seconds)
            : StoredTime.FromSecondsAfter(DateTimeExtensions.Epoch, seconds, key);
    }

    public static void SetEnum<T>(this IPreferences prefs, string key, T value) where T : struct, Enum =>
        prefs.SetInt(key, Convert.ToInt32(value, CultureInfo.InvariantCulture));

    /// <summary>The enumeration value with the stored integer, also one that names no member; absent reads as 0.</summary>
    public static T GetEnum<T>(this IPreferences prefs, string key) where T : struct, Enum => ToEnum<T>(prefs.GetInt(key));

    public static T GetEnum<T>(this IPreferences prefs, string key, T defaultValue) where T : struct, Enum =>
        ToEnum<T>(prefs.GetInt(key, Convert.ToInt32(defaultValue, CultureInfo.InvariantCulture)));

    private static T ToEnum<T>(int value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);

    private static string FormatDouble(double value) => value.ToString(DoubleFormat, CultureInfo.InvariantCulture);

    private static long ParseLong(string text)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        // A text of an earlier version written in the device's culture; raises the format or overflow error.
        return long.Parse(text, NumberStyles.Integer, CultureInfo.CurrentCulture);
    }

    private static double ParseDouble(string text)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        // Earlier versions wrote the device culture's text, which never holds group separators: a lone comma is
        // that culture's decimal separator, whatever the culture reading it now.
        if (text.IndexOf('.') < 0 && text.IndexOf(',') == text.LastIndexOf(',') &&
            double.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return value;
        return double.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture);
    }
}
