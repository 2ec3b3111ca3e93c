using System.Text.Json;

namespace Kestrow.UserData.Security;

/// <summary>
/// Where the string encryption key comes from: the environment variable <see cref="EnvironmentVariable"/>
/// when it is set, else the "Key" member of the shipped configuration asset <see cref="ConfigFile"/>.
/// Error messages name the sources, never the key.
/// </summary>
public static class SecurityKeySettings
{
    public const string EnvironmentVariable = "KESTROW_SECURITY_KEY";

    /// <summary>The shipped asset, relative to the assets folder.</summary>
    public const string ConfigFile = "config/security.json";

    /// <summary>
    /// The key text; <paramref name="assetsDirectory"/> defaults to the "assets" folder beside the program, and
    /// <paramref name="environment"/> (how a variable is read) to the process's environment.
    /// </summary>
    public static string Load(string? assetsDirectory = null, Func<string, string?>? environment = null)
    {
        var fromEnvironment = (environment ?? Environment.GetEnvironmentVariable)(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;

        var path = Path.Combine(assetsDirectory ?? Path.Combine(System.AppContext.BaseDirectory, "assets"), ConfigFile);
        if (!File.Exists(path))
            throw new InvalidOperationException(
                $"The string encryption key is not configured: set {EnvironmentVariable} or ship {path}.");

        try
        {
            var settings = JsonSerializer.Deserialize<Settings>(File.ReadAllText(path));
            if (string.IsNullOrEmpty(settings?.Key))
                throw new InvalidOperationException($"{path} has no \"Key\" member.");
            return settings.Key;
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException($"{path} is not valid JSON (line {e.LineNumber}).");
        }
    }

    private sealed record Settings(string? Key);
}
