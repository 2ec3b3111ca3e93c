using System.Numerics;

namespace Platform.World;

/// <summary>
/// The gravity a game sets for 3D and 2D bodies. Nothing simulates bodies yet; the values are kept for the
/// physics that comes later. The 3D default pulls along the world's down, +z (the ground is the xy plane, up is −z).
/// </summary>
public sealed class PhysicsSettings
{
    public Vector3 Gravity3D { get; set; } = new(0, 0, 9.81f);

    public Vector2 Gravity2D { get; set; } = new(0, -9.81f);
}
