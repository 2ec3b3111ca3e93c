using Kestrow.Features.LevelModes.Model;

namespace Kestrow.Features.LevelModes.Unblock.Model;

/// <summary>Small reads of the rescue level state.</summary>
public static class UnblockLevel
{
    public const string LevelType = "Freebus";

    /// <summary>At or below this many seconds a rescue level is out of time.</summary>
    public const float OutOfTimeThreshold = 0.1f;

    public static bool IsRunning(GameContext game) => game.hasLevelType && game.levelType.Value == LevelType;

    /// <summary>Rescue levels finished so far: the number of the next one.</summary>
    public static int Completed(GameContext game) => game.UnblockLevelsCompletedOrDefault(0);

    public static IUnblockConfig? Config(Contexts contexts) => contexts.config.hasUnblockConfig ? contexts.config.unblock : null;

    /// <summary>The main-track level (1-based) at which the first rescue level is offered; 0 without the mode's configuration.</summary>
    public static int FirstLevel(Contexts contexts) => Config(contexts)?.FirstLevelAppearance ?? 0;

    /// <summary>
    /// Whether the player has reached the first rescue level: the main level in play (completed + 1) is at or past
    /// <see cref="FirstLevel"/>. Every way into the mode opens from there, so none says it opens later than the offer.
    /// </summary>
    public static bool IsReached(Contexts contexts, int completedLevels) => Config(contexts) is not null && completedLevels + 1 >= FirstLevel(contexts);

    /// <summary>A booster's seconds: added to the countdown, and to the bar's full length when they pass it.</summary>
    public static void AddTime(GameContext game, float seconds)
    {
        var time = game.unblockRemainingTime.Value + seconds;
        if (game.hasUnblockMaxTime && time > game.unblockMaxTime.Value) game.ReplaceUnblockMaxTime(time);
        game.ReplaceUnblockRemainingTime(time);
    }
}
