namespace Platform.Preferences;

/// <summary>
/// Reports each finished write of a stored file as it happens, on the writing thread: a test listens to see that no frame
/// of the game writes or flushes a file on the main thread.
/// </summary>
public sealed class StoredFileWrites
{
    public event Action<StoredFileWrite>? Written;

    internal void Report(string path, int bytes) => Written?.Invoke(new StoredFileWrite(path, bytes, Environment.CurrentManagedThreadId));
}
