using Kestrow.App;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.Views.Modal;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>
/// The run's countdown: restored from the stored end at start, counted down by the frame time every frame (its
/// listeners get each new value), and at its end the run closes once (its screens shut, its end reported and marked
/// as reported). It sleeps while no run counts down.
/// </summary>
public sealed class ParkingPermitCooldownSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _cooldown = contexts.game.GetGroup(GameMatcher.ParkingPermitCooldown);

    public IWakeSignal WakeSignal => _cooldown;

    public bool IsIdle => _cooldown.count == 0;

    public void Initialize()
    {
        var game = contexts.game;
        if (!game.hasParkingPermitBattlePassEnd) return;
        var left = ParkingPermitKeys.FromUnixSeconds(game.parkingPermitBattlePassEnd.Value) - TimeService.Instance.UtcNow;
        if (left.TotalMilliseconds > 0)
        {
            game.isParkingPermitBattlePassAvailable = true;
            game.ReplaceParkingPermitCooldown((float)left.TotalSeconds);
        }
        else if (ParkingPermitKeys.Store?.HasKey(ParkingPermitKeys.EndTracked) != true)
        {
            ProcessEnd(contexts);
        }
    }

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasParkingPermitCooldown) return;
        var next = game.parkingPermitCooldown.Value - TimeService.Instance.DeltaTime;
        if (next > 0)
        {
            game.ReplaceParkingPermitCooldown(next);
            return;
        }
        game.RemoveParkingPermitCooldown();
        game.isParkingPermitBattlePassAvailable = false;
        ProcessEnd(contexts);
    }

    /// <summary>The run is over: the offer and the main screen close, the end is reported and marked as reported.</summary>
    public static void ProcessEnd(Contexts contexts)
    {
        if (ModalService.Instance is { } modals)
        {
            if (modals.HasModal<HalloweenPassLastChance>()) modals.CloseModal<HalloweenPassLastChance>();
            if (modals.HasModal<ParkingPermitMainScreenView>()) modals.CloseModal<ParkingPermitMainScreenView>();
        }
        var game = contexts.game;
        if (game.hasParkingPermitBattlePassEnd && contexts.config.hasKestrowConfig)
        {
            var config = contexts.config.kestrow;
            var end = game.parkingPermitBattlePassEnd.Value;
            var levels = ParkingPermitUtils.Levels(contexts);
            var status = ParkingPermitUtils.TokenLevel(contexts) + 1 == levels ? "complete" : "incomplete";
            Tracking.Instance?.TrackParkingPermitBattlePassMain(ParkingPermitConstants.EventName, end - config.ParkingPermitDurationSeconds,
                config.ParkingPermitDurationSeconds / 3600, (int)end, levels, status, game.isParkingPermitBattlePassPremiumClaimed);
        }
        if (ParkingPermitKeys.Store is { } store)
        {
            store.SetInt(ParkingPermitKeys.EndTracked, 1);
            GamePreferences.Save();
        }
    }
}
