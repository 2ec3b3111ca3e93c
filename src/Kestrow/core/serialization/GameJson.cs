using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kestrow.Core.Serialization;

/// <summary>
/// The JSON forms of the game's stored records and shipped data, in one place: public fields and properties by name,
/// numbers as numbers, compact unless said otherwise. The records named on <see cref="GameJsonContext"/> are read and
/// written by generated code; any other type (a record of a generic store, the shape a remote value is read into)
/// falls back to reflection under the same options.
/// </summary>
public static class GameJson
{
    /// <summary>Stored records and shipped data.</summary>
    public static readonly JsonSerializerOptions Records = Make(indented: false, lenient: false);

    /// <summary>The same, indented for a file a person may open (the notification store).</summary>
    public static readonly JsonSerializerOptions IndentedRecords = Make(indented: true, lenient: false);

    /// <summary>The same, reading hand-edited data: comments and trailing commas are passed over.</summary>
    public static readonly JsonSerializerOptions Lenient = Make(indented: false, lenient: true);

    private static JsonSerializerOptions Make(bool indented, bool lenient)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            TypeInfoResolver = JsonTypeInfoResolver.Combine(GameJsonContext.Default, new DefaultJsonTypeInfoResolver()),
        };
        if (lenient)
        {
            options.AllowTrailingCommas = true;
            options.ReadCommentHandling = JsonCommentHandling.Skip;
        }
        options.MakeReadOnly();
        return options;
    }
}
