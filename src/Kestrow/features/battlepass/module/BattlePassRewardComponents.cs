#nullable disable
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Features.BattlePass.Module;

/// <summary>Level index of the reward, from 0.</summary>
[BattlePass]
public sealed class BattlePassRewardLevelComponent : IComponent
{
    public int Value;
}

/// <summary>The reward's track.</summary>
[BattlePass]
public sealed class BattlePassTypeComponent : IComponent
{
    public BattlePassTrackType Value;
}

/// <summary>The reward of this level and track; the seasonal passes replace it for some rewards.</summary>
[BattlePass]
public sealed class BattlePassRewardDataComponent : IComponent
{
    public IBattlePassRewardConfiguration Value;
}

/// <summary>Locked, claimable or claimed; stored.</summary>
[BattlePass, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class BattlePassRewardStateComponent : IComponent
{
    public RewardState Value;
}

/// <summary>The reward can be claimed now.</summary>
[BattlePass, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed), Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassRewardAvailableComponent : IComponent
{
}

/// <summary>Every reward of the pass is claimed; stored.</summary>
[BattlePass, FlagPrefix("are"), Event(EventTarget.Any)]
public sealed class BattlePassAllRewardsClaimedComponent : IComponent
{
}

/// <summary>The first claimable reward of level 0, at which the tutorial finger points.</summary>
[BattlePass, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed), Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassTutorialTargetComponent : IComponent
{
}

/// <summary>Seconds before the tutorial finger shows; removed by the reward button when it uses it.</summary>
[BattlePass]
public sealed class BattlePassTutorialTargetDelayComponent : IComponent
{
    public float Value;
}
