#nullable disable
using Kestrow.Features.Challenges.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges;

/// <summary>Lives for replaying challenges; <c>LifeUserDataSystem</c> persists every change.</summary>
[Unique, Event(EventTarget.Any), Persisted(PersistedIn.UserData, typeof(ChallengesService), nameof(ChallengesService.LifeKey), LoadAtStart = false)]
public sealed class LifeComponent : IComponent
{
    public int Value;
}

/// <summary>Seconds until the next life; present only while lives are below the maximum.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class LifeTimerComponent : IComponent
{
    public float Value;
}

/// <summary>Nothing in the game reads or writes it.</summary>
public sealed class LifeLastUsedComponent : IComponent
{
    public DateTime Value;
}
