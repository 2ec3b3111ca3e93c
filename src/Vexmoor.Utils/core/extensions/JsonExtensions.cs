using System.Text.Json;
using Vexmoor.Utils.DiscriminatedUnions;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Extensions;

/// <summary>JSON in and out as a result-or-error value, and escaping of double quotes.</summary>
public static class JsonExtensions
{
    private static readonly LoopSkippingJson Compact = new(indented: false);

    /// <summary>Compact, a member that loops back to an object being written left out, no type names.</summary>
    public static readonly JsonSerializerOptions JsonDeserializeSettings = Compact.Options;

    public static OneOf<T, ErrorMessage> Deserialize<T>(string? json) =>
        TryCatchExtensions.InvokeGetResultOrCatchError(() => JsonSerializer.Deserialize<T>(json!, JsonDeserializeSettings)!);

    public static OneOf<string, ErrorMessage> Serialize<T>(T obj) =>
        TryCatchExtensions.InvokeGetResultOrCatchError(() => Compact.Serialize(obj));

    public static bool TryDeserialize<T>(string? json, out T data) => Deserialize<T>(json).TryGetFirst(out data);

    public static bool TrySerialize<T>(T obj, out string json) => Serialize(obj).TryGetFirst(out json);

    public static string AddEscapeCharacters(this string text) => text.Replace("\"", "\\\"", StringComparison.Ordinal);

    public static string RemoveEscapeCharacters(this string text) => text.Replace("\\\"", "\"", StringComparison.Ordinal);
}
