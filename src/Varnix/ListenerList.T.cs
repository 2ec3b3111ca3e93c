namespace Varnix;

/// <summary>
/// The list a listener component's first listener is put in, made for the entity that takes it. The list moves with
/// the entity's listener component from instance to instance; once that entity holds it no more (the component
/// removed, the entity destroyed), the next first listener of that component on any entity may take it again from the
/// spare instance next in the component's pool, so a pooled view linked to a new entity allocates no list.
/// </summary>
/// <remarks>
/// A list handed in through a listener component's <c>Add</c> or <c>Replace</c> is never taken: it stays its caller's.
/// A list read from a listener component belongs to that component's entity and is not handed to another entity.
/// </remarks>
public sealed class ListenerList<T> : List<T>
{
    public ListenerList(Entity holder)
    {
        Holder = holder;
    }

    /// <summary>The entity whose listener component took this list last.</summary>
    public Entity Holder { get; private set; }

    /// <summary>Empties the list for a first listener of <paramref name="holder"/>.</summary>
    public void MoveTo(Entity holder)
    {
        Clear();
        Holder = holder;
    }
}
