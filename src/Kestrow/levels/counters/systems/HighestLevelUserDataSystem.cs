using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>Stores <c>HighestLevel</c>; leaving on the complete popup stores the next level's highest level, as the next start would.</summary>
public sealed class HighestLevelUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, int>(contexts.game, LevelValues.HighestLevel, LevelValues.HighestLevelOf(contexts)), ITearDownSystem
{
    public void TearDown()
    {
        if (!contexts.game.IsLeavingOnCompletePopup()) return;
        var highest = LevelService.HighestLevel;
        var count = LevelService.LevelCount;
        var next = highest < count - 1 ? highest + 1 : LevelService.NextCount(LevelService.CompletedLevels);
        var lower = Math.Min(highest, LevelService.NextCount(LevelService.CompletedLevels));
        Value.Write(Math.Clamp(next, lower, Math.Max(lower, count - 1)));
    }
}
