#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.BattlePass.Module;

/// <summary>Request to try starting the pass this frame; cleared at the end of the frame.</summary>
[BattlePass, Event(EventTarget.Any), Cleanup(CleanupMode.RemoveComponent, 5)]
public sealed class TryStartBattlePassComponent : IComponent
{
}

/// <summary>Set in the frame in which the pass first starts for this player; cleared at the end of the frame.</summary>
[BattlePass, Cleanup(CleanupMode.RemoveComponent, 2)]
public sealed class BattlePassFirstActivationComponent : IComponent
{
}

/// <summary>The pass is running.</summary>
[BattlePass, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassActiveComponent : IComponent
{
}

/// <summary>The pass was active in the previous session; loaded from the preferences.</summary>
[BattlePass, FlagPrefix("was")]
public sealed class BattlePassActiveLastSessionComponent : IComponent
{
}

/// <summary>Start condition: the player has completed the pass's minimum level.</summary>
[BattlePass, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassMinLevelCompletedComponent : IComponent
{
}

/// <summary>Start condition: the player's own run of the pass has time left.</summary>
[BattlePass, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassPlayerHasTimeRemainingComponent : IComponent
{
}

/// <summary>Start condition: remote configuration enables the pass for the player.</summary>
[BattlePass, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassPlayerRcEnabledComponent : IComponent
{
}

/// <summary>Time-period flag of the pass.</summary>
[BattlePass, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassTimePeriodAvailableComponent : IComponent
{
}

/// <summary>The pass is in its last-chance period.</summary>
[BattlePass, Event(EventTarget.Any)]
public sealed class BattlePassLastChanceComponent : IComponent
{
}

/// <summary>Seconds left until the pass, or its last chance, ends; lowered every frame by the unscaled frame time.</summary>
[BattlePass, Event(EventTarget.Any)]
public sealed class BattlePassCountdownComponent : IComponent
{
    public double Value;
}

/// <summary>This player's start of the pass, Unix seconds; stored.</summary>
[BattlePass]
public sealed class BattlePassPlayerStartDateComponent : IComponent
{
    public long Value;
}

/// <summary>This player's end of the pass, Unix seconds; stored.</summary>
[BattlePass]
public sealed class BattlePassPlayerEndDateComponent : IComponent
{
    public long Value;
}
