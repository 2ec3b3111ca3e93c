#nullable disable
using Kestrow.Features.Idle.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Idle;

/// <summary>
/// Identity of an island entity: the island's index in the idle configuration; added by
/// IdleInitializeIslandsSystem.
/// </summary>
public sealed class IdleIslandComponent : IComponent
{
    [PrimaryEntityIndex] public int IslandIndex;
}

/// <summary>The island's entry of the idle configuration; added with IdleIsland and never changed.</summary>
public sealed class IdleIslandConfigComponent : IComponent
{
    public IdleIslandConfig Value;
}

/// <summary>The island is unlocked.</summary>
[Event(EventTarget.Self)]
public sealed class IdleIslandUnlockedComponent : IComponent
{
}

/// <summary>The island's unlock animation has been shown.</summary>
public sealed class IdleIslandUnlockSeenComponent : IComponent
{
}

/// <summary>
/// The island is set up for display in the open idle world; kept by IdleIslandLoadSystem and
/// IdleIslandUnloadSystem.
/// </summary>
[Event(EventTarget.Self, EventType.Removed)]
public sealed class IdleIslandLoadedComponent : IComponent
{
}
