namespace Kestrow.UserData.Backend;

/// <summary>
/// The device-local user data: every value lives in the game's preferences store. Writes mark the data dirty
/// and never flush on their own; <see cref="Update"/>, called once per frame, flushes when dirty.
/// </summary>
public sealed class LocalUserData : AbstractUserData
{
    private readonly Platform.Preferences.IPreferences? _store;

    /// <summary>Over the game's preferences store, or over <paramref name="store"/> where a tool or test gives its own.</summary>
    public LocalUserData(Platform.Preferences.IPreferences? store = null)
    {
        _store = store;
    }

    private Platform.Preferences.IPreferences Store => _store ?? GamePreferences.Store;

    public override Task InitAsync() => Task.CompletedTask;

    public override void Update()
    {
        if (!IsDirty)
            return;
        SaveAsync();
        IsDirty = false;
    }

    public override Task SaveAsync()
    {
        Store.Save();
        return Task.CompletedTask;
    }

    public override bool HasKey(string path) => Store.HasKey(path);

    public override void DeleteKey(string path) => Store.DeleteKey(path);

    public override void SetInt(string path, int value)
    {
        MarkDirty();
        Store.SetInt(path, value);
    }

    public override void SetFloat(string path, float value)
    {
        MarkDirty();
        Store.SetFloat(path, value);
    }

    public override void SetString(string path, string value)
    {
        MarkDirty();
        Store.SetString(path, value);
    }

    public override int GetInt(string path) => Store.HasKey(path) ? Store.GetInt(path) : StoreDefault(path, DefaultInts, 0, SetInt);

    public override float GetFloat(string path) => Store.HasKey(path) ? Store.GetFloat(path) : StoreDefault(path, DefaultFloats, 0f, SetFloat);

    public override string GetString(string path) =>
        Store.HasKey(path) ? Store.GetString(path) : StoreDefault(path, DefaultStrings, string.Empty, SetString);

    /// <summary>A missing value: the path's registered default (the type's empty value, registered now, if none) is written and returned.</summary>
    private static T StoreDefault<T>(string path, Dictionary<string, T> defaults, T empty, Action<string, T> set)
    {
        var value = defaults.TryAdd(path, empty) ? empty : defaults[path];
        set(path, value);
        return value;
    }
}
