
namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Which corners of a tile's plate are rounded: those on the board's outer edge, as its neighbours leave them.</summary>
public enum TileCorner
{
    None,
    Single,
    Double,
    DoubleOpposing,
    Triple,
    Quadruple,
}
