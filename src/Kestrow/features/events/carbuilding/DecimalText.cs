using System.Globalization;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding;

/// <summary>Reads and writes a long kept as decimal text; unreadable text reads as the fallback.</summary>
public static class DecimalText
{
    /// <summary>The stored number, or <paramref name="fallback"/> with one line naming the key when the text holds none.</summary>
    public static long Read(string key, long fallback = 0)
    {
        var text = GamePreferences.Store.GetString(key, "0");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        PersistedValue.Unreadable(key, text);
        return fallback;
    }

    public static void Write(string key, long value) => GamePreferences.Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
}
