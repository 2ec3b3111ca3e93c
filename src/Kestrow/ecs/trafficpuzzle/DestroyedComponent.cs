#nullable disable
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;

namespace TrafficPuzzle;

/// <summary>
/// The entity is destroyed at the end of the frame. The mode sets it only on board entities (charges that
/// reached the garage); the meta context holds it because the class is shared.
/// </summary>
[TrafficPuzzle, TrafficPuzzleMeta, Cleanup(CleanupMode.DestroyEntity, 2), CleanupOrder("TrafficPuzzleMeta", 1)]
public sealed class DestroyedComponent : IComponent
{
}
