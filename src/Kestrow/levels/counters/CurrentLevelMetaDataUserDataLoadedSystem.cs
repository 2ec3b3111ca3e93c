/*
 * Binds the normal level's stored play record to the current level meta data component for the
 * loading base class.
 */
using Kestrow.Levels.Data;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class CurrentLevelMetaDataUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, (int Level, LevelMetaData Data)>(contexts, LevelValues.MetaData, LevelValues.MetaDataOf(contexts));
