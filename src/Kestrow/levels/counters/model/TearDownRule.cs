using Kestrow.Levels.Service.Model;

namespace Kestrow.Levels.Counters.Model;

internal static class TearDownRule
{
    /// <summary>The player leaves on the level-complete screen, before continuing.</summary>
    public static bool IsLeavingOnCompletePopup(this GameContext game) => game.isLevelComplete;

    /// <summary>The completed-level count the next level's start will store.</summary>
    public static int NextCompletedLevels() => LevelService.NextCount(LevelService.CompletedLevels);

    /// <summary>The highest level the next level's start will store, as the level service's next-level step computes it.</summary>
    public static int NextHighestLevel()
    {
        var highest = LevelService.HighestLevel;
        var count = LevelService.LevelCount;
        var next = highest < count - 1 ? highest + 1 : NextCompletedLevels();
        var lower = Math.Min(highest, NextCompletedLevels());
        return Math.Clamp(next, lower, Math.Max(lower, count - 1));
    }

    /// <summary>Stores the level and highest level as if the next level had started (the level won is kept by a restart).</summary>
    public static void StoreNextLevel()
    {
        LevelValues.CompletedLevels.Write(NextCompletedLevels());
        LevelValues.HighestLevel.Write(NextHighestLevel());
    }
}
