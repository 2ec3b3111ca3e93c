namespace Varnix;

/// <summary>
/// The context's destroyed entities waiting for reuse, last in, first out. Its slots are a struct around the
/// reference: a push into an array of a shared generic type pays a type check through the runtime on every destroy.
/// </summary>
internal sealed class EntityStack<TEntity> where TEntity : Entity
{
    private struct Slot
    {
        public TEntity entity;
    }

    private Slot[] _slots = new Slot[4];
    private int _count;

    public int Count => _count;

    public void Push(TEntity entity)
    {
        if (_count == _slots.Length)
        {
            Array.Resize(ref _slots, _count * 2);
        }
        ref var slot = ref _slots[_count++].entity;
        if (!ReferenceEquals(slot, entity))
        {
            slot = entity;
        }
    }

    /// <summary>
    /// The newest entity; the caller checks <see cref="Count"/> first. It stays in its slot, so pushed back there (an
    /// entity destroyed again after its reuse) it writes nothing; the context keeps its entities alive anyway.
    /// </summary>
    public TEntity Pop() => _slots[--_count].entity;
}
