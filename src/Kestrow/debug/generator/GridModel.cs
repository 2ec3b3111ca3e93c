using Platform.Mathematics;

namespace Kestrow.Debug.Generator;

/// <summary>
/// The shapes on a grid of <c>size</c> cells; every change recomputes which cells they cover (cells outside the
/// grid are left out).
/// </summary>
public sealed class GridModel(Vector2Int size)
{
    private readonly List<IShape> _shapes = new();
    private readonly Vector2Int _size = size;

    public IReadOnlyList<IShape> Shapes => _shapes;

    /// <summary>The covered cells, indexed [x, y].</summary>
    public bool[,] Occupancy { get; private set; } = new bool[Math.Max(0, size.x), Math.Max(0, size.y)];

    public void Add(IShape shape)
    {
        _shapes.Add(shape);
        Recalculate();
    }

    public void Remove(IShape shape)
    {
        _shapes.Remove(shape);
        Recalculate();
    }

    public void Move(IShape shape, Vector2Int offset)
    {
        shape.Move(offset);
        Recalculate();
    }

    private void Recalculate()
    {
        var occupancy = new bool[Math.Max(0, _size.x), Math.Max(0, _size.y)];
        foreach (var shape in _shapes)
            foreach (var cell in shape.GetCells())
                if (cell.x >= 0 && cell.y >= 0 && cell.x < _size.x && cell.y < _size.y) occupancy[cell.x, cell.y] = true;
        Occupancy = occupancy;
    }
}
