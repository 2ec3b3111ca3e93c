using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;

namespace Kestrow
{
    /// <summary>The game's restart button: its retry reports the game's level-end parameters.</summary>
    public sealed class CustomRestartButton : RestartButton
    {
        protected override void TrackLevelRetry(Contexts contexts, LevelMetaData record) =>
            LevelTrackingExtension.TrackLevelRetry(Tracking.Instance!, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
    }
}
