#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.GameState;

/// <summary>The holiday pass intro popup was seen; stored.</summary>
[GameState, Unique, Persisted(PersistedIn.Preferences, global::Kestrow.Features.Passes.ParkingPermit.Model.ParkingPermitKeys.IntroPopupSeen, SystemName = "IntroPopupSeen", Namespace = "HalloweenPass.Systems")]
public sealed class HalloweenPassIntroPopupSeenComponent : IComponent
{
}

/// <summary>The completed-levels count at which the holiday pass intro popup is due.</summary>
[GameState, Unique]
public sealed class HalloweenPassIntroPopupShowAtLevelComponent : IComponent
{
    public int Value;
}

/// <summary>Stored total of idle island collects; written here, loaded with the island's save.</summary>
[GameState, Unique, Persisted(PersistedIn.UserData, global::Kestrow.Features.Idle.Model.IdleService.TotalIdleCollectKey, LoadAtStart = false, Namespace = "Kestrow.Features.Idle.Systems")]
public sealed class TotalIdleCollectComponent : IComponent
{
    public int Value;
}

/// <summary>The traffic-puzzle reminder was shown; stored.</summary>
[GameState, Unique, Persisted(PersistedIn.Preferences, "TrafficPuzzle.UserReminded", Namespace = "Kestrow.TrafficPuzzle")]
public sealed class TrafficPuzzleRemindedComponent : IComponent
{
}
