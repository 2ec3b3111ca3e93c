#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Idle;

/// <summary>Idle experience gathered within the current idle level.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class IdleExperienceComponent : IComponent
{
    public int Value;
}

/// <summary>The player's idle level, from 0.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class IdleLevelComponent : IComponent
{
    public int Value;
}

/// <summary>A gain of idle experience, on an entity of its own that is destroyed at the end of the frame.</summary>
[Cleanup(CleanupMode.DestroyEntity, 9)]
public sealed class IdleGainExperienceComponent : IComponent
{
    public int Value;
}

/// <summary>Coins of the latest idle collection; each collection replaces it.</summary>
[Unique]
public sealed class IdleCollectCurrencyComponent : IComponent
{
    public int Value;
}

/// <summary>The next collect time is the short first one; IdleCollectTimeSystem clears it after each run.</summary>
[Unique]
public sealed class IdleFirstCooldownComponent : IComponent
{
}
