/*
 * Defines the named value that tells kinds of cost apart, together with its JSON form: a string
 * looked up among the known kinds when read and taken from ToString when written.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>How an offer is paid.</summary>
[JsonConverter(typeof(CostsTypeJsonConverter))]
public sealed class CostsType(string name) : Enumeration(name);

/// <summary>Written as its name, one of <see cref="CostsTypes.All"/>.</summary>
file sealed class CostsTypeJsonConverter : JsonConverter<CostsType>
{
    /// <summary>
    /// A new kind has to be listed in CostsTypes.All before JSON can name it.
    /// </summary>
    public override CostsType Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => NamedValueJson.Read(ref reader, CostsTypes.All);

    public override void Write(Utf8JsonWriter writer, CostsType value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}
