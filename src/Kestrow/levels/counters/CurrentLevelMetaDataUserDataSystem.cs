using Kestrow.Levels.Data;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

/// <summary>Stores the play record of a normal level as JSON whenever it is replaced; other level types keep theirs elsewhere.</summary>
public sealed class CurrentLevelMetaDataUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, (int Level, LevelMetaData Data)>(contexts.game, LevelValues.MetaData, LevelValues.MetaDataOf(contexts));
