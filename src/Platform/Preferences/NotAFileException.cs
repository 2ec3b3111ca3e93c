namespace Platform.Preferences;

/// <summary>
/// A file not opened because what stands at its name is not a plain file (a named pipe, a device, a socket, a
/// folder), which could hold a read or a write for ever or never end; the message names what it is.
/// </summary>
public sealed class NotAFileException(string message) : IOException(message);
