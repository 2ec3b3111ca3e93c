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

/// <summary>The island is unlocked; kept in the save record (<c>IdleUserDataLoadedSystem</c> loads the record whole).</summary>
[Event(EventTarget.Self)]
[Persisted(PersistedIn.UserData, IdleService.IdleKey, Record = typeof(PlayerIdleLevelSave), Field = "IslandUnlocked", KeyFrom = typeof(IdleIslandComponent), LoadAtStart = false)]
public sealed class IdleIslandUnlockedComponent : IComponent
{
}

/// <summary>The island's unlock animation has been shown; kept in the save record.</summary>
[Persisted(PersistedIn.UserData, IdleService.IdleKey, Record = typeof(PlayerIdleLevelSave), Field = "IslandUnlockSeen", KeyFrom = typeof(IdleIslandComponent), LoadAtStart = false)]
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
