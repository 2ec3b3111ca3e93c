using Kestrow.Services.Analytics;

namespace Kestrow.Services;

/// <summary>
/// The data folder shared by the local stand-ins of the analytics, attribution and remote-config SDKs:
/// the analytics log, the stable installation and advertising ids and the remote-config files live there.
/// Until <see cref="Configure"/> runs, everything is kept in memory for the process only.
/// </summary>
public static class LocalSdk
{
    private static readonly Dictionary<string, string> ProcessIds = new();

    public static string? DataDirectory { get; private set; }

    public static void Configure(string dataDirectory)
    {
        DataDirectory = dataDirectory;
        AnalyticsLog.Shared.Open(dataDirectory);
    }

    /// <summary>Closes the analytics log (at quit).</summary>
    public static void Shutdown() => AnalyticsLog.Shared.Close();

    /// <summary>A random id created once and kept in <paramref name="fileName"/> of the data folder.</summary>
    public static string StableId(string fileName)
    {
        if (DataDirectory is null)
        {
            if (!ProcessIds.TryGetValue(fileName, out var id))
                ProcessIds[fileName] = id = NewId();
            return id;
        }

        var path = Path.Combine(DataDirectory, fileName);
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path).Trim();
            if (stored.Length > 0)
                return stored;
        }
        var created = NewId();
        Directory.CreateDirectory(DataDirectory);
        File.WriteAllText(path, created);
        return created;
    }

    private static string NewId() => Guid.NewGuid().ToString("N");
}
