/*
 * Maps a stored date and time to and from a JSON object of numbers. Read takes the properties in
 * any order and leaves absent ones at zero, while Write emits just the current names. Neither
 * checks the calendar, so an impossible date loads and fails only when ToDateTime is called.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Serialization;

/// <summary>
/// Stores a <see cref="SerializableDateTime"/> under its field names; reads the older names "_year" … "_dateTimeKind"
/// too, so records written before the rename load with their date.
/// </summary>
public sealed class SerializableDateTimeConverter : JsonConverter<SerializableDateTime>
{
    public override SerializableDateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A stored date and time is an object.");
        var stored = new SerializableDateTime();
        // Each pass starts on a property name and must end on the last token of its value, so that
        // an end-of-object met here is this object's own.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "Year" or "_year": stored.Year = reader.GetInt32(); break;
                case "Month" or "_month": stored.Month = reader.GetInt32(); break;
                case "Day" or "_day": stored.Day = reader.GetInt32(); break;
                case "Hour" or "_hour": stored.Hour = reader.GetInt32(); break;
                case "Minute" or "_minute": stored.Minute = reader.GetInt32(); break;
                case "Second" or "_second": stored.Second = reader.GetInt32(); break;
                // The cast accepts any number; an undefined kind surfaces later, when the DateTime
                // constructor rejects it.
                case "DateTimeKind" or "_dateTimeKind": stored.DateTimeKind = (DateTimeKind)reader.GetInt32(); break;
                // Skip passes over a whole nested object or array; otherwise its inner
                // end-of-object would stop the loop early.
                default: reader.Skip(); break;
            }
        }
        return stored;
    }

    public override void Write(Utf8JsonWriter writer, SerializableDateTime value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("Year", value.Year);
        writer.WriteNumber("Month", value.Month);
        writer.WriteNumber("Day", value.Day);
        writer.WriteNumber("Hour", value.Hour);
        writer.WriteNumber("Minute", value.Minute);
        writer.WriteNumber("Second", value.Second);
        // Written as a number because Read takes it with GetInt32, which would throw on a name.
        writer.WriteNumber("DateTimeKind", (int)value.DateTimeKind);
        writer.WriteEndObject();
    }
}
