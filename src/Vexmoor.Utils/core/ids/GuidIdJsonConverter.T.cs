using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Ids;

/// <summary>Writes an identifier as its 36-character lower-case text.</summary>
public sealed class GuidIdJsonConverter<T> : JsonConverter<T> where T : struct, IGuidId<T>
{
    public override T Read(ref System.Text.Json.Utf8JsonReader reader, Type typeToConvert, System.Text.Json.JsonSerializerOptions options) =>
        T.FromGuid(reader.GetGuid());

    public override void Write(System.Text.Json.Utf8JsonWriter writer, T value, System.Text.Json.JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToGuid().ToString("D"));
}
