#nullable disable
using Platform.Mathematics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle;

/// <summary>
/// One accepted swipe: the car's id and the unit direction along its axis, on an entity of its own. Added by
/// <c>CarView</c>.
/// </summary>
public sealed class SwipeInputComponent : IComponent
{
    public int CarId;
    public Vector2Int Direction;
}

/// <summary>A swipe across the car's axis, which moves nothing; written by <c>CarCollisionSystem</c>.</summary>
[Event(EventTarget.Self)]
public sealed class IncorrectSwipeComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>
/// The slide vector of a swipe that did not lead off the grid, on the swiped car; written by
/// <c>CarCollisionSystem</c>.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class CollisionComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>
/// The entity was hit by a sliding car; the value is that car's collision vector. Written by
/// <c>CarCollisionSystem</c>.
/// </summary>
[Event(EventTarget.Self)]
public sealed class BumpedComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>
/// The car can leave the grid in the swiped direction and asks to; written by <c>CarCollisionSystem</c>.
/// </summary>
public sealed class RequestingMoveComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>
/// The road test's answer for a car that asked to leave: true when it may drive onto the road now. Written by
/// <c>CarView</c>.
/// </summary>
public sealed class AllowMoveComponent : IComponent
{
    public bool Value;
}

/// <summary>A drive-out held back because the road is busy; written by <c>ValidateMoveSystem</c>.</summary>
[Event(EventTarget.Self)]
public sealed class NotAllowedMoveComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>
/// The car is leaving the grid in this unit direction; written by <c>ValidateMoveSystem</c> and never removed.
/// </summary>
[Event(EventTarget.Self)]
public sealed class MoveComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>A shift of a car's cells that <c>ReleaseSystem</c> applies to its hit box and bounds.</summary>
public sealed class ReleaseComponent : IComponent
{
    public Vector2Int Value;
}

/// <summary>
/// The car views whose swipe is still being played out; reset to an empty set whenever a level starts.
/// </summary>
[Unique]
public sealed class ChallengeBlock : IComponent
{
    public HashSet<object> Value;
}
