#nullable disable
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace TrafficPuzzle;

/// <summary>Animations running on the piece: added with the first, removed with the last. Matching and goal highlighting wait while any piece has it.</summary>
[TrafficPuzzle]
public sealed class AnimationsComponent : IComponent
{
    public HashSet<IAnimation> Value;
}

/// <summary>The piece's place in a staggered appearance or highlight sequence; matching and goal highlighting wait while any piece has it.</summary>
[TrafficPuzzle, Cleanup(CleanupMode.RemoveComponent, 9)]
public sealed class AnimationIndexComponent : IComponent
{
    public int Value;
}

/// <summary>Seconds the car view waits before its match animation (set by the disco-truck and rocket boosters).</summary>
[TrafficPuzzle, Cleanup(CleanupMode.RemoveComponent, 10)]
public sealed class AnimationDelayComponent : IComponent
{
    public float Value;
}
