#nullable disable
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;

namespace ChestGame;

/// <summary>The level on which the chest game's last key was collected; stored by the chest game.</summary>
[GameState, Unique, Persisted(PersistedIn.Preferences, typeof(LastKeyCollectedLevelUserDataSystem), nameof(LastKeyCollectedLevelUserDataSystem.GameKey), SystemName = "LastKeyCollectedLevel")]
public sealed class LastKeyCollectedLevelComponent : IComponent
{
    public int Value;
}
