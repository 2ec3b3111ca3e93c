/*
 * Scales by the smaller of the two axis ratios, so the result fills one axis and does not overrun
 * the other.
 */
using System.Numerics;

namespace Vexmoor.Utils.Calculators;

/// <summary>Aspect-preserving fits of an element into a bounding size.</summary>
public static class ScaleCalculator
{
    /// <summary>
    /// Bounds of 200 by 100 and an element of 50 by 50 give 4 and 2, so 2 wins.
    /// </summary>
    public static float GetScaleToFitInParent(Vector2 boundingSize, Vector2 elementSize)
    {
        var x = boundingSize.X / elementSize.X;
        var y = boundingSize.Y / elementSize.Y;
        return x < y ? x : y;
    }

    public static Vector2 GetPreservedAspectRatioSize(Vector2 boundingSize, Vector2 elementSize) =>
        elementSize * GetScaleToFitInParent(boundingSize, elementSize);

    public static Vector2 GetConditionallyPreservedAspectRatioSize(Vector2 boundingSize, Vector2 elementSize, bool shouldPreserveAspect) =>
        shouldPreserveAspect ? GetPreservedAspectRatioSize(boundingSize, elementSize) : boundingSize;
}
