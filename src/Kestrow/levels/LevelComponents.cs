#nullable disable
using Kestrow.Core.Geometry;
using Kestrow.Levels.Data.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Levels;

/// <summary>Index of the level being played within its own level list.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class CurrentLevelComponent : IComponent
{
    public int Value;
}

/// <summary>
/// The kind of level being played: "Normal", "Challenge", "Boss", "TimeTrial", "Freebus", "Event" or
/// "TrafficPuzzle".
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class LevelTypeComponent : IComponent
{
    public string Value;
}

/// <summary>The level asset the current level was built from; set by <c>LevelFactory</c>.</summary>
[Unique]
public sealed class CurrentLevelDataComponent : IComponent
{
    public LevelDataConfig Value;
}

/// <summary>
/// The level's grid area in world units, one unit per cell; replaced by <c>LevelFactory</c> at the end of every
/// build.
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class LevelBoundsComponent : IComponent
{
    public Bounds Value;
}

/// <summary>Marks the level's own view entity, created by <c>LevelFactory</c> at the end of every build.</summary>
[Unique, Event(EventTarget.Self)]
public sealed class LevelComponent : IComponent
{
}

/// <summary>Number of authored main-track levels; set by <c>CustomLevelProvider</c> when it initialises.</summary>
[Unique]
public sealed class LevelCountComponent : IComponent
{
    public int Value;
}

/// <summary>The active game's level provider; set by <c>SwitchLevelProviderSystem</c>.</summary>
[Unique]
public sealed class LevelProviderComponent : IComponent
{
    public ILevelProvider Value;
}

/// <summary>
/// The main-track level being played repeats an earlier level asset; set or cleared by <c>StartLevelSystem</c>.
/// </summary>
[Unique]
public sealed class LevelReusedComponent : IComponent
{
}

/// <summary>Marks an entity that belongs to the current level and is destroyed when the level is cleaned up.</summary>
public sealed class CleanUpWithLevelComponent : IComponent
{
}

/// <summary>Nothing in the game reads or writes it.</summary>
public sealed class CarFinishComponent : IComponent
{
}
