using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Keeps its rectangle at <see cref="AspectRatio"/> (width over height), as large as fits in the size the rectangle
/// had when the fitter was first given a ratio: a wide picture keeps the box's width and loses height, a tall one the
/// reverse. A ratio that is not a positive number leaves the box as it was.
/// </summary>
public sealed class AspectRatioFitter : SceneComponent
{
    private float _aspectRatio = 1;
    private Vector2? _box;

    public float AspectRatio
    {
        get => _aspectRatio;
        set
        {
            _aspectRatio = value;
            var rect = SceneObject.RectTransform();
            var box = _box ??= rect.SizeDelta;
            rect.SizeDelta = Fit(box, value);
        }
    }

    /// <summary>The largest size of the given ratio inside <paramref name="box"/>; the box itself for no usable ratio.</summary>
    public static Vector2 Fit(Vector2 box, float ratio)
    {
        if (!(ratio > 0) || float.IsInfinity(ratio) || box.Y <= 0) return box;
        return box.X / box.Y > ratio ? new Vector2(box.Y * ratio, box.Y) : new Vector2(box.X, box.X / ratio);
    }
}
