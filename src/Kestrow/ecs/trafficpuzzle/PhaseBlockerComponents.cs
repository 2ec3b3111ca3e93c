#nullable disable
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;

namespace TrafficPuzzle;

// The gates of the turn engine: a phase runs only while its set is empty. Anything busy adds itself to the
// set and removes itself when done; each set is created empty by the system owning the phase at mode start.

/// <summary>Holds back placing cars (player input).</summary>
[TrafficPuzzleMeta, Unique]
public sealed class PlaceCarBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>Holds back moving cars.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class MoveBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>Holds back matching.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class MatchBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>Holds back completing helipads.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class CompleteHelipadBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>Holds back adding charge to the garage.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class GarageChargeBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>Holds back the garage's completion.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class GarageChargeCompleteBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>Holds back applying a booster.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class ApplyBoosterBlockersComponent : IComponent
{
    public HashSet<object> Value;
}

/// <summary>Holds back highlighting goal targets.</summary>
[TrafficPuzzleMeta, Unique]
public sealed class GoalHighlightBlockersComponent : IComponent
{
    public HashSet<object> Value;
}
