#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace MovesOnMainTrack;

/// <summary>
/// The move limit of each main-track level, by level index; set by the main-track moves initialisation.
/// </summary>
[Unique]
public sealed class LevelDataComponent : IComponent
{
    public int[] MovesPerLevel;
}

/// <summary>
/// Moves left on the current main-track level; set by <c>SetMovesSystem</c>, lowered by <c>UseMoveSystem</c>.
/// </summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class RemainingMoves : IComponent
{
    public int Value;
}

/// <summary>
/// Moves made on the current level; set to 0 by <c>SetMovesSystem</c>, raised by <c>UseMoveSystem</c>.
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class UsedMovesComponent : IComponent
{
    public int Value;
}
