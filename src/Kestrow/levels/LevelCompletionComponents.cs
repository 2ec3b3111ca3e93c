#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Levels;

/// <summary>The current level is complete.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class LevelCompleteComponent : IComponent
{
}

/// <summary>
/// Completion of the current level is requested; <c>LevelCompleteRequestSystem</c> turns it into
/// <c>LevelComplete</c> once no blocker remains.
/// </summary>
[Unique]
public sealed class LevelCompleteRequestedComponent : IComponent
{
}

/// <summary>Marks an entity whose business must end before the level counts as complete.</summary>
public sealed class LevelCompleteBlockerComponent : IComponent
{
}

/// <summary>
/// Marks the blocker entity that currently holds back a requested completion; written by
/// <c>LevelCompleteRequestSystem</c>.
/// </summary>
[Unique, Event(EventTarget.Self)]
public sealed class BlockingLevelCompleteComponent : IComponent
{
}

/// <summary>The level-complete popup has just been opened; its holder lives for one frame.</summary>
[Unique, Cleanup(CleanupMode.DestroyEntity, 34)]
public sealed class LevelCompletePopupCreatedComponent : IComponent
{
}

/// <summary>
/// Seconds from level completion to the opening of the level-complete popup; set by <c>LevelCompleteSystem</c>.
/// </summary>
[Unique]
public sealed class LevelCompletePopupDelayComponent : IComponent
{
    public float Value;
}

/// <summary>The current level has failed.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class LevelFailedComponent : IComponent
{
}

/// <summary>How the previous attempt ended, sent as "previous_result" with the next "level_start" event.</summary>
[Unique]
public sealed class LevelEndResultComponent : IComponent
{
    public string Value;
}

/// <summary>
/// The level for which the player watched a rewarded video to get the solution hint; set by <c>LevelHintView</c>.
/// </summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class LevelHintComponent : IComponent
{
    public int Value;
}
