/*
 * Keeps CarBuildingLastPart, the completed level count at the latest received part, in the
 * preferences store by giving the base class its key, reader and writer.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding.Systems;

public sealed class CarBuildingLastPartUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value<GameEntity, int>(GameMatcher.CarBuildingLastPart, contexts.game.TryGetCarBuildingLastPart,
        v => contexts.game.ReplaceCarBuildingLastPart(v)))
{
    public const string Key = "CarBuildingv2.LastPart";
}
