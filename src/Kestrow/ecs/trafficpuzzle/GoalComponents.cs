#nullable disable
using System.Numerics;
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzle;

/// <summary>A goal entity and its type, one entity per type.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Any)]
public sealed class GoalTypeComponent : IComponent
{
    [PrimaryEntityIndex] public GoalType Value;
}

/// <summary>Units the goal asks for; its event comes after the context's other events.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Self, EventType.Added, 10)]
public sealed class GoalTotalComponent : IComponent
{
    public int Value;
}

/// <summary>Units of the goal still to collect; its event comes after the context's other events.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Self, EventType.Added, 10)]
public sealed class GoalRemainingComponent : IComponent
{
    public int Value;
}

/// <summary>No goal view is created for this goal (the free-cars goal).</summary>
[TrafficPuzzleMeta]
public sealed class GoalSkipViewCreationComponent : IComponent
{
}

/// <summary>The goal's counter in the game interface is highlighted.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class UiHighlightComponent : IComponent
{
}

/// <summary>A one-frame message entity: one unit of this goal was collected at this world position.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class GoalCollectionSourceComponent : IComponent
{
    public GoalType Type;
    public Vector3 Source;
}
