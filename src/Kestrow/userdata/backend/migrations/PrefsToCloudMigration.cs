namespace Kestrow.UserData.Backend.Migrations;

/// <summary>
/// A configuration asset that moves keys from the preferences store into the user data. A key the user data
/// already holds is left alone in both places. With the device-local backend both are the same store, so
/// nothing is ever copied; the moves run all the same.
/// </summary>
public abstract class PrefsToCloudMigration
{
    public abstract IReadOnlyList<string>? IntKeys { get; }

    public abstract IReadOnlyList<string>? FloatKeys { get; }

    public abstract IReadOnlyList<string>? StringKeys { get; }

    private static Platform.Preferences.IPreferences Store => GamePreferences.Store;

    /// <summary>Moves every listed key, ints then floats then strings, then flushes the store.</summary>
    public virtual void Migrate(IBackendUserData userData)
    {
        if (IntKeys is { } ints)
            MigrateInts(userData, ints);
        if (FloatKeys is { } floats)
            MigrateFloats(userData, floats);
        if (StringKeys is { } strings)
            MigrateStrings(userData, strings);
        Store.Save();
    }

    public virtual void MarkImportantValues(IBackendUserData userData)
    {
    }

    public static void MigrateInts(IBackendUserData userData, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            MigrateInt(userData, key);
    }

    public static void MigrateFloats(IBackendUserData userData, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            MigrateFloat(userData, key);
    }

    public static void MigrateStrings(IBackendUserData userData, IEnumerable<string> keys)
    {
        foreach (var key in keys)
            MigrateString(userData, key);
    }

    public static void MigrateInt(IBackendUserData userData, string key) =>
        Move(userData, key, k => Store.GetInt(k), userData.SetInt);

    public static void MigrateFloat(IBackendUserData userData, string key) =>
        Move(userData, key, k => Store.GetFloat(k), userData.SetFloat);

    public static void MigrateString(IBackendUserData userData, string key) =>
        Move(userData, key, k => Store.GetString(k), userData.SetString);

    private static void Move<T>(IBackendUserData userData, string key, Func<string, T> read, Action<string, T> write)
    {
        if (!Store.HasKey(key) || userData.HasKey(key))
            return;
        write(key, read(key));
        Store.DeleteKey(key);
    }
}
