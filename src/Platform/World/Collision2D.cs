using System.Numerics;
using Platform.Scene;

namespace Platform.World;

/// <summary>A 2D contact as its receiver hears it: the other collider and a point of the contact in its plane.</summary>
public sealed class Collision2D(PolygonCollider2D collider, Vector2 point)
{
    /// <summary>The other collider of the contact.</summary>
    public PolygonCollider2D Collider { get; } = collider;

    public SceneObject SceneObject => Collider.SceneObject;

    public Vector2 Point { get; } = point;
}
