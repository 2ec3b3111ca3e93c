#nullable disable
using Kestrow;
using Platform.Mathematics;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzle;

/// <summary>Number of cells the car slid in this frame's move; its position is already the new one.</summary>
[TrafficPuzzle, Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 6)]
public sealed class MoveComponent : IComponent
{
    public int Value;
}

/// <summary>The car is matched this frame; its entity is destroyed at the end of the frame.</summary>
[TrafficPuzzle, Event(EventTarget.Self), Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class MatchComponent : IComponent
{
}

/// <summary>The car has slid off the board and waits to be collected.</summary>
[TrafficPuzzle]
public sealed class CollectableCarComponent : IComponent
{
}

/// <summary>Objects holding back this car's collection; removed when the set becomes empty.</summary>
[TrafficPuzzle]
public sealed class CollectCarBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>The car is collected this frame; its entity is destroyed at the end of the frame.</summary>
[TrafficPuzzle, Event(EventTarget.Self), Cleanup(CleanupMode.DestroyEntity, 8)]
public sealed class CollectCarComponent : IComponent
{
}

/// <summary>The helipad was completed this frame.</summary>
[TrafficPuzzle, Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 4)]
public sealed class CompleteHelipadComponent : IComponent
{
}

/// <summary>A car placement on this tile, or onto this piece, was refused this frame.</summary>
[TrafficPuzzle, FlagPrefix("has"), Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 7)]
public sealed class BlockedCarPlacementComponent : IComponent
{
}

/// <summary>A booster of this type is applied to this car this frame.</summary>
[TrafficPuzzle, Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 3)]
public sealed class ApplyBoosterComponent : IComponent
{
    public BoosterType Value;
}

/// <summary>The car's view keeps its look when the car type changes this frame.</summary>
[TrafficPuzzle, Cleanup(CleanupMode.RemoveComponent, 5)]
public sealed class KeepVisualsComponent : IComponent
{
}

/// <summary>The piece is highlighted as a goal target.</summary>
[TrafficPuzzle, Event(EventTarget.Self)]
public sealed class GoalHighlightComponent : IComponent
{
}

/// <summary>A charge on its way to the garage: its amount, the cell it comes from and the car type that produced it.</summary>
[TrafficPuzzle]
public sealed class GarageChargeSourceComponent : IComponent
{
    public int Amount;
    public Vector2Int Position;
    public CarType CarType;
}
