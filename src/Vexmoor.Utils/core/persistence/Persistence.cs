using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Preferences;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Persistence;

public interface ISaveable
{
    Task Save(CancellationToken cancellationToken);
}

public interface ILoadable
{
    Task Load(CancellationToken cancellationToken);
}

/// <summary>Anything that loads and saves itself.</summary>
public interface IPersistenceData : ILoadable, ISaveable;

/// <summary>Where the text of a persisted record is kept.</summary>
public interface IStorageMethod
{
    /// <summary>Stores <paramref name="data"/> under <paramref name="localPath"/>; a failed write fails the task.</summary>
    Task Save(string localPath, string data, CancellationToken cancellationToken);

    /// <summary>The stored text, or nothing when nothing (readable) is stored there.</summary>
    Task<Optional<string>> Load(string localPath, CancellationToken cancellationToken);
}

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

/// <summary>
/// Records as UTF-8 files (no byte-order mark) under "SerializableData/" in the app's persistent data folder. A
/// local path may name a file in a subfolder; one that would leave the storage folder is refused.
/// </summary>
public sealed class FileStorageMethod(string persistentDataPath) : IStorageMethod
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _storageDirectory =
        Path.Combine(Path.GetFullPath(persistentDataPath), string.Format("SerializableData{0}", Path.DirectorySeparatorChar));

    /// <summary>The storage folder; it always ends with a separator.</summary>
    public string GetStorageDirectory() => _storageDirectory;

    /// <summary>The file of <paramref name="localPath"/>; a rooted path or one that climbs out of the folder is refused.</summary>
    public string GetFilePathFromLocalPath(string localPath)
    {
        if (string.IsNullOrEmpty(localPath) || Path.IsPathRooted(localPath))
            throw new ArgumentException($"'{localPath}' is no path inside the storage folder.", nameof(localPath));
        var full = Path.GetFullPath(Path.Combine(_storageDirectory, localPath));
        if (!full.StartsWith(_storageDirectory, StringComparison.Ordinal) || full.Length == _storageDirectory.Length)
            throw new ArgumentException($"'{localPath}' leaves the storage folder.", nameof(localPath));
        return full;
    }

    public async Task Save(string localPath, string data, CancellationToken cancellationToken)
    {
        var path = GetFilePathFromLocalPath(localPath);
        if (!await FileExtensions.SaveBytesAsync(path, Utf8.GetBytes(data), cancellationToken).ConfigureAwait(true))
            throw new IOException($"{path} could not be written; the previous file is kept.");
    }

    public async Task<Optional<string>> Load(string localPath, CancellationToken cancellationToken)
    {
        var bytes = await FileExtensions.LoadBytesAsync(GetFilePathFromLocalPath(localPath), cancellationToken).ConfigureAwait(true);
        return bytes.Map(b => Utf8.GetString(b));
    }

    /// <summary>Deletes the storage folder with everything in it; nothing to do when nothing was saved.</summary>
    public void ClearAllStoredData() => DirectoryExtensions.DeleteIfExists(_storageDirectory, recursive: true);

    public void ClearStoredData(string localPath) => File.Delete(GetFilePathFromLocalPath(localPath));
}

/// <summary>
/// Records as strings in the preferences store, under their local path as key. The keys it wrote are listed under
/// <see cref="StoredKeysKey"/>, so clearing everything removes only those and leaves the app's own keys alone.
/// </summary>
public sealed class PlayerPrefsStorageMethod(IPreferences preferences) : IStorageMethod
{
    /// <summary>The key under which the library lists the keys it stored.</summary>
    public const string StoredKeysKey = "Vexmoor.Utils.StoredKeys";

    private readonly IPreferences _preferences = preferences;

    public Task Save(string localPath, string data, CancellationToken cancellationToken)
    {
        _preferences.SetString(localPath, data);
        var keys = StoredKeys();
        if (keys.Add(localPath)) WriteStoredKeys(keys);
        _preferences.Save();
        return Task.CompletedTask;
    }

