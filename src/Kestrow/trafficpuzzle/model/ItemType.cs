using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>What kind of thing an offer gives.</summary>
[JsonConverter(typeof(ItemTypeJsonConverter))]
public sealed class ItemType(string name) : Enumeration(name);

/// <summary>Written as its name, one of <see cref="ItemTypes.All"/>.</summary>
file sealed class ItemTypeJsonConverter : JsonConverter<ItemType>
{
    public override ItemType Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => NamedValueJson.Read(ref reader, ItemTypes.All);

    public override void Write(Utf8JsonWriter writer, ItemType value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
