#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Levels.Boss;

/// <summary>
/// Moves and seconds left in the boss level being played; set by <c>CustomLevelProvider</c> when it builds a boss
/// level.
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class BossMovesAndTimeComponent : IComponent
{
    public int Moves;
    public float Time;
}

/// <summary>The player has made a move in the current boss level; the boss time runs only from then on.</summary>
[Unique]
public sealed class BossFirstMoveComponent : IComponent
{
}

/// <summary>
/// The player has been given a boss level before; <c>BossLevelIntroducedUserDataSystem</c> persists it.
/// </summary>
[Unique]
public sealed class BossLevelIntroducedComponent : IComponent
{
}

/// <summary>A car move is playing out in a boss level; written by <c>BossEndBlockerSystem</c>.</summary>
[Unique]
public sealed class BossMoveInProgressComponent : IComponent
{
}

/// <summary>
/// One-frame request to start the boss level at this asset index; created by <c>LevelService.StartBossLevel</c>.
/// </summary>
[Cleanup(CleanupMode.DestroyEntity, 25)]
public sealed class StartBossLevelComponent : IComponent
{
    public int Value;
}

/// <summary>
/// The 1-based main-track level at which a boss or rescue-level offer last opened; persisted by its user-data
/// system.
/// </summary>
[Unique]
public sealed class LastBossOfferLevelComponent : IComponent
{
    public int Value;
}
