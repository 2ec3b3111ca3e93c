using Kestrow;
using Kestrow.UserData.Persisted;

namespace XMas;

/// <summary>The completion flag, kept as 1 or 0 under ".XMas.EventCompleted".</summary>
public sealed class EventCompletedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, () => XMasKeys.EventCompleted),
    ContextValue.Flag(GameMatcher.XMasEventCompleted, () => contexts.game.isXMasEventCompleted, v => contexts.game.isXMasEventCompleted = v));
