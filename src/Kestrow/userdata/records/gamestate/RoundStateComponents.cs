#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.GameState;

/// <summary>Play is paused by a menu, a screen, a world or the offline state; level timers stop while it is set.</summary>
[GameState, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class PauseComponent : IComponent
{
}

/// <summary>Request to start a round, from game initialisation and the main menu; its entity lives for one frame.</summary>
[GameState, Unique, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 5)]
public sealed class StartRoundComponent : IComponent
{
}

/// <summary>A round has started. Written by the round-start system.</summary>
[GameState, Unique, Event(EventTarget.Any)]
public sealed class RoundStartedComponent : IComponent
{
}

/// <summary>The score of the running round.</summary>
[GameState, Unique, Event(EventTarget.Any)]
public sealed class ScoreComponent : IComponent
{
    public int Value;
}

/// <summary>The best score; stored by the high score.</summary>
[GameState, Unique, Event(EventTarget.Any)]
public sealed class HighScoreComponent : IComponent
{
    public int Value;
}
