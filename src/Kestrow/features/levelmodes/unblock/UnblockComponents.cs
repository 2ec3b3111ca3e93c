#nullable disable
using System.Numerics;
using Varnix;
using Kestrow.Features.LevelModes.Unblock.Model;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.Unblock;

/// <summary>Request to start the rescue level with this index, on an entity of its own.</summary>
public sealed class StartUnblockLevelComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Number of rescue levels waiting to be played; persisted on every change. Each finished level lowers it and nothing
/// raises it, so it runs below 0; the screens notify only above 0.
/// </summary>
[Unique, Persisted(PersistedIn.Preferences, typeof(UnblockCounters), nameof(UnblockCounters.AvailableKey), Min = int.MinValue, Max = int.MaxValue, SystemName = "AvailableUnblockLevels")]
public sealed class UnblockLevelsAvailableComponent : IComponent
{
    public int Value;
}

/// <summary>Number of rescue levels finished, won or given up: the index of the next one; never below 0.</summary>
[Unique, Persisted(PersistedIn.Preferences, typeof(UnblockCounters), nameof(UnblockCounters.CompletedKey), Min = 0, Max = int.MaxValue, SystemName = "CompletedUnblockLevels")]
public sealed class UnblockLevelsCompletedComponent : IComponent
{
    public int Value;
}

/// <summary>Time budget of the current rescue level in seconds.</summary>
[Unique]
public sealed class UnblockMaxTimeComponent : IComponent
{
    public float Value;
}

/// <summary>Seconds left in the current rescue level; <c>UnblockTimeSystem</c> counts it down.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class UnblockRemainingTimeComponent : IComponent
{
    public float Value;
}

/// <summary>One-frame event: time was added for a freed car, at that car's world position.</summary>
[Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 16)]
public sealed class UnblockTimeAddedAtComponent : IComponent
{
    public Vector3 WorldPosition;
}

/// <summary>Seconds added to the rescue countdown during the current level.</summary>
[Unique]
public sealed class UnblockTimeAddedByPlayerComponent : IComponent
{
    public float Value;
}

/// <summary>Marks the target car of a rescue level; set by <c>LevelFactory</c>.</summary>
[Unique]
public sealed class UnblockObjectComponent : IComponent
{
}

/// <summary>Nothing in the game reads or writes it.</summary>
[Unique]
public sealed class UnblockPreviousSkinComponent : IComponent
{
    public string Value;
}

/// <summary>Nothing in the game reads or writes it.</summary>
[Unique]
public sealed class StartLevelUnblockComponent : IComponent
{
    public int Value;
}

/// <summary>Nothing in the game reads or writes it.</summary>
[Unique]
public sealed class LevelCadenceUnblockComponent : IComponent
{
    public int Value;
}
