using System.Text;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Persistence;

/// <summary>
/// Records as UTF-8 files (no byte-order mark) under "SerializableData/" in the app's persistent data folder. A
/// local path may name a file in a subfolder; one that would leave the storage folder is refused.
/// </summary>
public sealed class FileStorageMethod(string persistentDataPath) : IStorageMethod
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _storageDirectory =
        Path.Combine(Path.GetFullPath(persistentDataPath), string.Format("SerializableData{0}", Path.DirectorySeparatorChar));

    /// <summary>The storage folder; it always ends with a separator.</summary>
    public string GetStorageDirectory() => _storageDirectory;

    /// <summary>The file of <paramref name="localPath"/>; a rooted path or one that climbs out of the folder is refused.</summary>
    public string GetFilePathFromLocalPath(string localPath)
    {
        if (string.IsNullOrEmpty(localPath) || Path.IsPathRooted(localPath))
            throw new ArgumentException($"'{localPath}' is no path inside the storage folder.", nameof(localPath));
        var full = Path.GetFullPath(Path.Combine(_storageDirectory, localPath));
        if (!full.StartsWith(_storageDirectory, StringComparison.Ordinal) || full.Length == _storageDirectory.Length)
            throw new ArgumentException($"'{localPath}' leaves the storage folder.", nameof(localPath));
        return full;
    }

    public async Task Save(string localPath, string data, CancellationToken cancellationToken)
    {
        var path = GetFilePathFromLocalPath(localPath);
        if (!await FileExtensions.SaveBytesAsync(path, Utf8.GetBytes(data), cancellationToken).ConfigureAwait(true))
            throw new IOException($"{path} could not be written; the previous file is kept.");
    }

    public async Task<Optional<string>> Load(string localPath, CancellationToken cancellationToken)
    {
        var bytes = await FileExtensions.LoadBytesAsync(GetFilePathFromLocalPath(localPath), cancellationToken).ConfigureAwait(true);
        return bytes.Map(b => Utf8.GetString(b));
    }

    /// <summary>
    /// Deletes the storage folder with everything in it; before anything was saved there is no folder, and the
    /// platform's directory-not-found error reaches the caller.
    /// </summary>
    public void ClearAllStoredData() => Directory.Delete(_storageDirectory, recursive: true);

    public void ClearStoredData(string localPath) => File.Delete(GetFilePathFromLocalPath(localPath));
}
