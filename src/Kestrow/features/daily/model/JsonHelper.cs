using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.Core.Serialization;

namespace Kestrow.Features.Daily.Model;

/// <summary>
/// Arrays of plain records as one JSON object whose single member "items" holds the array, without indentation;
/// enumerations are written as their numbers and an absent text as the empty text.
/// </summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Options = GameJson.Records;

    /// <summary>The envelope of an array.</summary>
    public sealed class Wrapper<T>
    {
        [JsonPropertyName("items")]
        public T[]? items { get; set; }
    }

    /// <summary>The array held by <paramref name="json"/>; an envelope without items is an empty array.</summary>
    /// <exception cref="JsonException">The text is not such an envelope.</exception>
    public static T[] FromJson<T>(string json) =>
        (JsonSerializer.Deserialize<Wrapper<T>>(json, Options) ?? throw new JsonException("The text holds no items envelope.")).items ?? [];

    public static string ToJson<T>(T[] array) => JsonSerializer.Serialize(new Wrapper<T> { items = array }, Options);
}
