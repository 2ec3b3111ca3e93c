/*
 * Checks the in-memory, asset-style and preference-backed repositories on absent keys, ordering
 * and emptiness. The asset-style one is read through its _values pairs as well, since their order
 * is part of what is tested. Its key update is run once without a key function and once with the
 * FirstLetterKeys subclass below.
 */
using Platform.Logging;
using Platform.Preferences;
using Vexmoor.Utils.Repositories;

namespace Vexmoor.Utils.Tests;

public class RepositoryTests
{
    [Fact]
    public void Keyed_repositories_fail_an_absent_key_each_their_own_way_and_replace_moves_a_stored_pair_last()
    {
        var memory = new KeyValueRepository<string, int>();
        var asset = new ScriptableObjectKeyValueRepository<string, int>();
        Assert.Throws<InvalidOperationException>(() => memory.Get("a"));
        Assert.Throws<KeyNotFoundException>(() => asset.Get("a"));

        // Replace returns whether the key was there before, but stores the pair either way. That
        // is why the second Replace of "a" returns true.
        Assert.False(asset.Replace("a", 1));
        asset.Add("b", 2);
        Assert.True(asset.Replace("a", 3));
        // "a" was stored first and is now last: Replace removes the pair and appends it. Set on
        // "b" afterwards changes the value in its place.
        Assert.Equal(["b", "a"], asset._values.UnsafeKeyValuePairs.Select(p => p.Key));
        asset.Set("b", 4);
        Assert.Equal([("b", 4), ("a", 3)], asset._values.UnsafeKeyValuePairs.Select(p => (p.Key, p.Value)));
        Assert.Throws<ArgumentException>(() => asset.Add("a", 5));

        memory.Add("x", 7);
        // A failed TryPop yields the default value, and a successful one also removes the pair.
        Assert.False(memory.TryPop("y", out var none));
        Assert.Equal(0, none);
        Assert.True(memory.TryPop("x", out var popped));
        Assert.Equal((7, 0), (popped, memory.Count));
    }

    [Fact]
    public void Updating_keys_from_values_drops_repeated_and_missing_keys_and_says_so()
    {
        var errors = new List<string>();
        void Heard(string message, string _, EngineLogType type)
        {
            // Messages may be logged from several threads, hence the lock. The event is static and
            // can carry unrelated messages too, so the checks look for one message and not for an
            // exact list.
            if (type == EngineLogType.Error) lock (errors) errors.Add(message);
        }
        EngineLog.MessageLogged += Heard;
        try
        {
            var plain = new ScriptableObjectKeyValueRepository<string, string>();
            plain.Add("k", "a1");
            // Without a key function the update logs an error and leaves the pairs as they were.
            plain.UpdateKeysFromValues();
            Assert.Equal([("k", "a1")], plain._values.UnsafeKeyValuePairs.Select(p => (p.Key, p.Value)));
            Assert.Contains("Tried to update keys from values, but it is not implemented", errors);

            var named = new FirstLetterKeys();
            named.Add("1", "a1");
            named.Add("2", "b1");
            named.Add("3", "a2");
            named.Add("4", "!");
            // The keys become "a", "b", "a" again and none for "!". The first "a" wins, so "a2" is
            // dropped as a repeat, and "!" is dropped because its key function throws; that
            // exception does not reach the caller.
            named.UpdateKeysFromValues();
            Assert.Equal([("a", "a1"), ("b", "b1")], named._values.UnsafeKeyValuePairs.Select(p => (p.Key, p.Value)));
            Assert.Contains("Some values were lost because they had the same ids", errors);
        }
        finally
        {
            // The handler must come off the static event even after a failed assertion, or it
            // would stay subscribed during later tests.
            EngineLog.MessageLogged -= Heard;
        }
    }

    [Fact]
    public void List_and_single_repositories_keep_order_and_tell_an_empty_value_from_none()
    {
        var list = new ListRepository<string>();
        list.Add("a");
        // An index equal to Count appends, and one beyond that throws.
        list.Insert("b", list.Count);
        list.Insert("c", 0);
        Assert.Equal(["c", "a", "b"], list.Items);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert("d", list.Count + 1));
        Assert.True(list.Remove("a"));
        Assert.False(list.Remove("a"));

        var single = new SingleRepository<string?>();
        // Null counts as a stored value: HasValue is true and Contains(null) matches. After Clear
        // the same Contains(null) is false.
        single.Set(null);
        Assert.True(single.HasValue);
        Assert.Null(single.Get());
        Assert.True(single.Contains(null));
        single.Clear();
        Assert.Throws<InvalidOperationException>(() => single.Get());
        Assert.False(single.GetOptional().HasValue);
        Assert.False(single.Contains(null));

        var preferences = new InMemoryPreferences();
        var stored = new PlayerPrefsStringSingleRepository(preferences, "k");
        Assert.False(stored.TryGet(out _));
        // TryGet reports a missing key by returning false, while Get throws and names the key.
        Assert.Equal("Player prefs does not have anything on the key k", Assert.Throws<InvalidOperationException>(() => stored.Get()).Message);
        stored.Set("");
        Assert.True(stored.HasValue && stored.Contains("") && stored.TryGet(out var empty) && empty == "");
        Assert.False(stored.Contains("x"));
        stored.Clear();
        // Clear removes the key itself from the preferences.
        Assert.False(preferences.HasKey("k"));
    }

    private sealed class FirstLetterKeys : ScriptableObjectKeyValueRepository<string, string>
    {
        /// <summary>
        /// Takes the first character as the key and throws for a value that does not start with a
        /// letter. Values need at least one character.
        /// </summary>
        public override Func<string, string>? GetKeyFromValue() =>
            value => char.IsLetter(value[0]) ? value[..1] : throw new FormatException("no key");
    }
}
