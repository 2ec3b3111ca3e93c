#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Ecs;

/// <summary>
/// Marks an entity to be destroyed at the end of the frame; its own listeners hear it first. Shared
/// by several contexts, so each gets its own listener and cleanup system (<c>AppDestroyed…</c>).
/// </summary>
[App, Audio, Config, Game, GameState, Input]
[Event(EventTarget.Self, EventType.Added, 999)]
[Cleanup(CleanupMode.DestroyEntity, 5)]
[CleanupOrder("Config", 1), CleanupOrder("Game", 28), CleanupOrder("GameState", 3), CleanupOrder("Input", 4)]
public sealed class DestroyedComponent : IComponent
{
}

/// <summary>The name of the game that was active when the entity was created; written by the game switcher.</summary>
[Audio, Config, Game, GameState, Input]
public sealed class GameTagComponent : IComponent
{
    [EntityIndex] public string Value;
}
