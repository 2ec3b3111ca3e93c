/*
 * Loads the stored play record of the normal level into the game context, through the accessor
 * shared per contexts.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class CurrentLevelMetaDataUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, (int Level, LevelMetaData Data)>(contexts, LevelValues.MetaData, LevelValues.MetaDataOf(contexts));
