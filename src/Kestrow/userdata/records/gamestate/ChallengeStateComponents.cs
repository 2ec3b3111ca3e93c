#nullable disable
using Kestrow.Features.Challenges.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.GameState;

/// <summary>The player is offered hard challenges only (an experiment); stored.</summary>
[GameState, Unique]
public sealed class EligibleForOnlyHardChallenges : IComponent
{
}

/// <summary>The furthest challenge level played, for the challenge level wrap; stored.</summary>
[GameState, Unique]
public sealed class FurthestPlayedChallengeLevelComponent : IComponent
{
    public int Value;
}

/// <summary>Infinite lives are running. Written by the infinite lives.</summary>
[GameState, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class InfiniteLivesActiveComponent : IComponent
{
}

/// <summary>When the running infinite lives end; stored.</summary>
[GameState, Unique, Persisted(PersistedIn.Preferences, typeof(ChallengesService), nameof(ChallengesService.InfiniteLivesEndDateTimeKey), Kind = PersistedKind.Kept)]
public sealed class InfiniteLivesEndDateTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>Request to start infinite lives; its entity lives for one frame.</summary>
[GameState, Cleanup(CleanupMode.DestroyEntity, 2)]
public sealed class InfiniteLivesStartComponent : IComponent
{
}
