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
        _slots[_count++].entity = entity;
    }

    /// <summary>The newest entity; the caller checks <see cref="Count"/> first.</summary>
    public TEntity Pop()
    {
        ref var slot = ref _slots[--_count];
        var entity = slot.entity;
        slot.entity = null!;
        return entity;
    }
}
