
/*
 * Holds a calendar date and time as separate numbers plus its kind, and converts to and from
 * DateTime through implicit operators. Equality compares the stored components, not the moments
 * they stand for.
 */
namespace Vexmoor.Utils.Serialization;

/// <summary>A date and time stored as its components, to the second.</summary>
[System.Text.Json.Serialization.JsonConverter(typeof(SerializableDateTimeConverter))]
public struct SerializableDateTime : IEquatable<SerializableDateTime>
{
    /// <summary>
    /// Compare with this before converting, because year, month and day 0 form no date.
    /// </summary>
    public static readonly SerializableDateTime None = default;

    public int Year;
    public int Month;
    public int Day;
    public int Hour;
    public int Minute;
    public int Second;
    public DateTimeKind DateTimeKind;

    /// <summary>
    /// Fractions of a second are dropped, so 12:30:45.900 comes back as 12:30:45 and a round trip
    /// can yield a slightly earlier time.
    /// </summary>
    public static SerializableDateTime FromDateTime(DateTime dateTime) => new()
    {
        Year = dateTime.Year,
        Month = dateTime.Month,
        Day = dateTime.Day,
        Hour = dateTime.Hour,
        Minute = dateTime.Minute,
        Second = dateTime.Second,
        DateTimeKind = dateTime.Kind,
    };

    /// <summary>The date-time of the components; components outside the calendar (as in <see cref="None"/>) throw.</summary>
    public readonly DateTime ToDateTime() => new(Year, Month, Day, Hour, Minute, Second, DateTimeKind);

    public static implicit operator SerializableDateTime(DateTime dateTime) => FromDateTime(dateTime);
    /// <summary>
    /// This conversion can throw without a visible call, since it goes through ToDateTime.
    /// </summary>
    public static implicit operator DateTime(SerializableDateTime stored) => stored.ToDateTime();

    /// <summary>
    /// The kind counts too: the same clock time as Utc and as Local is unequal here, though
    /// DateTime's own comparison ignores the kind.
    /// </summary>
    public readonly bool Equals(SerializableDateTime other) =>
        Year == other.Year && Month == other.Month && Day == other.Day && Hour == other.Hour && Minute == other.Minute
        && Second == other.Second && DateTimeKind == other.DateTimeKind;

    public override readonly bool Equals(object? obj) => obj is SerializableDateTime other && Equals(other);
    /// <summary>
    /// Must combine the same fields that Equals compares, or equal values could land in different
    /// hash buckets.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(Year, Month, Day, Hour, Minute, Second, DateTimeKind);
    public static bool operator ==(SerializableDateTime left, SerializableDateTime right) => left.Equals(right);
    public static bool operator !=(SerializableDateTime left, SerializableDateTime right) => !left.Equals(right);
}
