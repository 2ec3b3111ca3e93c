#nullable disable
using Kestrow;
using Platform.Mathematics;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzle;

/// <summary>
/// The running level: <see cref="Level"/> the zero-based level counter, <see cref="LevelId"/> the index of its
/// level asset in the configured list after the repetition of levels, <see cref="Data"/> the loaded level.
/// Replaced on every level start by the level service.
/// </summary>
[TrafficPuzzleMeta, Unique, Event(EventTarget.Any)]
public sealed class LevelComponent : IComponent
{
    public int Level;
    public int LevelId;
    public LevelData Data;
}

/// <summary>The rectangle from the smallest to the largest tile cell; all zero when the level has no tiles.</summary>
[TrafficPuzzleMeta, Unique, Event(EventTarget.Any)]
public sealed class LevelBoundsComponent : IComponent
{
    public RectInt Value;
}

/// <summary>Cars the player may still place in the level; a booster's car does not count against it.</summary>
[TrafficPuzzleMeta, Unique, Event(EventTarget.Any)]
public sealed class RemainingCarsComponent : IComponent
{
    public int Value;
}

// The removed event is declared first: its system runs before the added one.
/// <summary>The car the player places next (the selected booster's car while a booster is selected); absent while none is chosen.</summary>
[TrafficPuzzleMeta, Unique, Event(EventTarget.Any, EventType.Removed), Event(EventTarget.Any)]
public sealed class NextCarTypeComponent : IComponent
{
    public CarType Value;
}

/// <summary>The regular next car type, set aside while a booster is selected and restored when it is deselected.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class PendingNextCarTypeComponent : IComponent
{
    public CarType Value;
}

/// <summary>The type the next car must have (set by the garage and the tutorial); consumed when the next car is chosen.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class EnforcedNextCarTypeComponent : IComponent
{
    public CarType Value;
}

/// <summary>A one-frame message entity: the player placed a car of this type on this cell.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 4)]
public sealed class CarPlacedComponent : IComponent
{
    public CarType Type;
    public Vector2Int Position;
}
