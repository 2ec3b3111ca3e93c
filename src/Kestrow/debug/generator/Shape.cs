using Platform.Mathematics;

namespace Kestrow.Debug.Generator;

/// <summary>
/// A footprint of <see cref="Size"/> cells at <see cref="Anchor"/> (its lower-left cell); the bounds run from the
/// anchor to anchor + size. The second shape model beside <see cref="LevelShape"/>; the generator does not use it.
/// </summary>
public sealed class Shape : IShape
{
    public Shape(int id, Vector2Int size)
    {
        Id = id;
        Size = size;
        Anchor = new Vector2Int(0, 0);
        RecalculateOrientation();
        RecalcMinMax();
    }

    public int AllowedTravelForward { get; private set; }
    public int AllowedTravelBack { get; private set; }
    public int MinX { get; private set; }
    public int MaxX { get; private set; }
    public int MinY { get; private set; }
    public int MaxY { get; private set; }
    public int Id { get; }
    public int Orientation { get; private set; }
    public Vector2Int Size { get; private set; }
    public Vector2Int Anchor { get; private set; }

    /// <summary>Turns the footprint a quarter: width and height swap.</summary>
    public void Rotate()
    {
        Size = new Vector2Int(Size.y, Size.x);
        RecalculateOrientation();
        RecalcMinMax();
    }

    public void Move(Vector2Int offset)
    {
        Anchor = new Vector2Int(Anchor.x + offset.x, Anchor.y + offset.y);
        RecalcMinMax();
    }

    /// <summary>The covered cells, row by row from the anchor.</summary>
    public IReadOnlyList<Vector2Int> GetCells()
    {
        var cells = new List<Vector2Int>(Size.x * Size.y);
        for (var j = 0; j < Size.y; j++)
            for (var i = 0; i < Size.x; i++) cells.Add(new Vector2Int(Anchor.x + i, Anchor.y + j));
        return cells;
    }

    public void SetAllowedTravel(int forward, int back)
    {
        AllowedTravelForward = forward;
        AllowedTravelBack = back;
    }

    public void RecalculateOrientation() => Orientation = Size.y >= Size.x ? 1 : 0;

    public void RecalcMinMax()
    {
        MinX = Anchor.x;
        MaxX = Anchor.x + Size.x;
        MinY = Anchor.y;
        MaxY = Anchor.y + Size.y;
    }
}
