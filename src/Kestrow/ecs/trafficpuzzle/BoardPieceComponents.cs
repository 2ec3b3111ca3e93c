#nullable disable
using Kestrow;
using Platform.Mathematics;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzle;

/// <summary>The piece's cell; a piece with a size covers the cells from here up to position plus size, exclusive.</summary>
[TrafficPuzzle, Event(EventTarget.Self)]
public sealed class PositionComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>Number of cells the piece covers in x and in y.</summary>
[TrafficPuzzle, Event(EventTarget.Self)]
public sealed class SizeComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>Heading of a car, or the direction in which a spawn tile sends its cars.</summary>
[TrafficPuzzle, Event(EventTarget.Self)]
public sealed class DirectionComponent : IComponent
{
    public CardinalDirection Value;
}

/// <summary>A board tile and its type.</summary>
[TrafficPuzzle, Event(EventTarget.Self)]
public sealed class TileTypeComponent : IComponent
{
    public TileType Value;
}

/// <summary>The car's type; boosters may replace it.</summary>
[TrafficPuzzle, Event(EventTarget.Self)]
public sealed class CarTypeComponent : IComponent
{
    public CarType Value;
}

/// <summary>Type of an obstacle: the mode's own enumeration, named in full because the main game declares one of the same name in the global namespace, which would win.</summary>
[TrafficPuzzle, Event(EventTarget.Self)]
public sealed class ObstacleTypeComponent : IComponent
{
    public global::Vexmoor.Ostrane.TrafficPuzzle.Model.ObstacleType Value;
}

/// <summary>The piece is a helipad.</summary>
[TrafficPuzzle]
public sealed class HelipadComponent : IComponent
{
}

/// <summary>The piece occupies its board cells: cars, obstacles, and a helipad once completed.</summary>
[TrafficPuzzle]
public sealed class LevelElementComponent : IComponent
{
}

/// <summary>The car can take part in a match (every car but the ambulance).</summary>
[TrafficPuzzle]
public sealed class MatchableComponent : IComponent
{
}

/// <summary>Seconds per cell of the car's travel animation.</summary>
[TrafficPuzzle]
public sealed class MoveSpeedComponent : IComponent
{
    public float Value;
}

/// <summary>The player placed this car and it has not yet come to rest.</summary>
[TrafficPuzzle]
public sealed class PlacedComponent : IComponent
{
}

/// <summary>Made unavailable by the tutorial: placement on a restricted tile is refused, taps on a restricted booster are ignored.</summary>
[TrafficPuzzle, TrafficPuzzleMeta]
public sealed class RestrictedComponent : IComponent
{
}

/// <summary>The view linked to the entity.</summary>
[TrafficPuzzle, TrafficPuzzleMeta]
public sealed class ViewComponent : IComponent
{
    public IGenericView Value;
}
