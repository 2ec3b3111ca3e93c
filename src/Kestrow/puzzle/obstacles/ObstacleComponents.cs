#nullable disable
using Platform.Mathematics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle.Obstacles;

/// <summary>Marks a moving obstacle and gives its id; keys a primary index. Added by <c>LevelFactory</c>.</summary>
public sealed class ObstacleComponent : IComponent
{
    [PrimaryEntityIndex] public int Value;
}

/// <summary>
/// A step of a moving obstacle: path index of the cell to enter, walking direction and obstacle id; on pending-step
/// entities and on the obstacle itself.
/// </summary>
public sealed class ObstacleMoveComponent : IComponent
{
    public int Idx;
    public int Sign;
    public int ObstacleId;
}

/// <summary>The cells of a moving obstacle's walk, in walking order; added by <c>LevelFactory</c>.</summary>
public sealed class ObstaclePathComponent : IComponent
{
    public Vector2Int[] Value;
}

/// <summary>
/// The cell a moving obstacle has just entered and that cell minus the cell of its next step; written by
/// <c>MovingObstacleMoveSystem</c>.
/// </summary>
[Event(EventTarget.Self)]
public sealed class ObstaclePositionComponent : IComponent
{
    public Vector2Int Direction;
    public Vector2Int Position;
}

/// <summary>The first cell of a moving obstacle's walk; added by <c>LevelFactory</c>.</summary>
[Event(EventTarget.Self)]
public sealed class ObstacleStartPositionComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>
/// Seconds until a pending obstacle step is due; <c>TimerSystem</c> counts it down and removes it when it runs out.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class TimerComponent : IComponent
{
    public float Value;
}

/// <summary>The car bumped into a moving obstacle; set by <c>CarCollisionSystem</c>.</summary>
public sealed class ObstacleHitComponent : IComponent
{
}

/// <summary>
/// A request to restart an obstacle's walk after a failed level is resumed; <c>MovingObstacleView</c> answers and
/// clears it.
/// </summary>
[Event(EventTarget.Self)]
public sealed class ResetObstacleComponent : IComponent
{
}

/// <summary>Marks the open picker of the remove-granny booster; created by <c>RemoveGrannyService</c>.</summary>
[Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class RemoveGrannyPowerupComponent : IComponent
{
}

/// <summary>The obstacle picked for removal; set by <c>RemoveGrannyPowerupUiView</c>.</summary>
[Event(EventTarget.Self)]
public sealed class RemoveGrannyTargetComponent : IComponent
{
}
