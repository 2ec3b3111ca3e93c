using Kestrow;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace ScavengerHunt.Systems;

/// <summary>Whether a hunt was ever completed, kept as 1 or 0 under the game's name followed by ".Scavenger.HuntV3.First.Hunt.Complete".</summary>
public sealed class FirstTimeHuntCompleteUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameMatcher.FirstTimeHuntCompleted, () => contexts.game.isFirstTimeHuntCompleted, v => contexts.game.isFirstTimeHuntCompleted = v))
{
    public static string Key => LevelService.GameName + ".Scavenger.HuntV3.First.Hunt.Complete";
}
