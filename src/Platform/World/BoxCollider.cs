using System.Numerics;
using Platform.Scene;

namespace Platform.World;

/// <summary>
/// A box on its object, in the object's own space (<see cref="Center"/>, <see cref="Size"/>), that rays and the
/// pointer can hit; the event system delivers pointer events to the object of the nearest box under the pointer.
/// </summary>
public sealed class BoxCollider : SceneComponent
{
    protected internal override bool HearsActivation => false;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Collider);

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>A trigger box reports what enters, stays in and leaves it (trigger calls) instead of collisions.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The box in world space; exact while no ancestor combines rotation with non-uniform scale.</summary>
    public OrientedBox WorldBox
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return new OrientedBox(Transform.TransformPoint(Center), Size * scale * 0.5f, Transform.Rotation);
        }
    }

    public bool Raycast(Ray ray, out float distance) => Raycasts.Intersect(ray, WorldBox, out distance);
}
