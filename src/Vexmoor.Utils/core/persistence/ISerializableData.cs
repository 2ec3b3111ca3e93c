
/*
 * Saves or loads a record without naming its data type, as an awaitable task or without one.
 */
namespace Vexmoor.Utils.Persistence;

public interface ISerializableData
{
    Task Save(CancellationToken cancellationToken);
    Task Load(CancellationToken cancellationToken);
    void SaveAsync();
    void LoadAsync();
}
