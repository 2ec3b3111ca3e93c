using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Serialization;

/// <summary>A month of a year, from stored data.</summary>
public struct SerializableDateTimeMonth : IEquatable<SerializableDateTimeMonth>
{
    // Filled by the serializer from stored data; there is no other way to make one.
#pragma warning disable CS0649
    [JsonInclude, JsonPropertyName("_year")]
    internal int _year;

    [JsonInclude, JsonPropertyName("_month")]
    internal int _month;
#pragma warning restore CS0649

    /// <summary>Midnight of the month's first day.</summary>
    public static implicit operator DateTime(SerializableDateTimeMonth month) => new(month._year, month._month, 1);

    public readonly bool Equals(SerializableDateTimeMonth other) => _year == other._year && _month == other._month;
    public override readonly bool Equals(object? obj) => obj is SerializableDateTimeMonth other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(_year, _month);
    public static bool operator ==(SerializableDateTimeMonth left, SerializableDateTimeMonth right) => left.Equals(right);
    public static bool operator !=(SerializableDateTimeMonth left, SerializableDateTimeMonth right) => !left.Equals(right);
}
