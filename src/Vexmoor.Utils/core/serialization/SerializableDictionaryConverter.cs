/*
 * Supplies a JSON converter for each closed form of the serializable dictionary. The factory
 * recognises the generic type and builds the nested converter with the same key and value types.
 * Read fills the stored list and then has the dictionary rebuild its lookups from it; Write emits
 * that list, so entries the lookups skipped are stored again.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Serialization;

/// <summary>
/// Stores a <see cref="SerializableDictionary{TKey,TValue}"/> as its record ("_list" and "_keyCollision"), not as a
/// JSON object of its keys; reads the older names "list" and "keyCollision" too.
/// </summary>
public sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    /// <summary>
    /// Matches the exact generic type: SerializableDictionary&lt;string, int&gt; passes, but a
    /// class derived from it does not.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>);

    /// <summary>
    /// The type arguments are handed over in order, so a dictionary of string to int gets a
    /// Converter&lt;string, int&gt;.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<,>).MakeGenericType(typeToConvert.GetGenericArguments()))!;

    private sealed class Converter<TKey, TValue> : JsonConverter<SerializableDictionary<TKey, TValue>> where TKey : notnull
    {
        public override SerializableDictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A stored dictionary is an object.");
            var dictionary = new SerializableDictionary<TKey, TValue>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var name = reader.GetString();
                reader.Read();
                switch (name)
                {
                    case "_list" or "list":
                        // A JSON null becomes an empty list, because the rebuild below reads the
                        // list's count. Passing the options on applies the caller's settings to
                        // the entries.
                        dictionary._list = JsonSerializer.Deserialize<List<KeyValuePair<TKey, TValue>>>(ref reader, options) ?? [];
                        break;
                    case "_keyCollision" or "keyCollision":
                        // OnDeserialized resets this flag and works it out again from the list, so
                        // the stored value does not decide the result.
                        dictionary._keyCollision = reader.GetBoolean();
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }
            // Has to follow the loop, when the list is complete. The serializer does not run this
            // callback for a type with its own converter, and without it the lookups would stay
            // empty beside a full list.
            dictionary.OnDeserialized();
            return dictionary;
        }

        public override void Write(Utf8JsonWriter writer, SerializableDictionary<TKey, TValue> value, JsonSerializerOptions options)
        {
            value.OnSerializing();
            writer.WriteStartObject();
            writer.WritePropertyName("_list");
            JsonSerializer.Serialize(writer, value._list, options);
            writer.WriteBoolean("_keyCollision", value._keyCollision);
            writer.WriteEndObject();
        }
    }
}
