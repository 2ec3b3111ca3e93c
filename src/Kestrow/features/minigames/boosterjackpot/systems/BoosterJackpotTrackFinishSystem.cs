/*
 * Sends the analytics report of a jackpot run when a finish request appears. It reads the run's
 * component, so it has to run before the system that removes it.
 */
using Kestrow.Services.Analytics;
using Varnix;
using static global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotPlaythroughData;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>Reports how a run ended, before the finish system removes it.</summary>
public sealed class BoosterJackpotTrackFinishSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.BoosterJackpotFinishEvent);

    protected override void Execute(List<GameStateEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasBoosterJackpotPlaythroughData || !game.hasBoosterJackpotData) return;
        var run = game.boosterJackpotPlaythroughData.Value;
        var data = game.boosterJackpotData.Value;
        // The clamp keeps the golden test inside the array: with 5 stages, level 5 is tested as 4.
        // The inner Max keeps the upper bound at 0 when there are no stages, as Clamp throws on a
        // bound of -1.
        var stage = Math.Clamp(run.CurrentLevel, 0, Math.Max(0, data.levels.Length - 1));
        var golden = data.levels.Length > 0 && data.IsGolden(stage);
        // The level is reported unclamped, and success is true for ClaimAndLeave alone.
        Tracking.Instance?.TrackBoosterJackpotResult(run.CurrentLevel, golden, run.Result == BoosterJackpotResult.ClaimAndLeave, run.Result);
    }
}
