#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Idle;

/// <summary>
/// The island on which the structure stands is not unlocked; recomputed by IdleStructureLockedSystem.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class IdleStructureLockedComponent : IComponent
{
}

/// <summary>The structure is at its highest level; recomputed by IdleStructureMaxedSystem.</summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class IdleStructureMaxedComponent : IComponent
{
}

/// <summary>The structure's area is open for building; recomputed by IdleStructureUnlockableSystem.</summary>
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class IdleStructureUnlockableComponent : IComponent
{
}

/// <summary>The structure can take another level now; recomputed by IdleStructureUpgradableSystem.</summary>
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class IdleStructureUpgradableComponent : IComponent
{
}

/// <summary>
/// Request to buy the structure's next level, on the structure entity; removed at the end of the frame.
/// </summary>
[FlagPrefix("do"), Cleanup(CleanupMode.RemoveComponent, 31)]
public sealed class IdleBuyStructureUpgradeComponent : IComponent
{
}

/// <summary>The structure's next level is granted in this frame; removed at the end of the frame.</summary>
[FlagPrefix("do"), Cleanup(CleanupMode.RemoveComponent, 23)]
public sealed class IdleStructureUpgradeComponent : IComponent
{
}

/// <summary>One-frame flag that nothing in the game reads or writes.</summary>
[Cleanup(CleanupMode.RemoveComponent, 33)]
public sealed class IdleStructureCollectComponent : IComponent
{
}
