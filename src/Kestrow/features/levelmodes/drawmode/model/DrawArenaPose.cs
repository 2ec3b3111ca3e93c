using System.Numerics;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>A place on the arena's ground: x across, z up the screen, and a heading in degrees (0 faces +z, turning clockwise).</summary>
public sealed class DrawArenaPose
{
    public float X { get; set; }

    public float Z { get; set; }

    public float Angle { get; set; }

    public Vector2 Position => new(X, Z);

    /// <summary>The heading as a ground angle in radians, counter-clockwise from +x.</summary>
    public float Radians => MathF.PI / 2 - Angle * MathF.PI / 180;
}
