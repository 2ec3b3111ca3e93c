using System.Text.Json;
using Kestrow.Core.Collections;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// Reads the named kinds of the mode's configuration files: a name stands for one of a fixed list of values, and a
/// name outside the list fails the file with the list it should have come from. Nothing here makes a type from a name.
/// </summary>
public static class NamedValueJson
{
    /// <summary>The value of <paramref name="values"/> named <paramref name="name"/>.</summary>
    public static T Named<T>(string? name, IReadOnlyList<T> values) where T : Enumeration
    {
        foreach (var value in values)
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal)) return value;
        }
        throw new JsonException($"\"{name}\" is not a {typeof(T).Name}: one of {string.Join(", ", values)} was expected.");
    }

    /// <summary>The value named by the text the reader stands on.</summary>
    public static T Read<T>(ref Utf8JsonReader reader, IReadOnlyList<T> values) where T : Enumeration =>
        reader.TokenType == JsonTokenType.String ? Named(reader.GetString(), values) : throw new JsonException($"A {typeof(T).Name} is written as its name.");

    /// <summary>The name of a member of an enumeration, as the mode's files write it.</summary>
    public static TEnum Enum<TEnum>(string? name) where TEnum : struct, System.Enum =>
        name is not null && System.Enum.TryParse<TEnum>(name, out var value) && System.Enum.IsDefined(value) && !char.IsDigit(name[0]) && name[0] != '-'
            ? value
            : throw new JsonException($"\"{name}\" is not a {typeof(TEnum).Name}: one of {string.Join(", ", System.Enum.GetNames<TEnum>())} was expected.");

    /// <summary>The member <paramref name="name"/> of an object, which must be there.</summary>
    public static JsonElement Required(JsonElement obj, string name, string of) =>
        obj.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? value : throw new JsonException($"{of} has no \"{name}\".");

    /// <summary>A count of something given or paid: a whole number, never below 0.</summary>
    public static int Amount(JsonElement obj, string of)
    {
        var value = Required(obj, "Amount", of);
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var amount) && amount >= 0
            ? amount
            : throw new JsonException($"{of} has the amount {value.GetRawText()}: a whole number from 0 was expected.");
    }

    public static string Text(JsonElement obj, string name, string of)
    {
        var value = Required(obj, name, of);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new JsonException($"{of} has a \"{name}\" that is not a text.");
    }
}
