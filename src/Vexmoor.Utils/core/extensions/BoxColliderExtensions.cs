/*
 * Locates the local origin within the box per axis: centre 1, size 4 gives 0.25.
 */
using System.Numerics;
using Platform.World;

namespace Vexmoor.Utils.Extensions;

public static class BoxColliderExtensions
{
    public static Vector3 GetPivot(this BoxCollider boxCollider) => Vector3Extensions.HalfOne - boxCollider.Center.Divide(boxCollider.Size);
}
