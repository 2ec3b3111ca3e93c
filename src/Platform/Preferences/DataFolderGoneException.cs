namespace Platform.Preferences;

/// <summary>A write refused because the held data folder was moved or deleted under the running game (<see cref="DataFolder.CheckWrite"/>).</summary>
public sealed class DataFolderGoneException(string message) : IOException(message);
