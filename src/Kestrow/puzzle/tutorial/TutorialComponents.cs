#nullable disable
using System.Numerics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle.Tutorial;

/// <summary>The swipe the tutorial hand shows, in world units; written by <c>TutorialSystem</c>.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class TutorialSwipeComponent : IComponent
{
    public Vector2 Start;
    public Vector2 End;
}

/// <summary>The player has finished the tutorial levels; <c>TutorialUserDataSystem</c> persists it.</summary>
[Unique]
public sealed class TutorialCompleteComponent : IComponent
{
}

/// <summary>Nothing in the game sets it; the tutorial system also runs on its changes.</summary>
[Unique]
public sealed class FingerDownComponent : IComponent
{
}
