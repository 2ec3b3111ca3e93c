#nullable disable
using Platform.Mathematics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle;

/// <summary>The grid's cell range, both ends inclusive; replaced by <c>LevelFactory</c> at every level build.</summary>
[Unique]
public sealed class LevelMinMaxComponent : IComponent
{
    public Vector2Int Min;
    public Vector2Int Max;
}

/// <summary>Marks the level's wall entity, whose hit box holds every wall cell.</summary>
public sealed class WallComponent : IComponent
{
}

/// <summary>The wall cells hit by the latest bump against the wall; written by <c>CarCollisionSystem</c>.</summary>
public sealed class WallSectionComponent : IComponent
{
    public Vector2Int[] Value;
}

/// <summary>A grid of bools; nothing in the game reads or writes it.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class CollisionMatrixComponent : IComponent
{
    public bool[,] Value;
}
