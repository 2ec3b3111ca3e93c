using System.Text.Json;
using Kestrow.UserData.Backend.Migrations;
using Platform.Logging;
using Kestrow.Core.Serialization;

namespace Kestrow.UserData.Backend;

/// <summary>
/// The store-independent half of a user-data backend: registered defaults, important keys, the dirty flag,
/// JSON records and the migration run.
/// </summary>
public abstract class AbstractUserData : IBackendUserData
{
    /// <summary>Compact JSON with members by their declared names and no type names.</summary>
    private static readonly JsonSerializerOptions RecordJson = GameJson.Records;

    private readonly Logger _logger = Log.For(nameof(AbstractUserData));

    public Dictionary<string, int> DefaultInts { get; } = new();

    public Dictionary<string, float> DefaultFloats { get; } = new();

    /// <summary>Defaults of texts, and of objects as their JSON text.</summary>
    public Dictionary<string, string> DefaultStrings { get; } = new();

    /// <summary>Keys declared important by features; kept for backends that sync them first.</summary>
    public HashSet<string> ImportantValues { get; } = new();

    /// <summary>Set by every write, cleared by the next flush.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>A write: the first since the last flush tells the backend that a flush has work.</summary>
    protected void MarkDirty()
    {
        if (IsDirty) return;
        IsDirty = true;
        BackendService.Instance.WantFlush();
    }

    public abstract Task InitAsync();

    public abstract void Update();

    public abstract Task SaveAsync();

    public abstract bool HasKey(string path);

    public abstract void DeleteKey(string path);

    public abstract void SetInt(string path, int value);

    public abstract int GetInt(string path);

    public abstract void SetFloat(string path, float value);

    public abstract float GetFloat(string path);

    public abstract void SetString(string path, string value);

    public abstract string GetString(string path);

    public void SetDefaultInt(string path, int value) => DefaultInts[path] = value;

    public void SetDefaultFloat(string path, float value) => DefaultFloats[path] = value;

    public void SetDefaultString(string path, string value) => DefaultStrings[path] = value;

    public void SetDefaultObject(string path, string value) => DefaultStrings[path] = value;

    public void MarkImportant(string path)
    {
        if (ImportantValues.Add(path))
            _logger.Info(path + " marked as important");
    }

    public Task MigrateAsync() => UserDataMigration.RunAsync(this);

    public void SetObject<T>(string path, T value) => SetString(path, JsonSerializer.Serialize(value, RecordJson));

    /// <summary>
    /// The record stored under <paramref name="path"/>, or the default of <typeparamref name="T"/> when the text is
    /// empty. A stored text that does not parse as <typeparamref name="T"/> is logged and left untouched under its
    /// key, and the registered default record (or the default of <typeparamref name="T"/>) is returned instead.
    /// </summary>
    public T? GetObject<T>(string path)
    {
        var text = GetString(path);
        if (string.IsNullOrEmpty(text))
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, RecordJson);
        }
        catch (JsonException e)
        {
            _logger.Error($"The record under {path} is not a valid {typeof(T).Name} and was kept unchanged; using the default. {e.Message}");
            return ParseDefault<T>(path, text);
        }
    }

    private T? ParseDefault<T>(string path, string storedText)
    {
        if (!DefaultStrings.TryGetValue(path, out var defaultText) || string.IsNullOrEmpty(defaultText) || defaultText == storedText)
            return default;
        try
        {
            return JsonSerializer.Deserialize<T>(defaultText, RecordJson);
        }
        catch (JsonException)
        {
            _logger.Error($"The registered default record of {path} is not a valid {typeof(T).Name} either; using an empty one.");
            return default;
        }
    }
}
