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
        IsDirty = true;
        Store.SetInt(path, value);
    }

    public override void SetFloat(string path, float value)
    {
        IsDirty = true;
        Store.SetFloat(path, value);
    }

    public override void SetString(string path, string value)
    {
        IsDirty = true;
        Store.SetString(path, value);
    }

    public override int GetInt(string path)
    {
        if (Store.HasKey(path))
            return Store.GetInt(path);
        var value = DefaultInts.TryAdd(path, 0) ? 0 : DefaultInts[path];
        SetInt(path, value);
        return value;
    }

    public override float GetFloat(string path)
    {
        if (Store.HasKey(path))
            return Store.GetFloat(path);
        var value = DefaultFloats.TryAdd(path, 0f) ? 0f : DefaultFloats[path];
        SetFloat(path, value);
        return value;
    }

    public override string GetString(string path)
    {
        if (Store.HasKey(path))
            return Store.GetString(path);
        var value = DefaultStrings.TryAdd(path, string.Empty) ? string.Empty : DefaultStrings[path];
        SetString(path, value);
        return value;
    }
}
