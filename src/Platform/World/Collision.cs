using System.Numerics;
using Platform.Scene;

namespace Platform.World;

/// <summary>What a box collider touching another reports: the other collider and its object.</summary>
public sealed class Collision
{
    internal Collision(BoxCollider collider) => Collider = collider;

    /// <summary>The other collider of the contact.</summary>
    public BoxCollider Collider { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>A point of the contact: halfway between the two boxes' centres.</summary>
    public Vector3 Point { get; internal set; }
}
