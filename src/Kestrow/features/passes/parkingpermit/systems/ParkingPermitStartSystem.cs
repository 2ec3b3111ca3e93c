using Kestrow.App;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>
/// Starts the run once per install when the completed levels reach the start level minus 1 and the permit is on:
/// the end, the countdown and the last-chance end are set and the start is reported.
/// </summary>
public sealed class ParkingPermitStartSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        if (!config.ParkingPermitEnabled || game.hasParkingPermitBattlePassEnd) return;
        if (game.completedLevels.Value < config.ParkingPermitStartLevel - 1) return;
        var now = TimeService.Instance.UtcNow;
        var duration = config.ParkingPermitDurationSeconds;
        game.isParkingPermitBattlePassAvailable = true;
        game.ReplaceParkingPermitBattlePassEnd(ParkingPermitKeys.ToUnixSeconds(now.AddSeconds(duration)));
        game.ReplaceParkingPermitCooldown(duration);
        game.ReplaceParkingPermitBattlePassLastChanceEndDateTime(now.AddSeconds((double)duration + config.ParkingPermitLastChanceDurationSeconds));
        Tracking.Instance?.TrackParkingPermitBattlePassMain(ParkingPermitConstants.EventName, ParkingPermitKeys.ToUnixSeconds(now), duration / 3600, -1,
            ParkingPermitUtils.Levels(contexts), "start", game.isParkingPermitBattlePassPremiumClaimed);
    }
}
