#nullable disable
using System.Numerics;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle;

/// <summary>
/// The road test of a car that may leave: three road points along its way out and whether it leaves tail first.
/// Written by <c>DriveOutCheckSystem</c>.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class DriveOutCheckComponent : IComponent
{
    public Vector2 Position0;
    public Vector2 Position1;
    public Vector2 Position2;
    public bool IsBackWards;
}

/// <summary>
/// The path of a leaving car in world units, the reversing leg first; written by <c>DrivePathSystem</c>.
/// </summary>
[Event(EventTarget.Self)]
public sealed class DrivePathComponent : IComponent
{
    public Vector2[] Forward;
    public Vector2[] Reverse;
}

/// <summary>Marks the level's road entity, created once per level by <c>LevelFactory</c>.</summary>
public sealed class RoadComponent : IComponent
{
}

/// <summary>A request to raise the exit barrier; <c>BarrierView</c> clears it at once.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class OpenBarrierComponent : IComponent
{
}

/// <summary>Some car is driving out; recomputed by <c>CarMovingSystem</c>.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class Moving : IComponent
{
}

/// <summary>No car has a refused move. Kept for its events; no system of the game writes or reads it.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class SmoothExitComponent : IComponent
{
}
