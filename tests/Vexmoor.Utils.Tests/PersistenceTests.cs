/*
 * Covers saving and loading from the bottom up: the file and preference storages, the typed record
 * that turns stored text into an object, and the service that loads registered objects in turn.
 * Storages deal only in text under a key or local path, and a load tells a missing entry from an
 * empty one. The record tests run on in-memory preferences, while the file tests write to a
 * temporary folder that Dispose removes.
 */
using Platform.Preferences;
using Vexmoor.Utils.Persistence;

namespace Vexmoor.Utils.Tests;

public sealed class PersistenceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets a folder name of its own. The folder
    /// itself is not created here.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vexmoor-utils-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that write no file leave no folder behind, and deleting a missing one would throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// The initial field values are the defaults a load must give when nothing is stored.
    /// </summary>
    public sealed class Record
    {
        public string Name = "default";
        public int Level;
    }

    [Fact]
    public async Task File_storage_writes_utf8_without_a_mark_under_its_folder_and_loads_nothing_for_a_missing_file()
    {
        var storage = new FileStorageMethod(_root);
        var path = storage.GetFilePathFromLocalPath("Inventory.json");
        Assert.Equal(Path.Combine(Path.GetFullPath(_root), "SerializableData", "Inventory.json"), path);

        await storage.Save("Inventory.json", "é", CancellationToken.None);
        // These two bytes are é in UTF-8; a byte order mark would add three more in front.
        Assert.Equal(new byte[] { 0xC3, 0xA9 }, File.ReadAllBytes(path));
        Assert.Equal("é", (await storage.Load("Inventory.json", CancellationToken.None)).UnsafeGet());
        Assert.False((await storage.Load("never-written.json", CancellationToken.None)).HasValue);

        storage.ClearAllStoredData();
        Assert.False(Directory.Exists(storage.GetStorageDirectory()));
        // The first clearing removed the folder itself, so a second one finds nothing and throws.
        Assert.Throws<DirectoryNotFoundException>(storage.ClearAllStoredData);
    }

    /// <summary>
    /// The first two paths climb above the storage folder, the second only after entering a
    /// subfolder. The rooted path matters because Path.Combine drops everything before a rooted
    /// part. The refusal comes while the path is built, before any file is opened.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/../../escape.json")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void File_storage_refuses_a_path_that_leaves_its_folder(string localPath) =>
        Assert.Throws<ArgumentException>(() => new FileStorageMethod(_root).GetFilePathFromLocalPath(localPath));

    [Fact]
    public async Task A_save_that_fails_halfway_keeps_the_previous_file_and_is_reported_as_a_failure()
    {
        var storage = new FileStorageMethod(_root);
        await storage.Save("record.json", "first", CancellationToken.None);
        // The cancelled token makes the save fail partway. Callers see an IOException, not a
        // cancellation exception.
        await Assert.ThrowsAsync<IOException>(() => storage.Save("record.json", "second", new CancellationToken(canceled: true)));
        Assert.Equal("first", (await storage.Load("record.json", CancellationToken.None)).UnsafeGet());
        // A single file shows that the failed save left no partial file next to the old one.
        Assert.Single(Directory.GetFiles(storage.GetStorageDirectory()));
    }

    [Fact]
    public async Task Preference_storage_keeps_empty_texts_and_clearing_everything_removes_only_its_own_keys()
    {
        var preferences = new InMemoryPreferences();
        // A key from elsewhere in the same preferences, which clearing the storage must leave
        // alone.
        preferences.SetInt("Kestrow.Level", 12);
        var storage = new PlayerPrefsStorageMethod(preferences);
        await storage.Save("Vexmoor.Utils.Flags", "", CancellationToken.None);
        await storage.Save("Vexmoor.Utils.Inventory", "{}", CancellationToken.None);
        // An empty text is a stored value; only a removed or never written key loads as no value.
        Assert.Equal("", (await storage.Load("Vexmoor.Utils.Flags", CancellationToken.None)).UnsafeGet());

        storage.ClearStoredData("Vexmoor.Utils.Flags");
        Assert.False((await storage.Load("Vexmoor.Utils.Flags", CancellationToken.None)).HasValue);

        storage.ClearAllStoredData();
        Assert.False(preferences.HasKey("Vexmoor.Utils.Inventory"));
        Assert.Equal(12, preferences.GetInt("Kestrow.Level"));
    }

    [Fact]
    public async Task A_record_loads_defaults_when_nothing_is_stored_and_round_trips_what_it_saved()
    {
        var storage = new PlayerPrefsStorageMethod(new InMemoryPreferences());
        var record = new SerializableData<Record>(storage, "record");
        var loads = new List<bool>();
        record.OnLoad += (_, defaults) => loads.Add(defaults);
        await record.Load(CancellationToken.None);
        Assert.Equal("default", record.Data.Name);

        record.Data.Level = 7;
        await record.Save(CancellationToken.None);
        // A second record on the same storage holds defaults until it loads, so the 7 can only
        // come from the stored text.
        var again = new SerializableData<Record>(storage, "record");
        again.OnLoad += (_, defaults) => loads.Add(defaults);
        await again.Load(CancellationToken.None);
        Assert.Equal(7, again.Data.Level);
        // The flag is true when the load fell back to defaults and false when it read stored data.
        Assert.Equal([true, false], loads);
    }

    /// <summary>
    /// The cases are text that does not parse, a type name at the top level, and one nested in an
    /// array under a member that Record does not have. The nested case shows that the whole text is
    /// searched, not just the members that get filled.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"$type\": \"System.IO.FileInfo, System.IO\", \"Name\": \"x\"}")]
    [InlineData("{\"Name\": \"x\", \"Nested\": [{\"$type\": \"Anything\"}]}")]
    public async Task An_unreadable_record_or_one_that_names_a_type_is_refused_and_the_previous_data_kept(string stored)
    {
        var preferences = new InMemoryPreferences();
        var storage = new PlayerPrefsStorageMethod(preferences);
        var record = new SerializableData<Record>(storage, "record");
        record.Data = new Record { Name = "kept" };
        // Written past the record, under the key it reads, because its own Save would only produce
        // readable text.
        preferences.SetString("record", stored);
        var loaded = false;
        record.OnLoad += (_, _) => loaded = true;

        // A refused text does not make Load throw; the missing OnLoad call is the sign that
        // nothing was loaded.
        await record.Load(CancellationToken.None);
        Assert.False(loaded);
        Assert.Equal("kept", record.Data.Name);
    }

    [Fact]
    public async Task The_service_keys_objects_by_type_and_loads_them_in_order_until_cancelled()
    {
        var service = new PersistenceService();
        var order = new List<string>();
        var first = new Recording("first", order);
        // The key is the type argument, not the object's own class. That is why another Recording
        // is refused under the interface here but accepted below, where the argument is inferred
        // as Recording.
        service.Add<IPersistenceData>(first);
        Assert.Equal("Tried to add IPersistenceData, but this type is already present",
            Assert.Throws<InvalidOperationException>(() => service.Add<IPersistenceData>(new Recording("x", order))).Message);
        service.Add(new Recording("second", order));
        Assert.Same(first, service.Get<IPersistenceData>());
        Assert.Equal("Tried to get RecordData, but it has not been not added",
            Assert.Throws<InvalidOperationException>(() => service.Get<RecordData>()).Message);

        // Cancellation makes LoadAll return without loading anything and without throwing.
        await service.LoadAll(new CancellationToken(canceled: true));
        Assert.Empty(order);
        await service.LoadAll(CancellationToken.None);
        Assert.Equal(["first", "second"], order);
    }

    private sealed class Recording(string name, List<string> order) : IPersistenceData
    {
        public async Task Load(CancellationToken cancellationToken)
        {
            // Yielding first lets the load finish later, so the name is in the list only if the
            // caller really awaits the task.
            await Task.Yield();
            order.Add(name);
        }

        public Task Save(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    /// <summary>
    /// Never added to the service, so that looking it up has to fail.
    /// </summary>
    private sealed class RecordData : IPersistenceData
    {
        public Task Load(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task Save(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
