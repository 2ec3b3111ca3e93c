using System.Numerics;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>Offsets of UI rectangles.</summary>
public static class RectTransformExtensions
{
    /// <summary>Moves the rectangle's lower edge: the lower-left offset becomes (its x, <paramref name="bottom"/>).</summary>
    public static void SetBottom(this RectTransform rect, float bottom) => rect.OffsetMin = new Vector2(rect.OffsetMin.X, bottom);
}
