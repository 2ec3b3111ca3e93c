namespace Kestrow.UserData.Backend;

/// <summary>
/// Every persisted value of the game, by key: typed reads with registered defaults (written back on first
/// read), writes that mark the data dirty, JSON records, important keys and the migration run.
/// </summary>
public interface IBackendUserData
{
    Task InitAsync();

    Task MigrateAsync();

    void Update();

    Task SaveAsync();

    bool HasKey(string path);

    void DeleteKey(string path);

    void SetInt(string path, int value);

    int GetInt(string path);

    void SetDefaultInt(string path, int value);

    void SetFloat(string path, float value);

    float GetFloat(string path);

    void SetDefaultFloat(string path, float value);

    void SetString(string path, string value);

    string GetString(string path);

    void SetDefaultString(string path, string value);

    void SetObject<T>(string path, T value);

    T? GetObject<T>(string path);

    /// <summary>Registers the JSON text of the object default of <paramref name="path"/>.</summary>
    void SetDefaultObject(string path, string value);

    void MarkImportant(string path);
}
