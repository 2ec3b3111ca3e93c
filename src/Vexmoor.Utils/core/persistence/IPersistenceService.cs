
/*
 * Registers persisted objects, loads them together, and finds one by type to return it or save it,
 * awaited or not.
 */
namespace Vexmoor.Utils.Persistence;

public interface IPersistenceService
{
    void Add<T>(T data) where T : IPersistenceData;
    void Add(IPersistenceData data);
    Task LoadAll(CancellationToken cancellationToken);
    T Get<T>() where T : IPersistenceData;
    Task Save<T>(CancellationToken cancellationToken) where T : IPersistenceData;
    void SaveAsync<T>() where T : IPersistenceData;
}
