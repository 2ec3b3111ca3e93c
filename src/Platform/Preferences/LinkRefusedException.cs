namespace Platform.Preferences;

/// <summary>A file not opened because a symbolic link on its way leaves the data folder, leads nowhere or loops.</summary>
public sealed class LinkRefusedException(string message) : IOException(message);
