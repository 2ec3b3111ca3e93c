#nullable disable
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;

namespace GumballMachine;

/// <summary>Request to start the rewarded-spin cooldown; its entity lives for one frame. Set by the gumball machine.</summary>
[GameState, Cleanup(CleanupMode.DestroyEntity, 1)]
public sealed class ActivateRvSpinCooldownComponent : IComponent
{
}

/// <summary>When the next rewarded spin is available, kept as its tick count; a stored value that does not parse leaves no cooldown.</summary>
[GameState, Unique, Persisted(PersistedIn.Preferences, "GumballMachine.RvSpinAvailableAt", Kind = PersistedKind.Kept, SystemName = "RvCooldown")]
public sealed class RvSpinAvailableAtComponent : IComponent
{
    public DateTime Value;
}

/// <summary>The rewarded spin is cooling down. Written by the gumball machine.</summary>
[GameState, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class RvSpinCooldownActiveComponent : IComponent
{
}
