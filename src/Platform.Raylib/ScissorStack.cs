using Platform.UI;

namespace Platform.Raylib;

/// <summary>A scissor rectangle in whole screen pixels, origin top-left.</summary>
internal readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// The pixels whose centres lie inside <paramref name="rect"/>: the same pixels a filled rectangle there
    /// covers, so content cut at a clip edge lines up with a background drawn to that edge.
    /// </summary>
    public static ScissorRect FromRect(RectF rect)
    {
        var left = (int)MathF.Round(rect.X);
        var top = (int)MathF.Round(rect.Y);
        var right = (int)MathF.Round(rect.XMax);
        var bottom = (int)MathF.Round(rect.YMax);
        return new ScissorRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public ScissorRect Intersect(ScissorRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return new ScissorRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}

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
