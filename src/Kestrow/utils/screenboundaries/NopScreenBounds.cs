/*
 * Answers every measurement with an empty value: default rectangles and bounds, and ratios of 0.
 */
using Platform.Mathematics;
using Platform.UI;

namespace Vexmoor.Utils.ScreenBoundaries;

public sealed class NopScreenBounds : IScreenBounds
{
    public static readonly NopScreenBounds Instance = new();

    public RectF CalculateScreenSpaceRect() => default;
    public Bounds CalculateWorldSpaceBounds() => default;
    /// <summary>
    /// The distance is ignored, so the result matches the overload without it.
    /// </summary>
    public Bounds CalculateWorldSpaceBounds(float cameraDistance) => default;
    public float GetVerticalAspectRatio() => 0;
    public float GetHorizontalAspectRatio() => 0;
    public float GetAspectRatioDifferenceFromCamera() => 0;
}
