using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Flow;

/// <summary>Loads the stored hint at initialisation and writes every change back (deleting the key when the hint goes).</summary>
public sealed class LevelHintUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, int>(contexts.game, LevelHintUserDataSystem.Hint, LevelHintUserDataSystem.HintOf(contexts))
{
    public const string Key = LevelService.LevelHintKey;

    public static readonly PersistedValue<int> Hint = PersistedValue.Int(PersistedStore.UserData, Key);

    public static ContextValue<GameEntity, int> HintOf(Contexts c) =>
        ContextValue.Optional<GameEntity, int>(GameMatcher.LevelHint, c.game.TryGetLevelHint, c.game.ReplaceLevelHint);
}
