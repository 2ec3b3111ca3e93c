/*
 * Keeps the badge flag in the preferences store by giving the base class its key and the reader
 * and writer of isCarBuildingNotification.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding.Systems;

public sealed class CarBuildingNotificationUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, "CarBuildingv2.Notification"),
    ContextValue.Flag(GameMatcher.CarBuildingNotification, () => contexts.game.isCarBuildingNotification, v => contexts.game.isCarBuildingNotification = v));
