/*
 * Sums the gains of the areas ready to collect, stamps them with one shared collection time, and
 * passes the multiplied sum on as a single soft-currency collection, to the idle count and to
 * tracking.
 */
using System.Numerics;
using Kestrow.App;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Features.Idle.Views;

/// <summary>Collecting every ready area at once.</summary>
public static class IdleCollectAll
{
    public static int Collect(Contexts contexts, int multiplier, Vector2 screenSource, string location)
    {
        var now = TimeService.Instance.UtcNow;
        var areas = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleAreaReadyToCollect, GameMatcher.IdleAreaCurrencyGain)).GetEntities();
        // With no area ready, 0 comes back before any feedback, collection or tracking.
        if (areas.Length == 0) return 0;
        IdleCollect.Feedback(contexts);
        var total = 0;
        foreach (var area in areas)
        {
            total += area.idleAreaCurrencyGain.Value;
            area.ReplaceIdleLastCollected(now);
        }
        // Applied once, to the sum: gains of 30 and 50 with a multiplier of 2 give 160.
        total *= multiplier;
        contexts.game.CollectCurrencyAt(IdleService.SoftCurrency, screenSource, total);
        IdleCollect.Count(contexts, total);
        // Without a wallet the balance is reported as 0.
        Tracking.Instance?.TrackCurrencyReceived(location, total, BackendService.Instance.GetWallet()?.GetBalance(IdleService.SoftCurrency) ?? 0, "",
            CurrencyTrackingExtension.SoftCurrency);
        return total;
    }
}
