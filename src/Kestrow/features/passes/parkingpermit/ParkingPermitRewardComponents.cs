#nullable disable
using Kestrow.Features.Passes.ParkingPermit.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>
/// The configured reward of a slot, the configuration's own entry; set once by
/// InitializeParkingPermitSystem.
/// </summary>
public sealed class ParkingPermitRewardDataComponent : IComponent
{
    public PermitRewardData Value;
}

/// <summary>
/// Level of a reward slot: its index in the free or premium collection; set once by
/// InitializeParkingPermitSystem.
/// </summary>
public sealed class ParkingPermitRewardLevelComponent : IComponent
{
    public int Value;
}

/// <summary>Track of a reward slot, Free or Premium; set once by InitializeParkingPermitSystem.</summary>
public sealed class ParkingPermitTypeComponent : IComponent
{
    public PermitType Value;
}

/// <summary>Claim state of a reward slot, kept per track and level once the run has started (a stored number that names no state reads as Unavailable).</summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed), Persisted(PersistedIn.Preferences, typeof(ParkingPermitKeys), nameof(ParkingPermitKeys.RewardState),
    KeyFrom = typeof(ParkingPermitTypeComponent), KeyAlsoFrom = typeof(ParkingPermitRewardLevelComponent), Default = ParkingPermitRewardState.Unavailable)]
public sealed class ParkingPermitRewardStateComponent : IComponent
{
    public ParkingPermitRewardState Value;
}

/// <summary>
/// The reward slot is claimable; set together with state Available and cleared together with state Claimed.
/// </summary>
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class ParkingPermitRewardAvailableComponent : IComponent
{
}

/// <summary>
/// A reward was just claimed from a reward button; removed at the end of the frame. Set by
/// PermitRewardButtonView.
/// </summary>
[Unique, Event(EventTarget.Any), Cleanup(CleanupMode.RemoveComponent, 7)]
public sealed class ParkingPermitRewardClaimEvent : IComponent
{
}

/// <summary>
/// The permit reward entity (a skin reward) that the reward claim popup offers, on the popup's entity.
/// </summary>
public sealed class SelectedRewardComponent : IComponent
{
    public GameEntity Value;
}
