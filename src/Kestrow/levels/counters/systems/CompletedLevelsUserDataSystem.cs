using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>Stores <c>CompletedLevels</c>; leaving on the complete popup stores the level after it (the tear-down rule).</summary>
public sealed class CompletedLevelsUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, int>(contexts.game, LevelValues.CompletedLevels, LevelValues.CompletedLevelsOf(contexts)), ITearDownSystem
{
    public void TearDown()
    {
        if (contexts.game.IsLeavingOnCompletePopup()) Value.Write(TearDownRule.NextCompletedLevels());
    }
}
