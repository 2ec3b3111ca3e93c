
/*
 * Keeps a registry that maps a type to one data object, so callers can load, save or fetch it by
 * type. Both Add overloads end in Register, which fills a dictionary for lookups and a list that
 * LoadAll walks. Get, Save and SaveAsync need an earlier Add under the same type and throw without
 * it.
 */
namespace Vexmoor.Utils.Persistence;

/// <summary>One persisted object per type, loaded one after another in registration order.</summary>
public sealed class PersistenceService : IPersistenceService
{
    private readonly Dictionary<Type, IPersistenceData> _persistenceDatas = [];
    private readonly List<IPersistenceData> _order = [];

    public void Add<T>(T data) where T : IPersistenceData => Register(typeof(T), data);

    /// <summary>
    /// The key here is the object's runtime type, while the generic overload uses the declared T;
    /// Get must name that same type.
    /// </summary>
    public void Add(IPersistenceData data) => Register(data.GetType(), data);

    public async Task LoadAll(CancellationToken cancellationToken)
    {
        // Walks a copy, so a Load that registers more data does not break the loop.
        foreach (var data in _order.ToArray())
        {
            if (cancellationToken.IsCancellationRequested) return;
            await data.Load(cancellationToken).ConfigureAwait(true);
        }
    }

    public T Get<T>() where T : IPersistenceData =>
        _persistenceDatas.TryGetValue(typeof(T), out var data)
            ? (T)data
            : throw new InvalidOperationException($"Tried to get {typeof(T).Name}, but it has not been not added");

    public Task Save<T>(CancellationToken cancellationToken) where T : IPersistenceData => Get<T>().Save(cancellationToken);

    public void SaveAsync<T>() where T : IPersistenceData => Get<T>().SaveAsync();

    private void Register(Type key, IPersistenceData data)
    {
        if (!_persistenceDatas.TryAdd(key, data))
            throw new InvalidOperationException($"Tried to add {key.Name}, but this type is already present");
        _order.Add(data);
    }
}
