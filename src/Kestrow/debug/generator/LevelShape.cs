using Platform.Mathematics;

namespace Kestrow.Debug.Generator;

/// <summary>A car footprint of the level generator: <see cref="Height"/> cells along y, <see cref="Width"/> along x.</summary>
public readonly record struct LevelShape(int Height, int Width)
{
    /// <summary>1 (vertical) when the footprint is at least as tall as it is wide, else 0.</summary>
    public int Orientation => Height >= Width ? 1 : 0;

    public bool IsHorizontal => Width > Height;

    public LevelShape Rotate() => new(Width, Height);

    /// <summary>The footprint's cell offsets, row-major: element row × <see cref="Width"/> + column is (column, row).</summary>
    public Vector2Int[] GetCells()
    {
        var cells = new Vector2Int[Height * Width];
        for (var row = 0; row < Height; row++)
            for (var column = 0; column < Width; column++) cells[row * Width + column] = new Vector2Int(column, row);
        return cells;
    }
}
