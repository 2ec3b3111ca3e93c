using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Persistence;

/// <summary>The JSON form shared by every persisted record.</summary>
public static class PersistenceConstants
{
    /// <summary>
    /// Public fields and properties by name, indented, cycles left out. No record is polymorphic, so no type name is
    /// written or honoured: a stored "$type" is refused by <see cref="Deserialize{T}"/>.
    /// </summary>
    public static readonly JsonSerializerOptions JsonSettings = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize<T>(T data) => JsonSerializer.Serialize(data, JsonSettings);

    /// <summary>Parses a stored record; a text that names a type anywhere in it is refused.</summary>
    public static T? Deserialize<T>(string json)
    {
        using (var document = JsonDocument.Parse(json))
        {
            if (NamesAType(document.RootElement))
                throw new JsonException("The stored text names a type (\"$type\"); stored records never carry type names, so it is refused.");
        }
        return JsonSerializer.Deserialize<T>(json, JsonSettings);
    }

    private static bool NamesAType(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    if (property.NameEquals("$type") || NamesAType(property.Value)) return true;
                return false;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (NamesAType(item)) return true;
                return false;
            default:
                return false;
        }
    }
}
