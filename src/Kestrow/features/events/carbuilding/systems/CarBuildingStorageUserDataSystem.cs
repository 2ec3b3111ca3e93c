/*
 * Keeps the count of parts waiting for their install in the preferences store by giving the base
 * class its key, reader and writer.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding.Systems;

public sealed class CarBuildingStorageUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value<GameEntity, int>(GameMatcher.CarBuildingStorage, contexts.game.TryGetCarBuildingStorage,
        v => contexts.game.ReplaceCarBuildingStorage(v)))
{
    public const string Key = "CarBuildingv2.Storage";
}
