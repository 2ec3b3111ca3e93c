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
