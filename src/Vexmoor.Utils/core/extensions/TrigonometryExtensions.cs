/*
 * Gives an equilateral triangle's height (side 2 gives about 1.732) and a cross product, which is
 * zero for parallel vectors.
 */
using System.Numerics;

namespace Vexmoor.Utils.Extensions;

public static class TrigonometryExtensions
{
    public static float GetEquilateralTriangleHeight(float sideDistance) => sideDistance * 1.7320508f * 0.5f;

    public static Vector3 GetPerpendicular(Vector3 lhs, Vector3 rhs) => Vector3.Cross(lhs, rhs);
}
