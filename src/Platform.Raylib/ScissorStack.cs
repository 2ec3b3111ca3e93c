using Platform.UI;

namespace Platform.Raylib;

/// <summary>
/// The open clips of a draw list, each stored already cut to the ones around it, so the top is the effective
/// scissor. The storage is kept between frames: painting allocates nothing once it has grown to the deepest nesting.
/// </summary>
internal sealed class ScissorStack
{
    private readonly List<ScissorRect> _open = new();

    /// <summary>The effective clip; none while no clip is open.</summary>
    public ScissorRect? Current => _open.Count == 0 ? null : _open[^1];

    public void Clear() => _open.Clear();

    public void Push(RectF rect)
    {
        var own = ScissorRect.FromRect(rect);
        _open.Add(Current is { } outer ? outer.Intersect(own) : own);
    }

    /// <summary>Closes the innermost clip; false (and nothing changes) when none is open.</summary>
    public bool Pop()
    {
        if (_open.Count == 0) return false;
        _open.RemoveAt(_open.Count - 1);
        return true;
    }
}
