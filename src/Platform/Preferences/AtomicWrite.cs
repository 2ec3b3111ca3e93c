
namespace Platform.Preferences;

/// <summary>Writes <paramref name="content"/> to <paramref name="path"/> so that a crash leaves the old or the new content whole.</summary>
public delegate void AtomicWrite(string path, ReadOnlySpan<byte> content);
