/*
 * Moves the race standings on at start and whenever a level is completed. The player's count goes
 * up by steps, while the opponents' counts are worked out anew from the elapsed time, so time
 * spent away is caught up in one update.
 */
using Varnix;

namespace Kestrow.Features.Daily.DailyRace;

/// <summary>During a race: one level for the player per completed level, and the opponents' counts for the elapsed race time.</summary>
public sealed class UpdateDailyRaceLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>
    /// Starting up completes no level, so only the opponents move.
    /// </summary>
    public void Initialize() => Update(false);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities) => Update(true);

    private void Update(bool count)
    {
        var game = contexts.game;
        if (!DailyRace.IsRunning(contexts) || !game.hasDailyRaceStartTime) return;
        if (count && game.dailyRaceSelfEntity is { } self)
            self.ReplaceDailyRaceLevelAmount(self.DailyRaceLevelAmountOrDefault(0) + 1);
        var config = contexts.config.kestrow;
        var t = DailyRace.TimeFraction(config, game.dailyRaceStartTime.Value, DailyRace.UtcNow);
        var speeds = DailyRace.CommaList(config.DailyRaceNpcSpeed);
        // At half time with speed 0.8 the curve is read at 0.4; a value of 0.25 there and a goal
        // of 11 levels give 2.5, rounded to 2.
        foreach (var opponent in game.GetGroup(GameMatcher.DailyRaceNpcIndex).GetEntities())
            opponent.ReplaceDailyRaceLevelAmount(DailyRace.OpponentLevel(config, speeds, opponent, t));
        // Raised after the counts are set, so that the signal follows the new standings.
        game.isDailyRaceNeedUpdate = true;
    }
}
