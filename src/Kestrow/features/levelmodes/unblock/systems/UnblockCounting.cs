using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The counting of a finished rescue level, won or given up.</summary>
public static class UnblockCounting
{
    /// <summary>One more finished; the waiting count goes down by one but never below 0 (it is raised nowhere).</summary>
    public static void CountFinished(GameContext game)
    {
        var available = game.UnblockLevelsAvailableOrDefault(0);
        game.ReplaceUnblockLevelsAvailable(Math.Max(available - 1, 0));
        game.ReplaceUnblockLevelsCompleted(LevelService.NextCount(UnblockLevel.Completed(game)));
    }
}
