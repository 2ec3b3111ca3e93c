/*
 * Checks that the serializable dictionary, date, month, time span and optional types survive
 * storage and convert back correctly. The dictionary keeps a stored list of pairs beside its
 * lookup, and most tests compare the two after loads, removals and writes, since the list may hold
 * repeated or null keys that the lookup cannot. JSON in older field names is read as well, so
 * renaming those fields would break saved data.
 */
using System.Text.Json;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.Serialization;

namespace Vexmoor.Utils.Tests;

public class SerializableTypesTests
{
    [Fact]
    public void A_stored_dictionary_with_a_repeated_key_keeps_the_first_value_and_marks_the_collision()
    {
        // The repeated "a" and the null key stay in the list and are skipped in the lookup, which
        // leaves three pairs against one entry.
        const string stored = "{\"_list\": [{\"Key\": \"a\", \"Value\": 1}, {\"Key\": \"a\", \"Value\": 2}, {\"Key\": null, \"Value\": 3}]}";
        var dictionary = PersistenceConstants.Deserialize<SerializableDictionary<string, int>>(stored)!;
        Assert.True(dictionary.KeyCollision);
        Assert.Single(dictionary);
        Assert.Equal(1, dictionary["a"]);
        Assert.Equal(3, dictionary.UnsafeKeyValuePairs.Count);

        // The list is also accepted under the older field name without the underscore.
        var legacy = PersistenceConstants.Deserialize<SerializableDictionary<string, int>>("{\"list\": [{\"Key\": \"b\", \"Value\": 5}]}")!;
        Assert.Equal(5, legacy["b"]);

        dictionary.Clear();
        Assert.Empty(dictionary.UnsafeKeyValuePairs);
        // Clear empties both collections but keeps the collision mark.
        Assert.True(dictionary.KeyCollision);
    }

    [Fact]
    public void Removing_a_key_also_drops_its_skipped_duplicates_so_it_stays_removed_after_a_reload()
    {
        const string stored = "{\"_list\": [{\"Key\": \"a\", \"Value\": 1}, {\"Key\": \"b\", \"Value\": 2}, {\"Key\": null, \"Value\": 0}, {\"Key\": \"a\", \"Value\": 3}, {\"Key\": \"c\", \"Value\": 4}]}";
        var dictionary = PersistenceConstants.Deserialize<SerializableDictionary<string, int>>(stored)!;
        // Both "a" pairs must go. If only the first were dropped, the next load would find the
        // second and bring "a" back with the value 3.
        Assert.True(dictionary.Remove("a"));
        // The removal moved "c" from index 4 to 2 in the list, so the write must find the new
        // place. The entry ":0" in the expected result is the null key, which is kept.
        dictionary["c"] = 40;
        Assert.Equal(["b:2", ":0", "c:40"], dictionary.UnsafeKeyValuePairs.Select(p => $"{p.Key}:{p.Value}"));

        var reloaded = PersistenceConstants.Deserialize<SerializableDictionary<string, int>>(PersistenceConstants.Serialize(dictionary))!;
        Assert.False(reloaded.ContainsKey("a"));
        Assert.Equal(40, reloaded["c"]);
    }

    [Fact]
    public void Removal_and_writes_keep_the_stored_list_in_step()
    {
        var dictionary = new SerializableDictionary<string, int> { { "a", 1 }, { "b", 2 }, { "c", 3 } };
        Assert.True(dictionary.Remove("b"));
        // "c" has moved up after the removal and is overwritten where it stands, while the new key
        // "d" goes to the end.
        dictionary["c"] = 30;
        dictionary["d"] = 4;
        Assert.Equal(["a:1", "c:30", "d:4"], dictionary.UnsafeKeyValuePairs.Select(p => $"{p.Key}:{p.Value}"));

        var copy = JsonSerializer.Deserialize<SerializableDictionary<string, int>>(PersistenceConstants.Serialize(dictionary),
            PersistenceConstants.JsonSettings)!;
        Assert.Equal(30, copy["c"]);
        Assert.False(copy.KeyCollision);

        // An array of 3 written from index 1 has only two free places for three pairs.
        Assert.Equal("The destination array has fewer elements than the collection.",
            Assert.Throws<ArgumentException>(() => dictionary.CopyTo(new System.Collections.Generic.KeyValuePair<string, int>[3], 1)).Message);
        // The exact type is ArgumentException, not ArgumentNullException. The message is compared
        // whole, so it must come without the parameter name that .NET appends when one is given.
        Assert.Equal("The array cannot be null.", Assert.Throws<ArgumentException>(() => dictionary.CopyTo(null!, 0)).Message);
        Assert.Equal("The starting array index cannot be negative.",
            Assert.Throws<ArgumentOutOfRangeException>(() => dictionary.CopyTo(new System.Collections.Generic.KeyValuePair<string, int>[9], -1)).Message);
        var copied = new System.Collections.Generic.KeyValuePair<string, int>[3];
        dictionary.CopyTo(copied, 0);
        Assert.Equal(dictionary.ToArray(), copied);
    }

    [Fact]
    public void Dates_months_and_spans_convert_by_their_components()
    {
        // Only whole seconds are kept, so the 900 ms are lost on the way back, while the Utc kind
        // survives.
        var stored = SerializableDateTime.FromDateTime(new DateTime(2024, 2, 29, 13, 45, 30, 900, DateTimeKind.Utc));
        Assert.Equal(new DateTime(2024, 2, 29, 13, 45, 30, DateTimeKind.Utc), stored.ToDateTime());
        Assert.Equal(DateTimeKind.Utc, stored.ToDateTime().Kind);
        // The components of None do not form a valid date, so callers must check for it before
        // converting.
        Assert.Throws<ArgumentOutOfRangeException>(() => SerializableDateTime.None.ToDateTime());

        // A record written under the older field names reads back with its date; a stored one round-trips.
        var older = JsonSerializer.Deserialize<SerializableDateTime>(
            "{\"_year\": 2024, \"_month\": 2, \"_day\": 29, \"_hour\": 13, \"_minute\": 45, \"_second\": 30, \"_dateTimeKind\": 1}");
        Assert.Equal(stored, older);
        Assert.Equal(stored, JsonSerializer.Deserialize<SerializableDateTime>(JsonSerializer.Serialize(stored)));

        var month = JsonSerializer.Deserialize<SerializableDateTimeMonth>("{\"_year\": 2023, \"_month\": 12}");
        // A month converts to midnight on its first day.
        Assert.Equal(new DateTime(2023, 12, 1), (DateTime)month);
        // A new span stands for TimeSpan.MinValue, not zero. The comparison is in whole
        // milliseconds because the components hold nothing finer.
        Assert.Equal(TimeSpan.MinValue.Ticks / TimeSpan.TicksPerMillisecond, new SerializableTimeSpan().ToTimeSpan().Ticks / TimeSpan.TicksPerMillisecond);
        // Components are summed and not range-checked, so 25 hours become one day and one hour.
        // The others are set to 0 explicitly because their defaults are not zero.
        Assert.Equal(TimeSpan.FromHours(25), new SerializableTimeSpan { Days = 0, Hours = 25, Minutes = 0, Seconds = 0, Milliseconds = 0 }.ToTimeSpan());

        // HasValue alone decides: the leftover 9 is ignored.
        SerializableOptional<int> optional = new() { HasValue = false, Value = 9 };
        Assert.False(optional.ToOptional().HasValue);
    }
}
