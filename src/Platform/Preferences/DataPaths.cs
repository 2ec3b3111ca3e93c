namespace Platform.Preferences;

/// <summary>Where the game keeps its data: preferences, logs and other per-user files.</summary>
public static class DataPaths
{
    public const string AppFolderName = "kestrow";

    /// <summary>
    /// <paramref name="overrideDirectory"/> when given (the <c>--data-dir</c> option), else
    /// <c>$XDG_DATA_HOME/kestrow</c>, else <c>~/.local/share/kestrow</c>.
    /// </summary>
    public static string DataDirectory(string? overrideDirectory = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The base-directory rules ignore a relative XDG_DATA_HOME.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
