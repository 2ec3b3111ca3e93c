using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A kind of the mode's currency; equal by name.</summary>
[JsonConverter(typeof(CurrencyTypeJsonConverter))]
public sealed class CurrencyType(string name) : Enumeration(name);

/// <summary>Written as its name, one of <see cref="CurrencyTypes.All"/>.</summary>
file sealed class CurrencyTypeJsonConverter : JsonConverter<CurrencyType>
{
    public override CurrencyType Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => NamedValueJson.Read(ref reader, CurrencyTypes.All);

    public override void Write(Utf8JsonWriter writer, CurrencyType value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
