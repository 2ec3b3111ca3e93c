using System.Runtime.CompilerServices;

namespace Varnix;

/// <summary>The wakes of one signal, called when it goes from nothing to something.</summary>
internal struct WakeList
{
    private Action[]? _wakes;
    private int _count;

    public void Add(Action wake)
    {
        _wakes ??= new Action[2];
        if (_count == _wakes.Length) Array.Resize(ref _wakes, _count * 2);
        _wakes[_count++] = wake;
    }

    public void Remove(Action wake)
    {
        for (var i = 0; i < _count; i++)
        {
            if (!ReferenceEquals(_wakes![i], wake)) continue;
            Array.Copy(_wakes, i + 1, _wakes, i, _count - i - 1);
            _wakes[--_count] = null!;
            return;
        }
    }

    // Inlined where a group or collector gains its first member: with no wake, as in most groups, that is one test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Raise()
    {
        if (_count != 0) RaiseAll();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private readonly void RaiseAll()
    {
        for (var i = 0; i < _count; i++) _wakes![i]();
    }
}
