using System.Numerics;
using Vexmoor.Utils.Ui;

namespace Vexmoor.Utils.Extensions;

public static class RectangleCornerExtensions
{
    /// <summary>The corner as signs: x +1 for the right corners, y +1 for the upper ones, −1 otherwise.</summary>
    public static Vector2 ToVector2(this RectangleCorner rectangleCorner) => new(
        (rectangleCorner is RectangleCorner.UpperRight or RectangleCorner.LowerRight).ToPositiveNegativeOneInt(),
        (rectangleCorner is RectangleCorner.UpperLeft or RectangleCorner.UpperRight).ToPositiveNegativeOneInt());
}
