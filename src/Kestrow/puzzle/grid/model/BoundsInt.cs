using Platform.Mathematics;

namespace Kestrow.Puzzle.Grid.Model;

/// <summary>An integer box: its corner (the smallest point) and its size along each axis.</summary>
public readonly record struct BoundsInt(Vector3Int position, Vector3Int size)
{
    public Vector3Int min => position;

    public Vector3Int max => position + size;

    public static BoundsInt FromMinMax(Vector3Int min, Vector3Int max) => new(min, max - min);
}
