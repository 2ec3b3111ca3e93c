using System.Buffers;

namespace Platform.Preferences;

/// <summary>What a <see cref="StoredFileWriter"/> writes: the content of the moment, taken when the write happens.</summary>
public interface IStoredContent
{
    /// <summary>True when the content changed since it was last taken.</summary>
    bool HasChanges { get; }

    /// <summary>Writes the current content into <paramref name="into"/> and counts it as taken; false when nothing changed since the last time.</summary>
    bool Take(ArrayBufferWriter<byte> into);

    /// <summary>The outcome of the write of what was just taken: null when it reached the disk, else why not (the content is to be kept for the next try).</summary>
    void Written(Exception? failure);
}
