using Kestrow;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace ScavengerHunt.Views;

/// <summary>Whether the tutorial is done, kept as 1 or 0 under the game's name followed by ".Scavenger.HuntV3.Tutorial.Complete".</summary>
public sealed class TutorialUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameMatcher.ScavengerHuntTutorialComplete, () => contexts.game.isScavengerHuntTutorialComplete, v => contexts.game.isScavengerHuntTutorialComplete = v))
{
    public static string Key => LevelService.GameName + ".Scavenger.HuntV3.Tutorial.Complete";
}
