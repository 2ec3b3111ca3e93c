using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.Christmas.Model;

/// <summary>The seen flag, kept as 1 or 0 under ".XMas.EventSeen"; nothing in the event raises it.</summary>
public sealed class EventNotificationSeenSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, () => XMas.XMasKeys.EventSeen),
    ContextValue.Flag(GameMatcher.XMasEventSeen, () => contexts.game.isXMasEventSeen, v => contexts.game.isXMasEventSeen = v));
