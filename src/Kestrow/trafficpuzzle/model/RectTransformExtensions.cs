using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class RectTransformExtensions
{
    /// <summary>The local placement, then pivot, anchors, anchored position and size, all from <paramref name="other"/>.</summary>
    public static void Set(this RectTransform transform, RectTransform other)
    {
        transform.Transform.Set(other.Transform);
        transform.Pivot = other.Pivot;
        transform.AnchorMin = other.AnchorMin;
        transform.AnchorMax = other.AnchorMax;
        transform.AnchoredPosition = other.AnchoredPosition;
        transform.SizeDelta = other.SizeDelta;
    }
}
