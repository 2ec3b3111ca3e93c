using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Which offer card shows an offer, and in which part of the shop.</summary>
[JsonConverter(typeof(OfferViewTypeJsonConverter))]
public sealed class OfferViewType(string name) : Enumeration(name);

/// <summary>Written as its name, one of <see cref="OfferViewTypes.All"/>.</summary>
file sealed class OfferViewTypeJsonConverter : JsonConverter<OfferViewType>
{
    public override OfferViewType Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => NamedValueJson.Read(ref reader, OfferViewTypes.All);

    public override void Write(Utf8JsonWriter writer, OfferViewType value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
