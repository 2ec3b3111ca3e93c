using Kestrow.App;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// The pass's countdown: restored at start-up from the stored end date, lowered by every frame's time, followed by
/// the last chance where allowed, and ended with its end report.
/// </summary>
public sealed class BattlePassCountdownSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem, IIdleSystem
{
    private readonly IGroup<BattlePassEntity> _passes = contexts.battlePass.GetGroup(Contexts.BattlePassesMatcher);
    private readonly List<BattlePassEntity> _buffer = new();
    private readonly SecondsCountdown<BattlePassEntity> _countdowns = new(contexts.battlePass.CreateCollector(BattlePassMatcher.BattlePassCountdown));

    public IWakeSignal WakeSignal => _countdowns.WakeSignal;

    public bool IsIdle => _countdowns.IsIdle;

    /// <summary>
    /// A pass runs again while its stored end date (or its last chance) lies ahead, whatever the stored was-active
    /// flag says: a flag lost when the app stopped must not end a pass early. The end is reported only for a pass that
    /// was running in the previous session, so an ended pass reports it once.
    /// </summary>
    public void Initialize()
    {
        foreach (var pass in _passes.GetEntities(_buffer))
        {
            if (!pass.hasBattlePassPlayerEndDate) continue;
            var left = (BattlePassTryStartSystem.FromUnixSeconds(pass.battlePassPlayerEndDate.Value) - TimeService.Instance.UtcNow).TotalSeconds;
            if (left > 0)
            {
                pass.isBattlePassActive = true;
                pass.ReplaceBattlePassCountdown((float)left);
            }
            else if (TryGivingLastChance(pass))
            {
                pass.isBattlePassActive = true;
            }
            if (!pass.isBattlePassActive && pass.wasBattlePassActiveLastSession) TrackEventEnd(pass);
        }
    }

    /// <summary>Counts each running pass down, written once a second (see <see cref="SecondsCountdown{TKey}"/>).</summary>
    public void Execute()
    {
        foreach (var pass in _passes.GetEntities(_buffer))
        {
            if (!pass.hasBattlePassCountdown) continue;
            var value = _countdowns.Left(pass, pass.battlePassCountdown.Value, out var write);
            if (value > 0)
            {
                if (write) pass.ReplaceBattlePassCountdown(value);
            }
            else if (!TryGivingLastChance(pass))
            {
                pass.RemoveBattlePassCountdown();
                pass.isBattlePassActive = false;
                TrackEventEnd(pass);
            }
        }
        _countdowns.End();
    }

    public bool TryGivingLastChance(BattlePassEntity pass)
    {
        var config = pass.battlePassConfig.Value;
        if (pass.isBattlePassLastChance || pass.areBattlePassAllRewardsClaimed || !config.LastChanceEnabled || !pass.hasBattlePassPlayerEndDate) return false;
        var elapsed = (TimeService.Instance.UtcNow - BattlePassTryStartSystem.FromUnixSeconds(pass.battlePassPlayerEndDate.Value)).TotalSeconds;
        if (elapsed <= 0) return false;
        var left = config.LastChanceDurationSeconds - elapsed;
        if (left <= 0) return false;
        pass.ReplaceBattlePassCountdown(left);
        pass.isBattlePassLastChance = true;
        return true;
    }

    /// <summary>
    /// The end report. "complete" means every level is done: the level has reached the number of levels (a pass one
    /// level short of the end is "incomplete").
    /// </summary>
    public void TrackEventEnd(BattlePassEntity pass)
    {
        if (Tracking.Instance is not { } tracking) return;
        var config = pass.battlePassConfig.Value;
        var start = pass.BattlePassPlayerStartDateOrDefault(0);
        var complete = pass.BattlePassPlayerEndDateOrDefault(0);
        if (config.LastChanceEnabled && !pass.areBattlePassAllRewardsClaimed) complete += config.LastChanceDurationSeconds;
        var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;
        var level = pass.BattlePassLevelOrDefault(0);
        var status = level >= levels ? "complete" : "incomplete";
        tracking.TrackBattlePassMain(config.TrackingId, start, (int)TimeSpan.FromSeconds(complete - start).TotalHours, complete, levels, status,
            pass.isBattlePassGetAllRewardsIapPurchased);
    }
}
