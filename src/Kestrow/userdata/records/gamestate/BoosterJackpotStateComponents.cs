#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.GameState;

/// <summary>When the booster jackpot becomes available again; stored and restored by the booster jackpot.</summary>
[GameState, Unique]
public sealed class BoosterJackpotAvailabilityResetDateTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>The booster jackpot can be played; <see cref="UseCount"/> tells a free play from a rewarded-video one. Written by the booster jackpot.</summary>
[GameState, Unique, Event(EventTarget.Any)]
public sealed class BoosterJackpotAvailableComponent : IComponent
{
    public int UseCount;

    public bool IsFree => UseCount > 1;

    public bool IsRv => UseCount == 1;
}

/// <summary>Request to claim the booster jackpot, set on an entity made for it by the booster jackpot.</summary>
[GameState]
public sealed class BoosterJackpotClaimEventComponent : IComponent
{
}

/// <summary>The booster jackpot has finished; its entity lives for one frame.</summary>
[GameState, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 4)]
public sealed class BoosterJackpotFinishEventComponent : IComponent
{
}

/// <summary>The booster jackpot tutorial was shown; stored.</summary>
[GameState, Unique]
public sealed class BoosterJackpotTutorialSeenComponent : IComponent
{
}
