using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrow.Views.AssetCatalog;

/// <summary>Reads and writes an asset reference of some kind as the asset's key; anything but a string is refused.</summary>
public abstract class AssetKeyJsonConverter<T> : JsonConverter<T> where T : AssetReference
{
    /// <summary>The reference to the asset of <paramref name="key"/>.</summary>
    protected abstract T Reference(string key);

    /// <summary>What a value that is no key is told.</summary>
    protected abstract string NotAKey { get; }

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String ? Reference(reader.GetString()!) : throw new JsonException(NotAKey);

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.Key);
}
