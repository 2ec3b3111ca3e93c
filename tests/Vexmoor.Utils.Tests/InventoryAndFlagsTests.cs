/*
 * Checks item amounts and flags, the notices they send, how they are saved to preferences, and the
 * identifiers they are keyed by. The services hold the live state; a persistence service, once
 * enabled, writes each change into a record that a storage method keeps as text. A restore goes
 * the other way: load the record, then turn it into entries or flags for a service. The
 * preferences live in memory, so the tests can count saves and read the stored text without
 * leaving anything behind.
 */
using Platform.Preferences;
using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Ids;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Tests;

public class InventoryAndFlagsTests
{
    /// <summary>
    /// Written in upper case on purpose: the identifier test compares it with the lower-case form.
    /// </summary>
    private static readonly InventoryItemId Gem = InventoryItemId.FromGuid("0F8FAD5B-D9CB-469F-A165-70867728950E");

    /// <summary>
    /// What is removed is the smaller of held and asked. Asking for 5 of 3 still takes the 3 and
    /// reports the shortfall in the flag; it doesn't refuse the whole removal.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false, 3, 0)]
    [InlineData(3, 2, true, 2, 1)]
    [InlineData(3, 0, true, 0, 3)]
    public void Removal_takes_what_is_there_and_an_item_at_zero_disappears(int held, int remove, bool hadEnough, int removed, int rest)
    {
        var inventory = new InventoryService([new InventoryEntry(Gem, held)]);
        var notified = new List<int>();
        inventory.AddInventoryItemAmountChangedListener(Gem, (_, amount) => notified.Add(amount));
        Assert.Equal(new RemovalResult(hadEnough, removed), inventory.Remove(Gem, remove));
        Assert.Equal(rest, inventory.AmountOf(Gem));
        // Removing zero tells the listener nothing; any other case tells it once, with the amount
        // that is left, such as 1 after taking 2 of 3.
        Assert.Equal(remove == 0 ? [] : new[] { rest }, notified);
        Assert.Equal(rest > 0, inventory.InventoryEntries.Any());
    }

