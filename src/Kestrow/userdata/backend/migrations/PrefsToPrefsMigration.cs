/*
 * Renames preference keys by reading each value with the accessor of its type, deleting the old
 * key and writing the value under the new one. A subclass supplies the old-to-new maps; Migrate
 * walks them and saves the store once at the end, while the static methods leave saving to their
 * caller. UserDataMigration runs these renames before the store-to-user-data moves, so those moves
 * already see the new names.
 */
namespace Kestrow.UserData.Backend.Migrations;

/// <summary>
/// A configuration asset that renames keys inside the preferences store. A missing old key is skipped;
/// an existing new key is overwritten.
/// </summary>
public abstract class PrefsToPrefsMigration
{
    /// <summary>
    /// Null means there is nothing of this type to rename; Migrate then skips the type.
    /// </summary>
    public abstract IReadOnlyDictionary<string, string>? OldToNewInts { get; }

    public abstract IReadOnlyDictionary<string, string>? OldToNewFloats { get; }

    public abstract IReadOnlyDictionary<string, string>? OldToNewStrings { get; }

    private static Platform.Preferences.IPreferences Store => GamePreferences.Store;

    /// <summary>Moves every mapped key, ints then floats then strings, then flushes the store.</summary>
    public void Migrate()
    {
        if (OldToNewInts is { } ints)
            MigrateInts(ints);
        if (OldToNewFloats is { } floats)
            MigrateFloats(floats);
        if (OldToNewStrings is { } strings)
            MigrateStrings(strings);
        Store.Save();
    }

    public static void MigrateInts(IReadOnlyDictionary<string, string> oldToNewKeys)
    {
        foreach (var (oldKey, newKey) in oldToNewKeys)
            MigrateInt(oldKey, newKey);
    }

    public static void MigrateFloats(IReadOnlyDictionary<string, string> oldToNewKeys)
    {
        foreach (var (oldKey, newKey) in oldToNewKeys)
            MigrateFloat(oldKey, newKey);
    }

    public static void MigrateStrings(IReadOnlyDictionary<string, string> oldToNewKeys)
    {
        foreach (var (oldKey, newKey) in oldToNewKeys)
            MigrateString(oldKey, newKey);
    }

    public static void MigrateInt(string oldKey, string newKey) => Move(oldKey, newKey, k => Store.GetInt(k), Store.SetInt);

    public static void MigrateFloat(string oldKey, string newKey) => Move(oldKey, newKey, k => Store.GetFloat(k), Store.SetFloat);

    public static void MigrateString(string oldKey, string newKey) => Move(oldKey, newKey, k => Store.GetString(k), Store.SetString);

    private static void Move<T>(string oldKey, string newKey, Func<string, T> read, Action<string, T> write)
    {
        // After a rename the old key is gone, so a repeated run stops here and leaves the value
        // under the new key alone.
        if (!Store.HasKey(oldKey))
            return;
        var value = read(oldKey);
        // Deleting before writing keeps the value when both names are equal; in the other order
        // the delete would remove what was just written.
        Store.DeleteKey(oldKey);
        write(newKey, value);
    }
}
