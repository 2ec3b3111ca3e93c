using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The counting of a finished rescue level, won or given up.</summary>
public static class UnblockCounting
{
    /// <summary>One more finished and one fewer waiting (the waiting count is raised nowhere, so it runs below 0; screens notify only above 0).</summary>
    public static void CountFinished(GameContext game)
    {
        var available = game.UnblockLevelsAvailableOrDefault(0);
        game.ReplaceUnblockLevelsAvailable(available - 1);
        game.ReplaceUnblockLevelsCompleted(LevelService.NextCount(UnblockLevel.Completed(game)));
    }
}
