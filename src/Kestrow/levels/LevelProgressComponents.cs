#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Levels;

/// <summary>
/// Number of main-track levels completed, which is also the 0-based number of the main-track level being played.
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class CompletedLevelsComponent : IComponent
{
    public int Value;
}

/// <summary>The furthest main-track level reached, 0-based and kept within the authored levels.</summary>
[Unique]
public sealed class HighestLevelComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Number of main-track level starts ever made, restarts included; raised by <c>StartLevelSystem</c>.
/// </summary>
[Unique]
public sealed class TotalLevelsComponent : IComponent
{
    public int Value;
}

/// <summary>Request to start a main-track level by its 0-based number; served by <c>StartLevelSystem</c>.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class StartLevelComponent : IComponent
{
    public int Value;
}
