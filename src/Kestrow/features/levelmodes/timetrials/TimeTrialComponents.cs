#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.TimeTrials;

/// <summary>One-frame request to start time trial <c>Level</c>; added by <c>LevelFactory</c>.</summary>
[Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 32)]
public sealed class StartTimeTrialComponent : IComponent
{
    public int Level;
}

/// <summary>One-frame request to build stage <c>SubLevel</c> of time trial <c>Level</c>.</summary>
[Cleanup(CleanupMode.DestroyEntity, 19)]
public sealed class CreateTimeTrialSubLevelComponent : IComponent
{
    public int Level;
    public int SubLevel;
}

/// <summary>Index of the stage being played within the running time trial, from 0.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class CurrentTimeTrialSubLevel : IComponent
{
    public int Value;
}

/// <summary>Signal that the last stage of time trial <c>Value</c> is done; removed at the end of the frame.</summary>
[Cleanup(CleanupMode.RemoveComponent, 13)]
public sealed class EndTimeTrialComponent : IComponent
{
    public int Value;
}

/// <summary>Number of time trials won; also the index of the next or running trial.</summary>
[Unique, Event(EventTarget.Any), Persisted(PersistedIn.Preferences, "TimeTrial.CompletedLevels", Min = 0, Max = int.MaxValue)]
public sealed class TimeTrialCompletedLevelsComponent : IComponent
{
    public int Value;
}

/// <summary>Moves left in the running time trial; present only when the trial has a move limit.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class TimeTrialRemainingMovesComponent : IComponent
{
    public int Value;
}

/// <summary>Seconds left in the running time trial; present only when the trial has a time limit.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class TimeTrialTimerComponent : IComponent
{
    public float Value;
}

/// <summary>
/// Remaining moves and seconds when the current stage started, each -1 when the trial has no such limit.
/// </summary>
[Unique]
public sealed class TimeTrialsLimitationStateOnStageStartComponent : IComponent
{
    public int Moves;
    public float Time;
}

/// <summary>Car moves made since the current time trial started.</summary>
[Unique]
public sealed class MovesUsedCounterComponent : IComponent
{
    public int Value;
}

/// <summary>The time-trial clock may run.</summary>
[Unique]
public sealed class FirstCarMovedInTimeTrialComponent : IComponent
{
}

/// <summary>
/// Marks the level-complete blocker of a time-trial stage; created by <c>StartTrialSubLevelSystem</c>.
/// </summary>
public sealed class TimeTrialEntity : IComponent
{
}

/// <summary>Signal for the stage transition, set on a new entity by <c>EndSubLevelTimeTrialsSystem</c>.</summary>
[Event(EventTarget.Any)]
public sealed class TimeTrialsTransitionAnimationRequested : IComponent
{
}
