namespace Platform.Preferences;

/// <summary>One finished write of a stored file: which file, how many bytes, and the managed id of the thread that wrote it.</summary>
public readonly record struct StoredFileWrite(string Path, int Bytes, int ThreadId);
