using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>Starts the event level of the last request of the frame; the main track's counters stay as they are.</summary>
public sealed class StartEventLevelsSystem(Contexts contexts) : ModeLevelStartSystem<IEventLevelProvider>(contexts, GameMatcher.StartEventLevels)
{
    protected override int Requested(GameEntity request) => request.startEventLevels.Value;

    protected override void Start(int level)
    {
        var game = contexts.game;
        LevelService.InitializeEventLevelMetaData(level);
        LevelService.CleanUp();
        // As a main-track start does: the last level's request must not stand, or this level's last car would not complete it.
        game.isLevelCompleteRequested = false;
        contexts.gameState.isPause = false;
        var meta = game.currentLevelMetaData;
        meta.Data.Retries++;
        game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
        game.ReplaceLevelType(global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.LevelType);
        game.ReplaceCurrentLevel(level);
        var count = contexts.config.hasKestrowConfig ? contexts.config.kestrow.AdditionalLevels?.EventLevelData.Count ?? 0 : 0;
        var shown = count == 0 ? -1 : level % count;
        Provider.CreateEventLevel(level);
        game.levelProvider.Value.OnLevelStart(level);
        Tracking.Instance?.TrackLevelStart(level, shown, false, global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.LevelType);
    }
}
