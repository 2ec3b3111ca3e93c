
namespace Kestrow.App.Config;

/// <summary>The engine's crash reporter: user metadata by key, added to every report (the desktop log holds the reports).</summary>
public static class EngineCrashReporter
{
    private static readonly Dictionary<string, string> Metadata = new();

    public static IReadOnlyDictionary<string, string> UserMetadata => Metadata;

    public static void SetUserMetadata(string key, string value) => Metadata[key] = value;
}
