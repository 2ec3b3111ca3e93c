using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
namespace Kestrow;

/// <summary>The game's start system: it sends the level-start event itself, unless a time trial is starting (which reports its own).</summary>
public sealed class StartLevelSystem(Contexts contexts) : global::Kestrow.Levels.Lifecycle.Systems.StartLevelSystem(contexts)
{
    protected override void TrackLevelStart()
    {
        if (contexts.game.GetGroup(GameMatcher.StartTimeTrial).count > 0) return;
        var game = contexts.game;
        Tracking.Instance?.TrackLevelStart(LevelService.CurrentLevel, LevelService.CompletedLevels, game.isLevelReused, game.LevelTypeOrDefault(null));
    }
}
