using System.Collections;
using System.Runtime.CompilerServices;

namespace Varnix;

/// <summary>
/// The removed components of one index, handed out again last in, first out. A stack of its own
/// rather than the runtime's: that one keeps an array of the interface type, and every push into it
/// pays a type check through the runtime's cast cache, once for each replace and remove. A pop leaves the component in
/// its slot, so a component pushed back into the slot it came from (an entity made and destroyed again and again) writes
/// nothing; <see cref="Clear"/> empties every slot.
/// </summary>
public sealed class ComponentPool : IEnumerable<IComponent>
{
    // A struct around the reference, so a push is a plain write.
    private struct Slot
    {
        public IComponent component;
    }

    private Slot[] _slots = Array.Empty<Slot>();
    private int _count;

    public int Count => _count;

    public void Push(IComponent component)
    {
        if (_count == _slots.Length)
        {
            Grow();
        }
        ref var slot = ref _slots[_count++].component;
        if (!ReferenceEquals(slot, component))
        {
            slot = component;
        }
    }

    public IComponent Pop()
    {
        if (_count == 0)
        {
            ThrowEmpty();
        }
        return _slots[--_count].component;
    }

    public bool TryPop(out IComponent component)
    {
        if (_count == 0)
        {
            component = null!;
            return false;
        }
        component = Pop();
        return true;
    }

    public IComponent Peek()
    {
        if (_count == 0)
        {
            ThrowEmpty();
        }
        return _slots[_count - 1].component;
    }

    public void Clear()
    {
        Array.Clear(_slots);
        _count = 0;
    }

    /// <summary>From the top, the order <see cref="Pop"/> hands them out in.</summary>
    public IEnumerator<IComponent> GetEnumerator()
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            yield return _slots[i].component;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow() => Array.Resize(ref _slots, Math.Max(4, _slots.Length * 2));

    // Only throws: the JIT keeps it out of line and knows that its call does not return, so a pop inlined into a replace
    // keeps nothing alive for it.
    private static void ThrowEmpty() => throw new InvalidOperationException("Stack empty.");
}
