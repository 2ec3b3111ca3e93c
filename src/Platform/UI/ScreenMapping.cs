using System.Numerics;

namespace Platform.UI;

/// <summary>An axis-aligned scale and offset from a content space to screen pixels.</summary>
internal readonly record struct ScreenMapping(Vector2 Scale, Vector2 Offset)
{
    public Vector2 Map(Vector2 point) => Offset + point * Scale;

    public RectF Map(RectF rect)
    {
        var a = Map(rect.Min);
        var b = Map(rect.Max);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>This mapping after scaling content about <paramref name="pivot"/> by <paramref name="scale"/>.</summary>
    public ScreenMapping ScaledAbout(Vector2 pivot, Vector2 scale) =>
        new(Scale * scale, Offset + Scale * (pivot - pivot * scale));
}
