/*
 * Keeps DrawModeLevelSeen in the preferences as an integer whose range makes a stored negative
 * read as 0; DrawModeLastDayResetSystem sets it back to 0 when the local day changes.
 */
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.DrawMode.Systems;

/// <summary>Arenas completed today, under "DrawMode.Level".</summary>
public sealed class DrawModeSeenLevelUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, range: DrawModeCounters.Range),
    ContextValue.Value<GameEntity, int>(GameMatcher.DrawModeLevelSeen, contexts.game.TryGetDrawModeLevelSeen,
        contexts.game.ReplaceDrawModeLevelSeen))
{
    public const string Key = "DrawMode.Level";
}
