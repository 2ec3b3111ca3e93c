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
            // Only a plain file: a named pipe or a device in its place would hold the read for ever.
            await using var stream = Platform.Preferences.StoredFiles.OpenForReading(filePath, 4096);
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
