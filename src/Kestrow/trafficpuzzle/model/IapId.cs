using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The id of one of the mode's store products.</summary>
[JsonConverter(typeof(IapIdJsonConverter))]
public sealed class IapId(string name) : Enumeration(name)
{
    public string Id => ToString();
}

/// <summary>Written as its name, one of <see cref="Iap.Ids"/>.</summary>
file sealed class IapIdJsonConverter : JsonConverter<IapId>
{
    public override IapId Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => NamedValueJson.Read(ref reader, Iap.Ids);

    public override void Write(Utf8JsonWriter writer, IapId value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
