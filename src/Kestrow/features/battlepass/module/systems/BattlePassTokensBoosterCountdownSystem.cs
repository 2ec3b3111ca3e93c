using Kestrow.App;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services;
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// The booster's time left, recomputed from the clock; at 0 the booster ends (its date stays). The time is written
/// when it crosses a whole second (what the screen shows), and the system sleeps until the next crossing of any
/// booster, on the wall clock's alarms, or until a countdown or a purchase date is changed from elsewhere.
/// </summary>
public sealed class BattlePassTokensBoosterCountdownSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    // The alarm rings this much before the crossing the wall clock's seconds predict, and the system then looks every
    // frame until the date arithmetic of the countdown itself sees it: a rounding of either never makes a write late.
    private const double Early = 1e-3;

    private readonly Contexts _contexts = contexts;
    private readonly IGroup<BattlePassEntity> _boosted = contexts.battlePass.GetGroup(BattlePassMatcher.BattlePassTokensBoosterCountdown);
    private readonly List<BattlePassEntity> _buffer = new();
    private readonly DateWake _wake = new(contexts.battlePass.CreateCollector(
        BattlePassMatcher.AnyOf(BattlePassMatcher.BattlePassTokensBoosterCountdown, BattlePassMatcher.BattlePassTokensBoosterPurchaseDate).Added()));

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        var next = double.PositiveInfinity;
        foreach (var pass in _boosted.GetEntities(_buffer))
        {
            var remaining = BattlePassService.CalculateMultiplierBoosterRemainingTime(pass);
            if (remaining > 0)
            {
                if (Math.Ceiling(remaining) != Math.Ceiling(pass.battlePassTokensBoosterCountdown.Value)) pass.ReplaceBattlePassTokensBoosterCountdown(remaining);
                next = Math.Min(next, TimeService.WallAlarms.Now + remaining - (Math.Ceiling(remaining) - 1) - Early);
                continue;
            }
            if (pass.hasBattlePassTokensBooster) pass.RemoveBattlePassTokensBooster();
            pass.RemoveBattlePassTokensBoosterCountdown();
        }
        _wake.Date.At(next);
        _wake.Clear();
    }
}
