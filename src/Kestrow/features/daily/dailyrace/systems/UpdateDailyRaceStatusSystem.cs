/*
 * Drives two status changes: Activated to RewardReady, and RewardCollected to None. Other statuses
 * are left untouched here; ShowDailyRaceEndScreenSystem acts on RewardReady and
 * ShowDailyRaceStartPopupSystem on None.
 */
using Kestrow.Features.Daily.DailyRace.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Daily.DailyRace.Systems;

/// <summary>Moves the race on at a completed level or a level start: a finished race awaits its end popup; a closed one makes way for a new offer.</summary>
public sealed class UpdateDailyRaceStatusSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.StartLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasDailyRaceStartTime) return;
        var config = contexts.config.kestrow;
        var start = game.dailyRaceStartTime.Value;
        switch (global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Status(contexts))
        {
            case DailyRaceStatus.RewardCollected:
                if (!config.EnableDailyRace) return;
                // Compares the day the race started, not the day it closed: one started yesterday
                // at 23:50 and closed today does not block a new offer.
                if (config.DailyRaceOnceDaily && start.Date == global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Today) return;
                // With an interval of 3, a counter of 2 still waits and 3 passes.
                if (game.DailyRaceIntervalOrDefault(0) < config.DailyRaceIntervalLevel) return;
                game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
                break;
            case DailyRaceStatus.Activated:
                var elapsed = (float)(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now - start).TotalSeconds;
                var level = game.dailyRaceSelfEntity is { hasDailyRaceLevelAmount: true } self ? self.dailyRaceLevelAmount.Value : 0;
                // Either limit ends the race, and reaching it exactly is enough. The goal is
                // tested against the stored count, so a level not yet counted by
                // UpdateDailyRaceLevelSystem is noticed at the next trigger.
                if (config.DailyRaceDurationMinutes * 60f <= elapsed || level >= config.DailyRaceGoalLevels)
                    game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardReady);
                break;
        }
    }
}
