#nullable disable
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.BattlePass.Module;

/// <summary>One token gain for a pass: amount, source name and multiplier. Created by the paying feature.</summary>
[BattlePass, Event(EventTarget.Any)]
public sealed class TokensReceivedComponent : IComponent
{
    public int ReceivedTokens;
    public string Source;
    public int Multiplier;
}

/// <summary>Tokens one pass received in this frame, summed; its entity lives for one frame.</summary>
[BattlePass, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 3)]
public sealed class BattlePassGrantTokensComponent : IComponent
{
    public int Value;
}

/// <summary>Tokens collected toward the current level; stored under "{id}_TokenAmount".</summary>
[BattlePass, Event(EventTarget.Any)]
[Persisted(PersistedIn.Preferences, "{0}_TokenAmount", KeyFrom = typeof(BattlePassIdComponent), SystemName = "TokenAmount")]
public sealed class BattlePassTokenAmountComponent : IComponent
{
    public int Value;
}

/// <summary>Token amount at the end of the last award, where the next award starts.</summary>
[BattlePass, Event(EventTarget.Any)]
public sealed class BattlePassPreviousTokenAmountComponent : IComponent
{
    public int Value;
}

/// <summary>The pass's current level; stored under "BattlePass.{id}.Level".</summary>
[BattlePass, Event(EventTarget.Any)]
[Persisted(PersistedIn.Preferences, typeof(TokenLevelUserDataSystem), nameof(TokenLevelUserDataSystem.GetKey), KeyFrom = typeof(BattlePassIdComponent), SystemName = "TokenLevel")]
public sealed class BattlePassLevelComponent : IComponent
{
    public int Value;
}

/// <summary>The level steps of one award, for the token screen's animation, and the tokens awarded; its entity lives for one frame.</summary>
[BattlePass, Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 4)]
public sealed class BattlePassTokensAwardedComponent : IComponent
{
    public List<BattlePassTokenAwardLevelStep> AwardLevelSteps;
    public int TotalTokenCount;
}

/// <summary>Token multiplier while the tokens booster runs.</summary>
[BattlePass, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassTokensBoosterComponent : IComponent
{
    public int Value;
}

/// <summary>Seconds left of the tokens booster.</summary>
[BattlePass, Event(EventTarget.Any)]
public sealed class BattlePassTokensBoosterCountdownComponent : IComponent
{
    public double Value;
}
