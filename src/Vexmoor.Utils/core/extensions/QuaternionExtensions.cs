using System.Numerics;

namespace Vexmoor.Utils.Extensions;

public static class QuaternionExtensions
{
    public static Vector3 RotatePointAroundPivot(this Quaternion quaternion, Vector3 point, Vector3 pivot) =>
        pivot + Vector3.Transform(point - pivot, quaternion);
}
