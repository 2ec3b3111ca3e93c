#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.BattlePass.Module;

/// <summary>Completed-levels count at which the pass's intro popup is due.</summary>
[BattlePass]
public sealed class BattlePassIntroPopupShowLevelComponent : IComponent
{
    public int Value;
}

/// <summary>The pass's main screen was shown; stored.</summary>
[BattlePass, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassScreenSeenComponent : IComponent
{
}

/// <summary>The last-chance offer was shown; stored.</summary>
[BattlePass, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassLastChanceSeenComponent : IComponent
{
}
