using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>Stores the play record of a normal level as JSON whenever it is replaced; other level types keep theirs elsewhere.</summary>
public sealed class CurrentLevelMetaDataUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, (int Level, LevelMetaData Data)>(contexts.game, LevelValues.MetaData, LevelValues.MetaDataOf(contexts));
