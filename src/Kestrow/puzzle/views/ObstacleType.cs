
namespace Kestrow.Puzzle.Views;

/// <summary>What a wall cell shows: an inner obstacle picked at random, a fence piece on the border, or a tree.</summary>
public enum ObstacleType
{
    Random = 0,
    Wall = 1,
    Tree = 2,
}
