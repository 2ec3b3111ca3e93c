using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kestrow.Core.Serialization;

/// <summary>
/// The readers the configuration generator writes for the configuration classes, and what they call. Each reads its
/// shipped file straight from the JSON reader, member by member, as the reflection contract would (names as they
/// stand, unknown members passed over, missing members left at their defaults, numbers only from numbers, enums from
/// their numbers, every other type through the options' own contract), but without the contract: nothing is built by
/// reflection or compiled at start-up, the reading is precompiled with the rest of the game. A class the generator
/// cannot read that way (a member it does not know how to set) has no reader here and stays with reflection.
/// </summary>
public static partial class ConfigJson
{
    /// <summary>The readers' contracts, for the options of a store; the same object always, as the reader's caches require.</summary>
    public static IJsonTypeInfoResolver Readers { get; } = new Resolver();

    /// <summary>The contract of a generated reader of <paramref name="type"/>, or none for a type without one.</summary>
    private static partial JsonTypeInfo? ContractOf(Type type, JsonSerializerOptions options);

    private sealed class Resolver : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) => ContractOf(type, options);
    }

    /// <summary>Fails unless the reader stands on the start of an object.</summary>
    public static void OpenObject(ref Utf8JsonReader reader, string type)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw NotA(type);
    }

    /// <summary>Moves to the next member's name; false at the end of the object.</summary>
    public static bool NextMember(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.TokenType != JsonTokenType.EndObject;
    }

    /// <summary>Passes over the value of a member nobody reads.</summary>
    public static void SkipValue(ref Utf8JsonReader reader)
    {
        reader.Read();
        reader.Skip();
    }

    /// <summary>Fails unless the reader stands on the start of an array.</summary>
    public static void OpenArray(ref Utf8JsonReader reader, string type)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw NotA(type);
    }

    /// <summary>Moves to the next item; false at the end of the array.</summary>
    public static bool NextItem(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.TokenType != JsonTokenType.EndArray;
    }

    public static bool Boolean(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw NotA("System.Boolean"),
    };

    public static string? String(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Null => null,
        _ => throw NotA("System.String"),
    };

    public static byte Byte(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetByte(out var value) ? value : throw NotA("System.Byte");

    public static sbyte SByte(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetSByte(out var value) ? value : throw NotA("System.SByte");

    public static short Int16(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetInt16(out var value) ? value : throw NotA("System.Int16");

    public static ushort UInt16(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetUInt16(out var value) ? value : throw NotA("System.UInt16");

    public static int Int32(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetInt32(out var value) ? value : throw NotA("System.Int32");

    public static uint UInt32(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetUInt32(out var value) ? value : throw NotA("System.UInt32");

    public static long Int64(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetInt64(out var value) ? value : throw NotA("System.Int64");

    public static ulong UInt64(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetUInt64(out var value) ? value : throw NotA("System.UInt64");

    public static float Single(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetSingle(out var value) ? value : throw NotA("System.Single");

    public static double Double(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetDouble(out var value) ? value : throw NotA("System.Double");

    public static decimal Decimal(ref Utf8JsonReader reader) => IsNumber(ref reader) && reader.TryGetDecimal(out var value) ? value : throw NotA("System.Decimal");

    /// <summary>
    /// A value through the converter its type names: a null passed to the converter only where it takes nulls, as the
    /// serializer does.
    /// </summary>
    public static T? With<T>(JsonConverter<T> converter, ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null && !converter.HandleNull)
        {
            return default(T) is null ? default : throw NotA(typeof(T).FullName!);
        }
        return converter.Read(ref reader, typeof(T), options);
    }

    /// <summary>A value through the converter a factory makes for its type, as the serializer takes a member's factory.</summary>
    public static T? With<T>(JsonConverterFactory factory, ref Utf8JsonReader reader, JsonSerializerOptions options) =>
        factory.CreateConverter(typeof(T), options) is JsonConverter<T> converter
            ? With(converter, ref reader, options)
            : throw new InvalidOperationException($"{factory.GetType().Name} makes no converter of {typeof(T).Name}.");

    /// <summary>A value of a type the readers do not read themselves, through the options' own contract for it.</summary>
    public static T? Contracted<T>(ref Utf8JsonReader reader, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize(ref reader, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)));

    /// <summary>A configuration class read only: the game never writes one.</summary>
    [DoesNotReturn]
    public static void CannotWrite(Type type) => throw new NotSupportedException($"{type.Name} is read from its shipped file and never written.");

    private static bool IsNumber(ref Utf8JsonReader reader) => reader.TokenType == JsonTokenType.Number;

    private static JsonException NotA(string type)
    {
        var error = new JsonException($"The JSON value could not be converted to {type}.");
        error.Data[OwnKey] = true;
        return error;
    }

    private const string PathKey = "Kestrow.ConfigJson.Path";
    private const string OwnKey = "Kestrow.ConfigJson.Own";

    /// <summary>
    /// Puts the member a failure was met in before the path so far, as the failure passes out of a reader (an
    /// exception filter: always false, the failure goes on as it was).
    /// </summary>
    public static bool Within(JsonException error, string? member)
    {
        if (member is not null) Prepend(error, member.AsSpan().IndexOfAny(Failures.PathSpecials) >= 0 ? $"['{member.Replace("'", "\\'")}']" : "." + member);
        return false;
    }

    /// <summary>As <see cref="Within(JsonException, string?)"/> for the item of a list.</summary>
    public static bool Within(JsonException error, int index)
    {
        Prepend(error, $"[{index}]");
        return false;
    }

    /// <summary>
    /// The failure of a reader with the path of where it was met, in the words the serializer uses: inserted before the
    /// position of a malformed file, into the path of a value the serializer read itself, after the reader's own words;
    /// a converter's own words stand as they are, as the serializer leaves them. The serializer adds the position.
    /// </summary>
    public static JsonException WithPath(JsonException error)
    {
        var path = "$" + (error.Data[PathKey] as string ?? "");
        var message = error.Message;
        if (error.Path is { } inner && message.Contains("Path: " + inner, StringComparison.Ordinal))
        {
            message = message.Replace("Path: " + inner, "Path: " + path + inner[1..], StringComparison.Ordinal);
        }
        else if (error.LineNumber is not null && message.LastIndexOf(" LineNumber: ", StringComparison.Ordinal) is var at and >= 0)
        {
            message = $"{message[..at]} Path: {path} |{message[at..]}";
        }
        else if (error.Data[OwnKey] is true)
        {
            message += $" Path: {path}.";
        }
        return new JsonException(message, error);
    }

    /// <summary>
    /// What only a failure needs, apart: a class's static fields are made at its first use, and making these set the
    /// readers' first read back by tens of milliseconds at start-up.
    /// </summary>
    private static class Failures
    {
        public static readonly System.Buffers.SearchValues<char> PathSpecials = System.Buffers.SearchValues.Create(".'/\" [](),\t\n\r\f\b\\\u0085\u2028\u2029");
    }

    private static void Prepend(JsonException error, string segment) => error.Data[PathKey] = segment + (error.Data[PathKey] as string ?? "");
}
