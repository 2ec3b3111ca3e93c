using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Persistence;

/// <summary>Where the text of a persisted record is kept.</summary>
public interface IStorageMethod
{
    /// <summary>Stores <paramref name="data"/> under <paramref name="localPath"/>; a failed write fails the task.</summary>
    Task Save(string localPath, string data, CancellationToken cancellationToken);

    /// <summary>The stored text, or nothing when nothing (readable) is stored there.</summary>
    Task<Optional<string>> Load(string localPath, CancellationToken cancellationToken);
}
