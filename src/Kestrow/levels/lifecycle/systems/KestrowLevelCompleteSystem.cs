/*
 * Extends the framework's level completion: the base run calls the override below for the
 * level-end report, then a stored flag limits the end-of-content event to one.
 */
using Kestrow.Levels.Analytics.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>The game's complete system: the framework's, then once per install the end-of-content event at the level cap.</summary>
public sealed class KestrowLevelCompleteSystem(Contexts contexts) : LevelCompleteSystem(contexts)
{
    protected override void Execute(List<GameEntity> entities)
    {
        // The base run comes first, so the level-end report precedes the end-of-content event.
        base.Execute(entities);
        var game = contexts.game;
        // Stricter than the base, which treats a level without a type as normal; here it is left
        // out.
        if (!IsNormal(game, allowAbsent: false) || !LevelService.IsAtLevelCap || contexts.gameState.isEndOfContentTracked || !IsEndOfCycle(game)) return;
        if (Tracking.Instance is { } tracking) LevelTrackingExtension.TrackProgressionFunnel(tracking, "end_of_content");
        // EndOfContentTrackedUserDataSystem persists this flag, which carries the once-only rule
        // into later sessions.
        contexts.gameState.isEndOfContentTracked = true;
    }

    protected override void TrackLevelComplete(LevelMetaData record)
    {
        var game = contexts.game;
        // True while at least one damageable entity is not destroyed; otherwise the car count is
        // left out of the event.
        var damageable = game.GetGroup(GameMatcher.AllOf(GameMatcher.Damagable).NoneOf(GameMatcher.Destroyed)).count > 0;
        var extra = damageable
            ? new List<Services.FirebaseSdk.Parameter>
            {
                new("n_destroyed_cars", contexts.gameState.DestroyedCarsCountInCurrentLevelAttemptOrDefault(0)),
            }
            : null;
        Tracking.Instance?.TrackLevelComplete(LevelService.CurrentLevel, LevelService.CompletedLevels, game.isLevelReused, record, extra);
    }
}
