using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>The boss levels were introduced, kept as 1 or 0 under the game's name followed by ".Boss.Introduced".</summary>
public sealed class BossLevelIntroducedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameMatcher.BossLevelIntroduced, () => contexts.game.isBossLevelIntroduced, v => contexts.game.isBossLevelIntroduced = v))
{
    public static string Key => LevelService.GameName + ".Boss.Introduced";
}
