/*
 * Overrides just the reporting step of the framework's fail system, sending the play record with
 * the level, completed count and reuse flag as they stand at that moment.
 */
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>The game's fail system: "level_end" with the game's level-end parameters.</summary>
public sealed class KestrowLevelFailedSystem(Contexts contexts) : LevelFailedSystem(contexts)
{
    protected override void TrackLevelFail(LevelMetaData record) =>
        LevelTrackingExtension.TrackLevelFail(Tracking.Instance!, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
}
