using Platform.Mathematics;

namespace Kestrow.Debug.Generator;

/// <summary>A car footprint placed on a grid, with its bounds and how far it may travel either way.</summary>
public interface IShape
{
    int MinX { get; }
    int MaxX { get; }
    int MinY { get; }
    int MaxY { get; }

    void Move(Vector2Int offset);

    IReadOnlyList<Vector2Int> GetCells();

    /// <summary>1 (vertical) when the footprint is at least as tall as it is wide, else 0.</summary>
    int Orientation { get; }

    int AllowedTravelForward { get; }
    int AllowedTravelBack { get; }
}
