
namespace Vexmoor.Utils.Serialization;

/// <summary>A time span stored as its components; a new one holds the smallest span there is.</summary>
public class SerializableTimeSpan
{
    public int Days = TimeSpan.MinValue.Days;
    public int Hours = TimeSpan.MinValue.Hours;
    public int Minutes = TimeSpan.MinValue.Minutes;
    public int Seconds = TimeSpan.MinValue.Seconds;
    public int Milliseconds = TimeSpan.MinValue.Milliseconds;

    /// <summary>Components beyond their usual ranges carry over; a total out of range throws an overflow error.</summary>
    public TimeSpan ToTimeSpan() => new(Days, Hours, Minutes, Seconds, Milliseconds);

    public static implicit operator TimeSpan(SerializableTimeSpan stored) => stored.ToTimeSpan();
}
