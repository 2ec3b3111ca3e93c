using System.Numerics;
using Platform.UI;

namespace Kestrow.Core.Geometry;

public static class RectExtensions
{
    public static RectF AddPadding(this RectF rect, float padding) => rect.AddPadding(new Vector2(padding));

    /// <summary>Grows the rectangle by the padding in total, half on each side, per axis.</summary>
    public static RectF AddPadding(this RectF rect, Vector2 padding)
    {
        var half = padding * 0.5f;
        return RectF.FromMinMax(rect.Min - half, rect.Max + half);
    }
}
