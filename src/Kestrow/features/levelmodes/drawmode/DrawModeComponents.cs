#nullable disable
using Platform.Scene;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.DrawMode;

/// <summary>The instantiated arena of the draw level being played; its presence means the draw mode is on.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class DrawModeComponent : IComponent
{
    public SceneObject Value;
}

/// <summary>Request to start the draw level at position <c>Level</c> of the day's rotation.</summary>
[Unique]
public sealed class StartDrawModeComponent : IComponent
{
    public int Level;
}

/// <summary>Request to leave the draw mode; <c>ExitDrawModeSystem</c> serves and clears it.</summary>
[Unique]
public sealed class ExitDrawModeComponent : IComponent
{
}

/// <summary>Coins picked up in the current draw arena.</summary>
[Unique]
public sealed class DrawModeCoinsComponent : IComponent
{
    public int Value;
}

/// <summary>Index, in the draw configuration's arena list, of the draw level being played.</summary>
[Unique]
public sealed class DrawModeCurrentLevelComponent : IComponent
{
    public int Value;
}

/// <summary>Number of days on which a draw level was completed.</summary>
[Unique]
public sealed class DrawModeDayComponent : IComponent
{
    public int Value;
}

/// <summary>Day of the year on which the daily draw progress was last reset; -1 before the first reset.</summary>
[Unique]
public sealed class DrawModeLastDayComponent : IComponent
{
    public int Value;
}

/// <summary>Draw levels completed today; also the rotation position of the next level.</summary>
[Unique]
public sealed class DrawModeLevelSeenComponent : IComponent
{
    public int Value;
}

/// <summary>Set at initialisation when no draw day has been stored yet; nothing reads it.</summary>
[Unique]
public sealed class DrawModePlayedFirstDayComponent : IComponent
{
}

/// <summary>Marks the entity of one car of the draw arena, created and linked by its parking-spot view.</summary>
public sealed class DrawModeCarComponent : IComponent
{
}

/// <summary>The path drawn for this entity's car ends near its parking spot.</summary>
public sealed class DrawModeReadyComponent : IComponent
{
}

/// <summary>The car of this entity has reached its parking spot.</summary>
public sealed class DrawModeFinishComponent : IComponent
{
}

/// <summary>Every car of the draw arena has a finished path and drives.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class DrawModeDriveComponent : IComponent
{
}

/// <summary>
/// One-frame signal that a path has just been drawn; every parking-spot view lets its car drive again.
/// </summary>
[Unique, Event(EventTarget.Any), Cleanup(CleanupMode.RemoveComponent, 27)]
public sealed class DrawModeDriveAgainComponent : IComponent
{
}

/// <summary>One-frame signal to put every draw car back at its start.</summary>
[Unique, Event(EventTarget.Any), Cleanup(CleanupMode.RemoveComponent, 12)]
public sealed class DrawModeResetComponent : IComponent
{
}

/// <summary>A car has collided in the draw arena.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class DrawModeFailComponent : IComponent
{
}
