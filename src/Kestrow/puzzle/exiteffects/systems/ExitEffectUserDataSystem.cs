using Kestrow.UserData.Persisted;

namespace Kestrow.Puzzle.ExitEffects.Systems;

/// <summary>Whether the exit-effect offer was shown, kept as 1 under "ExitEffectActive" (0 or missing: not yet).</summary>
public sealed class ExitEffectUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(GameMatcher.ExitActive, () => contexts.game.isExitActive, v => contexts.game.isExitActive = v))
{
    public const string Key = "ExitEffectActive";
}
