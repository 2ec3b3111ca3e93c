using System.Numerics;

namespace ScavengerHunt.Views;

/// <summary>
/// Where the hunt's picture lies in the world. The hunt's positions (saved and shipped) are points of its ground: x
/// to the east, y to the north, z 0. The picture is modelled with y up under a root that turns it onto the game's
/// ground (whose up is −z) and moves it far beside the lot, so the lot's colliders never catch a hunt tap.
/// </summary>
public static class HuntFrame
{
    public static readonly Vector3 Origin = new(5000, 0, 0);

    public static Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    /// <summary>A ground point of the hunt in the root's own (y up) frame.</summary>
    public static Vector3 ToLocal(Vector3 ground) => new(ground.X, -ground.Z, ground.Y);

    /// <summary>A ground point of the hunt in world space.</summary>
    public static Vector3 ToWorld(Vector3 ground) => Origin + Vector3.Transform(ToLocal(ground), Rotation);

    /// <summary>The ground point under a world point (the inverse of <see cref="ToWorld"/>).</summary>
    public static Vector3 ToGround(Vector3 world)
    {
        var local = Vector3.Transform(world - Origin, Quaternion.Inverse(Rotation));
        return new Vector3(local.X, local.Z, -local.Y);
    }
}
