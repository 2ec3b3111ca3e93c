
namespace Vexmoor.Utils.Extensions;

/// <summary>Steps through a half-open range without allocating.</summary>
public struct RangeEnumerator
{
    private int _current;
    private readonly int _end;
    private readonly int _next;

    public RangeEnumerator(Range range)
    {
        if (range.Start.IsFromEnd || range.End.IsFromEnd) throw new NotSupportedException("A range counted from the end has no fixed length here.");
        _next = range.End.Value < range.Start.Value ? -1 : 1;
        _current = range.Start.Value - _next;
        _end = range.End.Value;
    }

    public readonly int Current => _current;

    public bool MoveNext()
    {
        _current += _next;
        return _current != _end;
    }
}
