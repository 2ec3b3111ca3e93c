namespace Vexmoor.Utils.Repositories;

/// <summary>The in-memory keyed repository; <see cref="Get"/> of an absent key fails with an invalid-operation error.</summary>
public class KeyValueRepository<TId, TObject> : MapKeyValueRepository<TId, TObject> where TId : notnull
{
    private readonly Dictionary<TId, TObject> _items = [];

    protected override IDictionary<TId, TObject> Map => _items;

    public override TObject Get(TId id) => _items.TryGetValue(id, out var value) ? value : throw new InvalidOperationException();
}
