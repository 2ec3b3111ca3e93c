#nullable disable
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzle;

/// <summary>Marks the garage entity.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class GarageComponent : IComponent
{
}

/// <summary>The garage's current charge.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Self)]
public sealed class GarageChargeComponent : IComponent
{
    public int Value;
}

/// <summary>The charge the garage needs to fill up.</summary>
[TrafficPuzzleMeta]
public sealed class GarageChargeRequiredComponent : IComponent
{
    public int Value;
}

/// <summary>The garage filled up this frame and yields a booster of this type; removed at the end of the frame.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 3)]
public sealed class GarageChargeCompleteComponent : IComponent
{
    public BoosterType Value;
}
