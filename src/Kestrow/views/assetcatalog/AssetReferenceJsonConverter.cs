using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrow.Views.AssetCatalog;

public sealed class AssetReferenceJsonConverter : JsonConverter<AssetReference>
{
    public override AssetReference Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String
            ? new AssetReference(reader.GetString()!)
            : throw new JsonException("An asset reference is written as the asset's key.");

    public override void Write(Utf8JsonWriter writer, AssetReference value, JsonSerializerOptions options) => writer.WriteStringValue(value.Key);
}
