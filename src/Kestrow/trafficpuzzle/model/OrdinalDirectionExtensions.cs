using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Angles and rotations of the four diagonal headings and the two diagonals.</summary>
public static class OrdinalDirectionExtensions
{
    /// <summary>Degrees counter-clockwise from the x axis: 45, 135, 225, 315.</summary>
    public static float GetAngle(this OrdinalDirection direction) => direction switch
    {
        OrdinalDirection.TopRight => 45,
        OrdinalDirection.TopLeft => 135,
        OrdinalDirection.BottomLeft => 225,
        OrdinalDirection.BottomRight => 315,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };

    /// <summary>Degrees of the diagonal: 45 rising to the right, 315 falling to the right.</summary>
    public static float GetAngle(this OrdinalAlignment alignment) => alignment switch
    {
        OrdinalAlignment.Ascending => 45,
        OrdinalAlignment.Descending => 315,
        _ => throw new ArgumentOutOfRangeException(nameof(alignment), alignment, null),
    };

    /// <summary>The turn by <see cref="GetAngle(OrdinalDirection)"/> about the board's normal.</summary>
    public static Quaternion ToRotationZ(this OrdinalDirection direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, direction.GetAngle() * MathF.PI / 180f);
}
