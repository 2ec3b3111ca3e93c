
namespace Vexmoor.Utils.Extensions;

/// <summary>Folder helpers (their errors reach the caller) and paths relative to the shipped assets folder.</summary>
public static class DirectoryExtensions
{
    private static readonly string AssetsPrefix = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Assets{0}", Path.DirectorySeparatorChar);

    /// <summary>Deletes the folder when it exists; answers whether it did.</summary>
    public static bool DeleteIfExists(string path, bool recursive)
    {
        if (!Directory.Exists(path)) return false;
        Directory.Delete(path, recursive);
        return true;
    }

    /// <summary>Creates the folder and its missing parents; false when it existed already.</summary>
    public static bool CreateDirectoryIfDoesNotExists(string path)
    {
        if (Directory.Exists(path)) return false;
        Directory.CreateDirectory(path);
        return true;
    }

    /// <summary>
    /// The path below the data folder (by default the running game's shipped assets folder) written from "Assets/";
    /// a path outside that folder is returned unchanged, and an empty one gives the empty text.
    /// </summary>
    public static string AbsolutePathToAssetsRelativePath(string? absolutePath, string? dataFolderPath = null)
    {
        if (string.IsNullOrEmpty(absolutePath)) return string.Empty;
        var dataFolder = dataFolderPath ?? DataFolder();
        if (!absolutePath.StartsWith(dataFolder, StringComparison.Ordinal)) return absolutePath;
        var rest = absolutePath.Length <= dataFolder.Length ? string.Empty : absolutePath[(dataFolder.Length + 1)..];
        return Path.Combine(AssetsPrefix, rest);
    }

    /// <summary>
    /// The data folder joined with what follows the "Assets/" prefix (whose characters are dropped unchecked); a path
    /// shorter than the prefix is returned unchanged, and an empty one gives the empty text.
    /// </summary>
    public static string AssetsRelativePathToAbsolutePath(string? assetsRelativePath, string? dataFolderPath = null)
    {
        if (string.IsNullOrEmpty(assetsRelativePath)) return string.Empty;
        if (assetsRelativePath.Length < AssetsPrefix.Length) return assetsRelativePath;
        return Path.Combine(dataFolderPath ?? DataFolder(), assetsRelativePath[AssetsPrefix.Length..]);
    }

    private static string DataFolder() => Platform.Core.GameHost.Current?.Assets.RootFolder ?? Path.GetFullPath(AppContext.BaseDirectory).TrimEnd(Path.DirectorySeparatorChar);
}
