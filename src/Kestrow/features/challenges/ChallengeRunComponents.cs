#nullable disable
using Kestrow.Features.Challenges.Model;
using Kestrow.UserData.Currency;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges;

/// <summary>Moves left in the "Moves" challenge being played.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class ChallengeRemainingMovesComponent : IComponent
{
    public int Value;
}

/// <summary>Moves and seconds left in the "MovesAndTime" challenge being played.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class ChallengeRemainingMovesAndTimeComponent : IComponent
{
    public int Moves;
    public float Time;
}

/// <summary>Seconds left in the "Time" challenge being played.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class ChallengeRemainingTimeComponent : IComponent
{
    public float Value;
}

/// <summary>
/// Extra moves of the challenge being played, reported with the level-end event; set to 0 by
/// <c>CustomLevelProvider</c>.
/// </summary>
[Unique]
public sealed class ChallengeExtraMovesComponent : IComponent
{
    public int Value;
}

/// <summary>The player has made a move in the current limited level.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class ChallengeFirstMoveComponent : IComponent
{
}

/// <summary>A car move is still under way; written by <c>ChallengeEndBlockerSystem</c>.</summary>
[Unique]
public sealed class ChallengeMoveInProgressComponent : IComponent
{
}

/// <summary>
/// A request to start a challenge level, on an entity of its own; served by <c>StartChallengeSystem</c>.
/// </summary>
public sealed class StartChallengeComponent : IComponent
{
    public int Value;
}

/// <summary>The difficulty shown on the challenge screen and played.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class CurrentChallengeDifficultyComponent : IComponent
{
    public ChallengeDifficulty Value;
}

/// <summary>The current challenge was started from a button of the challenge group screen.</summary>
[Unique, FlagPrefix("has")]
public sealed class ChallengeGroupUsedButton : IComponent
{
}

/// <summary>Marks the entity of the in-level move counter; created by <c>ChallengeMovesStartSystem</c>.</summary>
[Unique]
public sealed class ChallengeMovesViewComponent : IComponent
{
}

/// <summary>
/// Marks the entity of the in-level moves-and-time counter; created by <c>ChallengeMovesAndTimeStartSystem</c>.
/// </summary>
[Unique]
public sealed class ChallengeMovesAndTimeViewComponent : IComponent
{
}

/// <summary>Marks the entity of the in-level timer; created by <c>ChallengeTimeStartSystem</c>.</summary>
[Unique]
public sealed class ChallengeTimerViewComponent : IComponent
{
}

/// <summary>
/// The challenge consumable just bought and the units added, on the purchase-success popup's entity; added by
/// <c>BaseChallengeIapProduct</c>.
/// </summary>
public sealed class ConsumablePurchaseSuccessDataComponent : IComponent
{
    public ICurrencyDefinition Currency;
    public int AddAmount;
}
