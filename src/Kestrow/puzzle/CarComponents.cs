#nullable disable
using Platform.Mathematics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle;

/// <summary>
/// The car's id from the level asset; its presence marks a car. Keys a primary index. Added by <c>LevelFactory</c>.
/// </summary>
[Event(EventTarget.Self)]
public sealed class CarIdComponent : IComponent
{
    [PrimaryEntityIndex] public int Value;
}

/// <summary>The car's axis: 0 along x, 1 along y. Added by <c>LevelFactory</c>; never changes.</summary>
[Event(EventTarget.Self)]
public sealed class OrientationComponent : IComponent
{
    public int Value;
}

/// <summary>
/// The car's cell rectangle (lowest cell, highest minus lowest on each axis), rewritten with every write of its hit
/// box.
/// </summary>
public sealed class BoundsComponent : IComponent
{
    public RectInt Value;
}

/// <summary>The grid cells an entity occupies: a car, the level's wall entity or a moving obstacle.</summary>
[Event(EventTarget.Self)]
public sealed class HitBoxComponent : IComponent
{
    public HashSet<Vector2Int> Value;
}

/// <summary>
/// How far the car can move along its axis and whether it can leave that way; recomputed by
/// <c>AllowedTravelSystem</c>.
/// </summary>
public sealed class AllowedTravelComponent : IComponent
{
    public Travel Forward;
    public Travel Back;
}

/// <summary>The car has driven out; set by <c>CarView</c> at the end of its drive path and never cleared.</summary>
[Event(EventTarget.Any)]
public sealed class CarCompleteComponent : IComponent
{
}

/// <summary>The leaving car has reached the road; set by <c>CarView</c>.</summary>
public sealed class OutOnRoadComponent : IComponent
{
}
