/*
 * Provides storable forms of types that need a fixed JSON shape: a dictionary, an optional, a date
 * and time, a month and a time span. SerializableDictionary keeps a list for storage beside two
 * lookups for access, and its converter writes only the list and the collision flag, then has
 * OnDeserialized rebuild the lookups after reading. The other types hold plain components and
 * convert to the usual .NET types through operators, so a conversion can throw when the stored
 * components are out of range.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Serialization;

/// <summary>One stored entry of a <see cref="SerializableDictionary{TKey,TValue}"/>.</summary>
public sealed class KeyValuePair<TKey, TValue>
{
    /// <summary>
    /// With two public constructors, System.Text.Json picks the parameterless one and then fills in
    /// the members.
    /// </summary>
    public KeyValuePair()
    {
    }

    public KeyValuePair(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }

    /// <summary>
    /// Key and Value are fields, so the serializer handles them only under options that include
    /// fields, as PersistenceConstants.JsonSettings does.
    /// </summary>
    public TKey Key = default!;
    public TValue Value = default!;
}

/// <summary>
/// A dictionary stored as a list of key and value pairs in the order keys were first added. After a load the first
/// entry of a key wins; later duplicates (and, for reference keys, missing keys) are kept in the stored list but never
/// looked up, and set <c>_keyCollision</c>.
/// </summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IJsonOnDeserialized
    where TKey : notnull
{
    /// <summary>
    /// The stored form. It can be longer than Count, because colliding entries stay in it without
    /// an index.
    /// </summary>
    internal List<KeyValuePair<TKey, TValue>> _list = [];

    /// <summary>
    /// Maps a key to the position of its entry in _list. It must hold the same keys as _dictionary,
    /// and any change that shifts list positions has to update it.
    /// </summary>
    private readonly Dictionary<TKey, int> _indexByKey = [];
    private readonly Dictionary<TKey, TValue> _dictionary = [];

    internal bool _keyCollision;

    /// <summary>Whether the last load met a missing or repeated key.</summary>
    [JsonIgnore]
    public bool KeyCollision => _keyCollision;

    [JsonIgnore]
    public bool IsReadOnly { get; set; }

    /// <summary>The stored list itself, live.</summary>
    [JsonIgnore]
    public List<KeyValuePair<TKey, TValue>> UnsafeKeyValuePairs => _list;

    public TValue this[TKey key]
    {
        get => _dictionary[key];
        set
        {
            // Runs first so that a null key throws before the list or the index is touched.
            _dictionary[key] = value;
            if (_indexByKey.TryGetValue(key, out var index))
            {
                // An existing key keeps its place in the list. The pair object is replaced, not
                // edited, so a pair fetched earlier still shows the old value.
                _list[index] = new KeyValuePair<TKey, TValue>(key, value);
            }
            else
            {
                _list.Add(new KeyValuePair<TKey, TValue>(key, value));
                _indexByKey[key] = _list.Count - 1;
            }
        }
    }

    /// <summary>
    /// Counts keys that can be looked up, not stored entries: a loaded list with the keys a, b, a
    /// has a Count of 2.
    /// </summary>
    [JsonIgnore] public int Count => _dictionary.Count;
    [JsonIgnore] public ICollection<TKey> Keys => _dictionary.Keys;
    [JsonIgnore] public ICollection<TValue> Values => _dictionary.Values;
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => _dictionary.Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => _dictionary.Values;

    public void Add(TKey key, TValue value)
    {
        // Throws on a null or present key before the list changes, which keeps the three
        // collections in step.
        _dictionary.Add(key, value);
        _list.Add(new KeyValuePair<TKey, TValue>(key, value));
        _indexByKey[key] = _list.Count - 1;
    }

    public void Add(System.Collections.Generic.KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Remove(TKey key)
    {
        if (!_dictionary.Remove(key)) return false;
        // The index must be read before it is removed, as it says which list entry to delete and
        // where the renumbering starts.
        var index = _indexByKey[key];
        _list.RemoveAt(index);
        _indexByKey.Remove(key);
        // Entries after the removed one move up; colliding entries that were never indexed are skipped.
        for (var i = index; i < _list.Count; i++)
        {
            var entryKey = _list[i].Key;
            // An entry is renumbered only if the index pointed at its old position, i + 1. With
            // the keys a, b, a, c, removing b leaves a, a, c: the second a is skipped because its
            // key points to 0, and c goes from 3 to 2.
            if (entryKey is not null && _indexByKey.TryGetValue(entryKey, out var at) && at == i + 1) _indexByKey[entryKey] = i;
        }
        return true;
    }

    /// <summary>
    /// Removes only when the value matches as well: with a = 1 stored, removing the pair a, 2
    /// returns false and changes nothing.
    /// </summary>
    public bool Remove(System.Collections.Generic.KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public bool Contains(System.Collections.Generic.KeyValuePair<TKey, TValue> item) =>
        _dictionary.TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);

    public void Clear()
    {
        // The three collections are emptied together. KeyCollision stays as it was, since it
        // describes the last load.
        _dictionary.Clear();
        _list.Clear();
        _indexByKey.Clear();
    }

    public void CopyTo(System.Collections.Generic.KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        if (array is null) throw new ArgumentException("The array cannot be null.");
        if (arrayIndex < 0) throw new ArgumentOutOfRangeException(nameof(arrayIndex), "The starting array index cannot be negative.");
        // Checked before copying, so a short array is left untouched: length 5 from index 3 has
        // room for 2, and a Count of 3 throws.
        if (array.Length - arrayIndex < Count) throw new ArgumentException("The destination array has fewer elements than the collection.");
        foreach (var pair in _dictionary) array[arrayIndex++] = pair;
    }

    /// <summary>
    /// Enumerates the lookup, so colliding entries do not appear, and the order is not guaranteed
    /// to match the stored list.
    /// </summary>
    public IEnumerator<System.Collections.Generic.KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Rebuilds the lookups from the stored list: the first entry of a key wins.</summary>
    public void OnDeserialized()
    {
        _dictionary.Clear();
        _indexByKey.Clear();
        // Starts afresh, so the flag reflects this list and not a value set earlier.
        _keyCollision = false;
        for (var i = 0; i < _list.Count; i++)
        {
            var entry = _list[i];
            // For the entries a = 1, b = 2, a = 3 the lookup gets a = 1 and b = 2 at positions 0
            // and 1; the third sets the flag and stays in _list, so the next save still writes it.
            if (entry is null || entry.Key is null || _dictionary.ContainsKey(entry.Key))
            {
                _keyCollision = true;
                continue;
            }
            _dictionary.Add(entry.Key, entry.Value);
            _indexByKey.Add(entry.Key, i);
        }
    }
}

/// <summary>
/// Stores a <see cref="SerializableDictionary{TKey,TValue}"/> as its record ("_list" and "_keyCollision"), not as a
/// JSON object of its keys; reads the older names "list" and "keyCollision" too.
/// </summary>
public sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    /// <summary>
    /// GetGenericTypeDefinition throws on a non-generic type, so IsGenericType must be tested
    /// first. The match is exact: a class derived from SerializableDictionary is not accepted.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>);

    /// <summary>
    /// Closes the nested converter over the dictionary's own type arguments, so a dictionary of
    /// string to int gets a Converter of string and int.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<,>).MakeGenericType(typeToConvert.GetGenericArguments()))!;

    private sealed class Converter<TKey, TValue> : JsonConverter<SerializableDictionary<TKey, TValue>> where TKey : notnull
    {
        public override SerializableDictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A stored dictionary is an object.");
            var dictionary = new SerializableDictionary<TKey, TValue>();
            // Each turn starts on a property name and must end on the last token of its value, so
            // that the next Read lands on another name or on the closing brace. A new case has to
            // keep to this.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var name = reader.GetString();
                reader.Read();
                switch (name)
                {
                    case "_list" or "list":
                        // A stored null becomes an empty list, because the rebuild below and later
                        // edits need one.
                        dictionary._list = JsonSerializer.Deserialize<List<KeyValuePair<TKey, TValue>>>(ref reader, options) ?? [];
                        break;
                    case "_keyCollision" or "keyCollision":
                        // Reading the flag checks that it is a boolean, but its value does not
                        // last: OnDeserialized works it out again from the list.
                        dictionary._keyCollision = reader.GetBoolean();
                        break;
                    default:
                        // Passes over the whole value of an unknown name, nested objects and
                        // arrays included, so extra properties do no harm.
                        reader.Skip();
                        break;
                }
            }
            // Needed even though the type implements the callback: this converter builds the
            // object itself, and without the call the list would be filled but no key could be
            // found.
            dictionary.OnDeserialized();
            return dictionary;
        }

        public override void Write(Utf8JsonWriter writer, SerializableDictionary<TKey, TValue> value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("_list");
            // Uses the caller's options, so the pairs follow the same settings as the surrounding
            // record.
            JsonSerializer.Serialize(writer, value._list, options);
            writer.WriteBoolean("_keyCollision", value._keyCollision);
            writer.WriteEndObject();
        }
    }
}

public static class SerializableDictionaryExtensions
{
    public static SerializableDictionary<TKey, TValue> ToSerializableDictionary<TElement, TKey, TValue>(
        this IEnumerable<TElement> elements, Func<TElement, TKey> getKey, Func<TElement, TValue> getValue) where TKey : notnull
    {
        var dictionary = new SerializableDictionary<TKey, TValue>();
        foreach (var element in elements)
        {
            var key = getKey(element);
            // Add throws on a repeated key, so elements must give distinct keys; a later one does
            // not silently overwrite an earlier one.
            dictionary.Add(key, getValue(element));
        }
        return dictionary;
    }
}

/// <summary>An optional value in a storable form.</summary>
public record struct SerializableOptional<T>
{
    public bool HasValue;
    public T Value;

    /// <summary>
    /// An empty optional stores the default Value, so two of them compare equal under the record's
    /// member-by-member equality.
    /// </summary>
    public static implicit operator SerializableOptional<T>(Optional<T> optional) =>
        new() { HasValue = optional.HasValue, Value = optional.TryGet(out var value) ? value : default! };

    public static implicit operator Optional<T>(SerializableOptional<T> stored) => stored.ToOptional();

    /// <summary>
    /// HasValue alone decides: a Value stored beside false is ignored.
    /// </summary>
    public readonly Optional<T> ToOptional() => HasValue ? Optional<T>.Some(Value) : Optional<T>.None;
}

/// <summary>A date and time stored as its components, to the second.</summary>
public struct SerializableDateTime : IEquatable<SerializableDateTime>
{
    /// <summary>
    /// Its year, month and day are all 0, which no DateTime accepts, so compare with None before
    /// converting.
    /// </summary>
    public static readonly SerializableDateTime None = default;

    public int Year;
    public int Month;
    public int Day;
    public int Hour;
    public int Minute;
    public int Second;
    public DateTimeKind DateTimeKind;

    /// <summary>
    /// Fractions of a second are cut off, not rounded: 12:30:45.678 is kept as 12:30:45. The kind
    /// is copied as it is, with no time zone conversion.
    /// </summary>
    public static SerializableDateTime FromDateTime(DateTime dateTime) => new()
    {
        Year = dateTime.Year,
        Month = dateTime.Month,
        Day = dateTime.Day,
        Hour = dateTime.Hour,
        Minute = dateTime.Minute,
        Second = dateTime.Second,
        DateTimeKind = dateTime.Kind,
    };

    /// <summary>The date-time of the components; components outside the calendar (as in <see cref="None"/>) throw.</summary>
    public readonly DateTime ToDateTime() => new(Year, Month, Day, Hour, Minute, Second, DateTimeKind);

    public static implicit operator SerializableDateTime(DateTime dateTime) => FromDateTime(dateTime);
    /// <summary>
    /// Being implicit, this can throw ArgumentOutOfRangeException in a plain assignment when the
    /// components form no valid date.
    /// </summary>
    public static implicit operator DateTime(SerializableDateTime stored) => stored.ToDateTime();

    /// <summary>
    /// The kind counts, so the same clock time marked Utc and Local is unequal.
    /// </summary>
    public readonly bool Equals(SerializableDateTime other) =>
        Year == other.Year && Month == other.Month && Day == other.Day && Hour == other.Hour && Minute == other.Minute
        && Second == other.Second && DateTimeKind == other.DateTimeKind;

    public override readonly bool Equals(object? obj) => obj is SerializableDateTime other && Equals(other);
    /// <summary>
    /// Hashes the same fields that Equals compares. They are mutable, so changing a value while it
    /// serves as a key in a hash table makes it unfindable.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(Year, Month, Day, Hour, Minute, Second, DateTimeKind);
    public static bool operator ==(SerializableDateTime left, SerializableDateTime right) => left.Equals(right);
    public static bool operator !=(SerializableDateTime left, SerializableDateTime right) => !left.Equals(right);
}

/// <summary>A month of a year, from stored data.</summary>
public struct SerializableDateTimeMonth : IEquatable<SerializableDateTimeMonth>
{
    // Filled by the serializer from stored data; there is no other way to make one.
#pragma warning disable CS0649
    [JsonInclude, JsonPropertyName("_year")]
    internal int _year;

    /// <summary>
    /// JsonInclude is what lets the serializer reach a non-public field. The month runs from 1 to
    /// 12; the conversion to DateTime throws for others, including the 0 of a default value.
    /// </summary>
    [JsonInclude, JsonPropertyName("_month")]
    internal int _month;
#pragma warning restore CS0649

    /// <summary>Midnight of the month's first day.</summary>
    public static implicit operator DateTime(SerializableDateTimeMonth month) => new(month._year, month._month, 1);

    public readonly bool Equals(SerializableDateTimeMonth other) => _year == other._year && _month == other._month;
    public override readonly bool Equals(object? obj) => obj is SerializableDateTimeMonth other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(_year, _month);
    public static bool operator ==(SerializableDateTimeMonth left, SerializableDateTimeMonth right) => left.Equals(right);
    public static bool operator !=(SerializableDateTimeMonth left, SerializableDateTimeMonth right) => !left.Equals(right);
}

/// <summary>A time span stored as its components; a new one holds the smallest span there is.</summary>
public class SerializableTimeSpan
{
    /// <summary>
    /// The initial values are negative in all five fields, and a field missing from the stored text
    /// keeps its own. Text that holds only Days = 1 would therefore give less than one day, so
    /// store all five together.
    /// </summary>
    public int Days = TimeSpan.MinValue.Days;
    public int Hours = TimeSpan.MinValue.Hours;
    public int Minutes = TimeSpan.MinValue.Minutes;
    public int Seconds = TimeSpan.MinValue.Seconds;
    /// <summary>
    /// The finest component kept. The ticks of TimeSpan.MinValue below a millisecond are lost, so a
    /// new object converts to a span slightly above it and does not equal it.
    /// </summary>
    public int Milliseconds = TimeSpan.MinValue.Milliseconds;

    /// <summary>Components beyond their usual ranges carry over; a total out of range throws an overflow error.</summary>
    public TimeSpan ToTimeSpan() => new(Days, Hours, Minutes, Seconds, Milliseconds);

    /// <summary>
    /// This is a class, so converting a null reference throws. Otherwise components are summed:
    /// Minutes = 90 with the rest 0 gives 1:30:00.
    /// </summary>
    public static implicit operator TimeSpan(SerializableTimeSpan stored) => stored.ToTimeSpan();
}
