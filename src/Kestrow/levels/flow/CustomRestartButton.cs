using Kestrow.Levels.Data;
using Kestrow.Levels.Flow;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Platform.Scene;

namespace Kestrow
{
    /// <summary>The game's restart button: its retry reports the game's level-end parameters.</summary>
    public sealed class CustomRestartButton : RestartButton
    {
        protected override void TrackLevelRetry(Contexts contexts, LevelMetaData record) =>
            LevelTrackingExtension.TrackLevelRetry(Tracking.Instance!, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
    }
}
