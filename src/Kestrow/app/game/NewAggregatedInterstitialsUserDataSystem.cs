using System.Globalization;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.App.Game;

/// <summary>
/// Keeps one stored interstitial count per threshold of the aggregated interstitial report: the thresholds are the
/// integer entries of the product configuration's comma-separated list (each taken once), their counts live under
/// "Ostrane.Ads.NewAggregatedInterstitials.Facebook.{threshold}" and are written back whenever the running
/// interstitial counter changes.
/// </summary>
public sealed class NewAggregatedInterstitialsUserDataSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public const string KeyFacebook = "Ostrane.Ads.NewAggregatedInterstitials.Facebook.{0}";

    public void Initialize()
    {
        var counts = new Dictionary<int, int>();
        var entries = (contexts.config.kestrow.AggregatedAdRevenueInterstitialFacebook ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var entry in entries)
        {
            if (!int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var threshold) || counts.ContainsKey(threshold)) continue;
            counts[threshold] = GamePreferences.Store.GetInt(Key(threshold), 0);
        }
        contexts.app.ReplaceNewAggregatedAdInterval(counts);
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AggregatedInterstitialsInterval.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        foreach (var (threshold, count) in contexts.app.newAggregatedAdInterval.Value) GamePreferences.Store.SetInt(Key(threshold), count);
    }

    private static string Key(int threshold) => string.Format(CultureInfo.InvariantCulture, KeyFacebook, threshold);
}
