using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Flow;

/// <summary>Reloads the stored hint after a cloud save was applied.</summary>
public sealed class LevelHintUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelHintUserDataSystem.Hint, LevelHintUserDataSystem.HintOf(contexts));