    [Fact]
    public void Negative_amounts_and_overflowing_additions_are_refused_without_a_change()
    {
        // One below the maximum leaves room for a single item, so adding 2 is the smallest
        // addition that overflows.
        var inventory = new InventoryService([new InventoryEntry(Gem, int.MaxValue - 1)]);
        var changes = 0;
        inventory.OnChanged += () => changes++;
        // The exception's message breaks its line in the platform's way, so line endings are
        // unified before the comparison.
        Assert.Equal("Value can't be negative (Parameter 'value')\nActual value was -1.",
            Assert.Throws<ArgumentOutOfRangeException>(() => inventory.Remove(Gem, -1)).Message.ReplaceLineEndings("\n"));
        Assert.Throws<ArgumentOutOfRangeException>(() => inventory.Add(Gem, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => inventory.Set(Gem, -1));
        Assert.Throws<OverflowException>(() => inventory.Add(Gem, 2));
        Assert.Equal(int.MaxValue - 1, inventory.AmountOf(Gem));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Adding_zero_creates_nothing_while_setting_zero_keeps_an_entry()
    {
        var inventory = new InventoryService();
        inventory.Add(Gem, 0);
        // Asking for zero is how the test tells a missing entry from one that holds 0: the first
        // answers false, the second true.
        Assert.False(inventory.HasEnough(Gem, 0));
        inventory.Set(Gem, 0);
        Assert.True(inventory.HasEnough(Gem, 0));
        // The item is asked for twice to show that a repeated key doesn't make the lookup fail.
        Assert.Equal(0, inventory.GetValues([Gem, Gem])[Gem]);
        Assert.False(inventory.RemoveIfHasEnough(Gem, 5));
    }

    [Fact]
    public async Task The_inventory_is_saved_after_each_change_once_enabled_and_restored_from_its_record()
    {
        var preferences = new InMemoryPreferences();
        var storage = new PlayerPrefsStorageMethod(preferences);
        var datas = new InventoryPersistenceDatas(storage);
        await datas.Load(CancellationToken.None);
        var inventory = new InventoryService();
        var persistence = new InventoryPersistenceService(inventory, datas);
        inventory.Add(Gem, 2);
        Assert.False(preferences.HasKey(InventoryPersistenceDatas.LocalPath));
        // The item was added before this call and nothing changes after it, so the text read next
        // can only come from a save that enabling itself makes for the pending change.
        persistence.Enable();
        var stored = preferences.GetString(InventoryPersistenceDatas.LocalPath);
        Assert.Contains("\"SerializableInventoryItemDatas\"", stored);
        Assert.Contains("\"Guid\": \"0f8fad5b-d9cb-469f-a165-70867728950e\"", stored);
        Assert.Contains("\"Amount\": 2", stored);
        Assert.DoesNotContain("$type", stored);

        // A second record over the same storage starts without the first one's data, so the entry
        // must come from the stored text.
        var restored = new InventoryPersistenceDatas(storage);
        await restored.Load(CancellationToken.None);
        Assert.Equal([new InventoryEntry(Gem, 2)], restored.InventorySerializableData.Data.ToInventoryEntries());
    }

    [Fact]
    public async Task Each_change_while_enabled_saves_once_and_a_restore_sums_repeated_items_and_sets_repeated_flags_once()
    {
        var preferences = new InMemoryPreferences();
        var storage = new PlayerPrefsStorageMethod(preferences);
        var inventoryDatas = new InventoryPersistenceDatas(storage);
        var flagDatas = new FlagsPersistenceDatas(storage);
        await inventoryDatas.Load(CancellationToken.None);
        await flagDatas.Load(CancellationToken.None);
        var inventory = new InventoryService();
        var inventoryPersistence = new InventoryPersistenceService(inventory, inventoryDatas);
        var flags = new FlagsService();
        var flagsPersistence = new FlagsPersistenceService(flags, flagDatas);

        // An empty restore leaves both clean: enabling writes nothing.
        inventory.Add(inventoryDatas.InventorySerializableData.Data.ToInventoryEntries());
        flags.Add(flagDatas.FlagsSerializableData.Data.ToFlagIds());
        inventoryPersistence.Enable();
        flagsPersistence.Enable();
        Assert.Equal(0, preferences.SaveCount);

        inventory.Add([new InventoryEntry(Gem, 1), new InventoryEntry(Gem, 2), new InventoryEntry(InventoryItemId.New(), 1)]);
        // The save follows each entry, not the whole batch: three entries, two of them for the
        // same item, make three saves.
        Assert.Equal(3, preferences.SaveCount);
        var first = FlagId.New();
        var second = FlagId.New();
        flags.Add(first);
        flags.Add(second);
        flags.Add(first);
        // Three saves from the inventory plus two for the flags; the third call repeats a flag
        // already set, changes nothing and so saves nothing.
        Assert.Equal(5, preferences.SaveCount);
        var storedFlags = preferences.GetString(FlagsPersistenceDatas.LocalPath);
        Assert.Contains(first.ToGuid().ToString(), storedFlags);
        Assert.Contains(second.ToGuid().ToString(), storedFlags);

        // Repeated records are merged, not rejected: 2 + 3 gives 5 of the item, while a flag
        // listed twice is simply set.
        var record = new InventorySerializableData { SerializableInventoryItemDatas = [new() { Guid = Gem.ToGuid(), Amount = 2 }, new() { Guid = Gem.ToGuid(), Amount = 3 }] };
        Assert.Equal(5, new InventoryService(record.ToInventoryEntries()).AmountOf(Gem));
        var flagRecord = new FlagsSerializableData { Flags = [first.ToGuid(), first.ToGuid()] };
        Assert.Equal([first], new FlagsService(flagRecord.ToFlagIds()).Entries);
    }

    [Fact]
    public void Flags_notify_only_real_changes_and_refuse_removing_an_unknown_listener()
    {
        var flag = FlagId.New();
        var flags = new FlagsService();
        var heard = new List<bool>();
        // Kept in a variable because the removal must be given the same delegate that was added.
        FlagChangedDelegate listener = (_, present) => heard.Add(present);
        flags.AddFlagStateChangedListener(flag, listener);
        Assert.True(flags.Add(flag));
        Assert.False(flags.Add(flag));
        Assert.True(flags.Remove(flag));
        Assert.False(flags.Remove(flag));
        // Four calls but two changes: the repeated add and the repeated removal return false and
        // stay silent.
        Assert.Equal([true, false], heard);
        flags.RemoveFlagStateChangedListener(flag, listener);
        Assert.Equal("Flag listener was not available",
            Assert.Throws<InvalidOperationException>(() => flags.RemoveFlagStateChangedListener(flag, listener)).Message);
    }

    [Fact]
    public void Identifiers_parse_any_case_compare_only_with_their_own_kind_and_twins_read_leniently()
    {
        Assert.Equal(Gem, InventoryItemId.FromGuid("0f8fad5b-d9cb-469f-a165-70867728950e"));
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", Gem.ToGuid().ToString());
        Assert.Equal(InventoryItemId.Empty, default);
        // The comparison takes any object, so the compiler can't stop a mix of identifier kinds;
        // it is refused at run time.
        Assert.Equal("Object is not a InventoryItemId", Assert.Throws<ArgumentException>(() => Gem.CompareTo(FlagId.New())).Message);

        // Reading from JSON is lenient: braces and upper case are accepted, and unreadable text
        // becomes the empty identifier. The conversion from a string in code is strict and throws
        // for the same text.
        var twin = System.Text.Json.JsonSerializer.Deserialize<SerializableGuid>("{\"_serializedGuid\": \"{0F8FAD5B-D9CB-469F-A165-70867728950E}\"}");
        Assert.Equal(Gem.ToGuid(), (Guid)twin);
        var broken = System.Text.Json.JsonSerializer.Deserialize<SerializableGuid>("{\"_serializedGuid\": \"nope\"}");
        Assert.Equal(Guid.Empty, (Guid)broken);
        Assert.Throws<FormatException>(() => { SerializableGuid _ = "nope"; });
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", (string)(SerializableGuid)"0f8fad5b-d9cb-469f-a165-70867728950e");
    }

    [Fact]
    public void Twins_store_their_text_before_a_store_compare_by_identifier_only_and_read_older_and_missing_texts()
    {
        var flag = FlagId.FromGuid(Gem.ToGuid());
        var json = System.Text.Json.JsonSerializer.Serialize(new SerializableFlagId(flag));
        // The whole text is compared, so a renamed or reordered field breaks this test, as it
        // would change what is stored.
        Assert.Equal("{\"_serializedGuid\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"_locked\":false}", json);
        // The text holds "false" once, as the lock, so the replacement changes nothing else and
        // equality is shown to ignore the lock.
        var locked = System.Text.Json.JsonSerializer.Deserialize<SerializableFlagId>(json.Replace("false", "true", StringComparison.Ordinal));
        Assert.Equal(new SerializableFlagId(flag), locked);
        Assert.Equal(flag, (FlagId)locked);

        // This field name has no leading underscore; texts that use it must stay readable.
        var older = System.Text.Json.JsonSerializer.Deserialize<SerializableGuid>("{\"serializedGuid\": \"0F8FAD5B-D9CB-469F-A165-70867728950E\"}");
        Assert.Equal(Gem.ToGuid(), (Guid)older);
        Assert.Equal(InventoryItemId.Empty, System.Text.Json.JsonSerializer.Deserialize<SerializableInventoryItemId>("{}").ToInventoryItemId());
    }
}
