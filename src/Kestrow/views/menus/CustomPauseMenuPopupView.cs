using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;

namespace Kestrow.Views.Menus;

/// <summary>The game's pause popup: its retry reports the game's level-end parameters.</summary>
public sealed class CustomPauseMenuPopupView : PauseMenuPopupView
{
    protected override void TrackLevelRetry(Contexts contexts, LevelMetaData levelMetaData) =>
        LevelTrackingExtension.TrackLevelRetry(Tracking.Instance!, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, levelMetaData);
}
