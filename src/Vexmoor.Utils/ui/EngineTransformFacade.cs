/*
 * Wraps an engine transform so that reads and writes act on it directly. Members are virtual,
 * apart from IsNull, so a subclass can add behaviour around the protected Transform. Setting
 * Forward writes the rotation, so it also changes what Rotation and EulerAngles return.
 */
using System.Numerics;
using Platform.Scene;

namespace Vexmoor.Utils.UI;

public class EngineTransformFacade(Transform transform) : ITransformFacade
{
    protected Transform Transform { get; } = transform;

    /// <summary>
    /// Follows the owning scene object's destruction, not whether the reference is null.
    /// </summary>
    public bool IsNull => Transform.SceneObject.IsDestroyed;

    public virtual Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public virtual Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public virtual Vector3 EulerAngles { get => Transform.EulerAngles; set => Transform.EulerAngles = value; }

    public virtual Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    /// <summary>Setting the forward turns the transform to look along it, up kept as world up.</summary>
    public virtual Vector3 Forward { get => Transform.Forward; set => Transform.Rotation = Rotations.LookRotation(value, Vector3.UnitY); }

    public virtual void SetParent(Transform? transform, bool worldPositionStays) => Transform.SetParent(transform, worldPositionStays);

    /// <summary>
    /// Roles are swapped against SetParent: the argument is the one moved, under the wrapped
    /// transform.
    /// </summary>
    public virtual void SetChild(Transform transform, bool worldPositionStays) => transform.SetParent(Transform, worldPositionStays);

    /// <summary>
    /// Keeps the current world z. It writes to Transform itself, so an overridden Position setter
    /// is not run.
    /// </summary>
    public virtual void SetPositionXY(Vector2 position) => Transform.Position = new Vector3(position, Transform.Position.Z);
}
