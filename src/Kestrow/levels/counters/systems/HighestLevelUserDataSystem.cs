using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>Stores <c>HighestLevel</c>; leaving on the complete popup stores the next level's highest level, as the next start would.</summary>
public sealed class HighestLevelUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, int>(contexts.game, LevelValues.HighestLevel, LevelValues.HighestLevelOf(contexts)), ITearDownSystem
{
    public void TearDown()
    {
        if (contexts.game.IsLeavingOnCompletePopup()) Value.Write(TearDownRule.NextHighestLevel());
    }
}
