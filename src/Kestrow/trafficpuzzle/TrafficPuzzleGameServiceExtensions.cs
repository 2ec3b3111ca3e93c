using Kestrow;
using Kestrow.Levels.Service.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The main game's ways into and out of the mode.</summary>
public static class TrafficPuzzleGameServiceExtensions
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(TrafficPuzzleGameServiceExtensions));

    /// <summary>
    /// Whether the player's current traffic-puzzle level can be built: the configuration lists levels and that
    /// level's asset reads. A way into the mode asks this before it closes the screen it sits on.
    /// </summary>
    public static bool CanStartCurrentLevel(this TrafficPuzzleGameService service, Contexts contexts)
    {
        var level = contexts.gameState.TrafficPuzzleCompletedLevelsOrDefault(0);
        if (TrafficPuzzleLevelService.TryLoadLevel(contexts, level) is not null) return true;
        Logger.Error($"The traffic puzzle's level {level} is missing or unreadable: the mode does not open.");
        return false;
    }

    /// <summary>
    /// Clears the main level off the lot and starts the next traffic-puzzle level; does not wait. A level that cannot
    /// be built opens nothing (the main level stays) or, inside the mode, leaves it for the main level.
    /// </summary>
    public static void StartCurrentLevel(this TrafficPuzzleGameService service, Contexts contexts)
    {
        if (!service.CanStartCurrentLevel(contexts))
        {
            service.ExitToMainLevels();
            return;
        }
        // The level type goes first, so that the main game reads the lot emptied by the clean-up as the mode's.
        contexts.game.ReplaceLevelType(TrafficPuzzleLevelService.LevelType);
        contexts.game.isLevelCompleteRequested = false;
        if (contexts.game.hasLevelProvider) contexts.game.levelProvider.Value.CleanUp();
        var level = contexts.gameState.TrafficPuzzleCompletedLevelsOrDefault(0);
        _ = service.Start(level);
    }

    public static void StartNextLevel(this TrafficPuzzleGameService service, Contexts contexts)
    {
        var state = contexts.gameState;
        state.ReplaceTrafficPuzzleCompletedLevels(state.TrafficPuzzleCompletedLevelsOrDefault(0) + 1);
        service.StartCurrentLevel(contexts);
    }

    /// <summary>Leaves the mode and restarts the main track's current level once the mode is gone; does not wait.</summary>
    public static void ExitToMainLevels(this TrafficPuzzleGameService service)
    {
        // A second press (the back button and Escape in one frame) while the mode goes would restart the level twice.
        if (service.IsRunning) _ = ExitThenRestart(service);
    }

    /// <summary>
    /// The level starts only after the mode's scene is unloaded and the main scene is active again: started at once,
    /// its cars went into the mode's scene, which the unload then took with them, and the player came back to an
    /// empty lot.
    /// </summary>
    private static async Task ExitThenRestart(TrafficPuzzleGameService service)
    {
        try
        {
            await service.Destroy().ConfigureAwait(true);
        }
        catch (Exception e)
        {
            // The main level comes back even when the mode could not be taken down whole.
            Logger.Error($"Leaving the traffic-puzzle mode failed: {e}");
        }
        LevelService.StartCurrentLevel();
    }

    /// <summary>The mode is offered: switched on, and the main track far enough.</summary>
    public static bool IsUnlocked(Contexts contexts)
    {
        if (!contexts.config.hasTrafficPuzzleGeneralConfig) return false;
        var general = contexts.config.trafficPuzzleGeneral;
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        return general.Enabled && completed + 1 >= general.UnlockLevel;
    }
}
