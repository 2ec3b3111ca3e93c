#nullable disable
using System.Numerics;
using Varnix;
using Varnix.CodeGeneration;

namespace ChestGame;

/// <summary>Chest-game keys held by the player.</summary>
[Unique, Persisted(PersistedIn.Preferences, "Brindlemoss.ChestGame.CollectedKeys", SystemName = "CollectedKeys")]
public sealed class CollectedKeysComponent : IComponent
{
    public int Value;
}

/// <summary>
/// A chest-game key was collected at this world position (the key car's view); one entity per key,
/// destroyed at the end of the frame.
/// </summary>
[Event(EventTarget.Any), Cleanup(CleanupMode.DestroyEntity, 5)]
public sealed class KeyCollectedEventComponent : IComponent
{
    public Vector3 WorldPosition;
}

/// <summary>The current level's key has been collected.</summary>
[Unique]
public sealed class KeyCollectedOnLevelComponent : IComponent
{
}

/// <summary>Marks the car that carries the level's key; set by PutKeyOnCarSystem.</summary>
public sealed class KeyOnLevelComponent : IComponent
{
}

/// <summary>
/// The current level carries a chest-game key; recomputed by StartChestGameLevelSystem at every level
/// start.
/// </summary>
[Unique]
public sealed class LevelComponent : IComponent
{
}

/// <summary>The player holds enough keys to open chests; recomputed by ReadyForOpeningSystem.</summary>
[Unique]
public sealed class ReadyForOpeningComponent : IComponent
{
}