    public Task<Optional<string>> Load(string localPath, CancellationToken cancellationToken) =>
        Task.FromResult(_preferences.HasKey(localPath) ? Optional<string>.Some(_preferences.GetString(localPath)) : Optional<string>.None);

    /// <summary>Deletes every key this library stored (and its list of them), then writes the store.</summary>
    public void ClearAllStoredData()
    {
        foreach (var key in StoredKeys()) _preferences.DeleteKey(key);
        _preferences.DeleteKey(StoredKeysKey);
        _preferences.Save();
    }

    public void ClearStoredData(string localPath)
    {
        _preferences.DeleteKey(localPath);
        var keys = StoredKeys();
        if (keys.Remove(localPath)) WriteStoredKeys(keys);
        _preferences.Save();
    }

    private SortedSet<string> StoredKeys()
    {
        var text = _preferences.GetString(StoredKeysKey, string.Empty);
        if (text.Length == 0) return new SortedSet<string>(StringComparer.Ordinal);
        try
        {
            return new SortedSet<string>(JsonSerializer.Deserialize<string[]>(text) ?? [], StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            return new SortedSet<string>(StringComparer.Ordinal);
        }
    }

    private void WriteStoredKeys(SortedSet<string> keys) => _preferences.SetString(StoredKeysKey, JsonSerializer.Serialize(keys));
}

public interface IPersistenceService
{
    void Add<T>(T data) where T : IPersistenceData;
    void Add(IPersistenceData data);
    Task LoadAll(CancellationToken cancellationToken);
    T Get<T>() where T : IPersistenceData;
    Task Save<T>(CancellationToken cancellationToken) where T : IPersistenceData;
    void SaveAsync<T>() where T : IPersistenceData;
}

/// <summary>One persisted object per type, loaded one after another in registration order.</summary>
public sealed class PersistenceService : IPersistenceService
{
    private readonly Dictionary<Type, IPersistenceData> _persistenceDatas = [];
    private readonly List<IPersistenceData> _order = [];

    public void Add<T>(T data) where T : IPersistenceData => Register(typeof(T), data);

    public void Add(IPersistenceData data) => Register(data.GetType(), data);

    public async Task LoadAll(CancellationToken cancellationToken)
    {
        foreach (var data in _order.ToArray())
        {
            if (cancellationToken.IsCancellationRequested) return;
            await data.Load(cancellationToken).ConfigureAwait(true);
        }
    }

    public T Get<T>() where T : IPersistenceData =>
        _persistenceDatas.TryGetValue(typeof(T), out var data)
            ? (T)data
            : throw new InvalidOperationException($"Tried to get {typeof(T).Name}, but it has not been not added");

    public Task Save<T>(CancellationToken cancellationToken) where T : IPersistenceData => Get<T>().Save(cancellationToken);

    public void SaveAsync<T>() where T : IPersistenceData => Get<T>().SaveAsync();

    private void Register(Type key, IPersistenceData data)
    {
        if (!_persistenceDatas.TryAdd(key, data))
            throw new InvalidOperationException($"Tried to add {key.Name}, but this type is already present");
        _order.Add(data);
    }
}

public static class PersistenceDataExtensions
{
    /// <summary>Starts saving without waiting; a failure reaches the log.</summary>
    public static void SaveAsync(this IPersistenceData persistenceData) =>
        Vexmoor.Utils.Extensions.TaskExtensions.RunAsync(persistenceData.Save(CancellationToken.None));
}

public static class PersistenceServiceDiExtensions
{
    /// <summary>
    /// Binds <typeparamref name="T"/> to the data object the container's <see cref="IPersistenceService"/> holds under
    /// it, so every consumer shares the one loaded object instead of a new one.
    /// </summary>
    public static Vexmoor.Utils.Di.Container.IDiBindingActionBuilder<T> FromPersistenceService<T>(this Vexmoor.Utils.Di.Container.IDiBindingBuilder<T> bindingBuilder)
        where T : IPersistenceData =>
        bindingBuilder.FromFunction(container => container.Resolve<IPersistenceService>().Get<T>());
}
