using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Extensions;

/// <summary>Whole-file reads and writes that never fault the caller's task.</summary>
public static class FileExtensions
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For("FileExtensions");

    /// <summary>
    /// Writes <paramref name="data"/> to <paramref name="filePath"/>, creating missing folders. The bytes go to a
    /// temporary file beside it that then replaces the old one, so a failed or cancelled write leaves the previous
    /// file whole. Answers whether the file was written; a failure is logged, never thrown.
    /// </summary>
    public static async Task<bool> SaveBytesAsync(string filePath, byte[] data, CancellationToken cancellationToken)
    {
        var temporary = "";
        try
        {
            var folder = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            await using (var stream = new FileStream(Platform.Preferences.StoredFiles.CreateTemporary(filePath, out temporary), FileAccess.Write, 4096))
            {
                await stream.WriteAsync(data, cancellationToken).ConfigureAwait(true);
                await stream.FlushAsync(cancellationToken).ConfigureAwait(true);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, filePath, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            Logger.Error($"FileExtensions could not write {filePath}: {e.Message}");
            if (temporary.Length > 0) TryDelete(temporary);
            return false;
        }
    }

    /// <summary>
    /// The whole file's bytes, or nothing when there is no file or it cannot be read (a failure is logged; a missing
    /// file is not). Reads until the file's length is in, however the reads come back.
    /// </summary>
    public static async Task<Optional<byte[]>> LoadBytesAsync(string filePath, CancellationToken cancellationToken)
    {
        if (!File.Exists(filePath)) return Optional<byte[]>.None;
        try
        {
            await using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
            var buffer = new byte[stream.Length];
            await stream.ReadExactlyAsync(buffer, cancellationToken).ConfigureAwait(true);
            return Optional<byte[]>.Some(buffer);
        }
        catch (Exception e)
        {
            Logger.Error($"FileExtensions could not read {filePath}: {e.Message}");
            return Optional<byte[]>.None;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}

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
