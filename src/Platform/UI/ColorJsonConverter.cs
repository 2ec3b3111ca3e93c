/*
 * Reads a colour from a hex string through Color.FromHex, or from an object of channels token by
 * token, and writes the object form. The JsonConverter attribute on Color brings the serializer
 * here. Object channels are kept as written, without clamping.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform.UI;

/// <summary>
/// A colour in configuration files: an object of channels (<c>{"R": 1, "G": 0.5, "B": 0, "A": 1}</c>, a missing
/// alpha is 1) or a hex string (<c>"#FF8000"</c>, <c>"#FF800080"</c>). Written as the object.
/// </summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            try
            {
                return Color.FromHex(reader.GetString()!);
            }
            catch (FormatException e)
            {
                // Rethrown so that a malformed hex string surfaces as a JSON error, like the other
                // bad shapes here.
                throw new JsonException(e.Message, e);
            }
        }
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A colour is an object of R, G, B and A, or a hex string.");
        // Channels left out keep these values: {"R": 1} gives (1, 0, 0, 1), opaque red.
        float r = 0, g = 0, b = 0, a = 1;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            // Each turn starts on a property name and ends on its value, so the loop stops on the
            // object's own end token, where the serializer expects a converter to finish. A
            // repeated channel takes its last value.
            var name = reader.GetString();
            reader.Read();
            var value = reader.GetSingle();
            switch (name)
            {
                case "R" or "r": r = value; break;
                case "G" or "g": g = value; break;
                case "B" or "b": b = value; break;
                case "A" or "a": a = value; break;
                default: throw new JsonException($"A colour has no channel '{name}'.");
            }
        }
        return new Color(r, g, b, a);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("R", value.R);
        writer.WriteNumber("G", value.G);
        writer.WriteNumber("B", value.B);
        writer.WriteNumber("A", value.A);
        writer.WriteEndObject();
    }
}
