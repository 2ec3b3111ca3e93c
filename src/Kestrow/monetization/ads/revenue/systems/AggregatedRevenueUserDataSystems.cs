using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>
/// Where the aggregated revenue is kept: the per-channel ad and purchase revenue and event numbers in the user data
/// (they travel in the cloud save), the interstitial interval and the purchase value awaiting conversion in the
/// preferences store.
/// </summary>
public static class AggregatedRevenueValues
{
    public const string AdRevenueKey = "Ostrane.Ads.AggregatedAdRevenue.";
    public const string IapRevenueKey = "Ostrane.Iap.AggregatedAdRevenue.";
    public const string EventNumberKey = "Ostrane.Revenue.AggregatedRevenueEventNumber.";

    public static readonly ChannelValues<float> AdRevenue = ChannelValues<float>.Of(k => PersistedValue.Float(PersistedStore.UserData, AdRevenueKey + k));
    public static readonly ChannelValues<float> IapRevenue = ChannelValues<float>.Of(k => PersistedValue.Float(PersistedStore.UserData, IapRevenueKey + k));
    public static readonly ChannelValues<int> EventNumber = ChannelValues<int>.Of(k => PersistedValue.Int(PersistedStore.UserData, EventNumberKey + k));

    public static readonly PersistedValue<int> InterstitialsInterval =
        PersistedValue.Int(PersistedStore.Preferences, "Ostrane.Ads.AggregatedInterstitials.Facebook");

    public static readonly PersistedValue<float> PendingProcessIap = PersistedValue.Float(PersistedStore.Preferences, "Ostrane.Iap.PendingProcess");
}

/// <summary>One persisted value per attribution channel, in the order Facebook, TikTok, Snapchat.</summary>
public sealed class ChannelValues<T>(PersistedValue<T> facebook, PersistedValue<T> tikTok, PersistedValue<T> snapchat)
{
    public PersistedValue<T> Facebook { get; } = facebook;
    public PersistedValue<T> TikTok { get; } = tikTok;
    public PersistedValue<T> Snapchat { get; } = snapchat;

    public static ChannelValues<T> Of(Func<string, PersistedValue<T>> value) => new(value("Facebook"), value("TikTok"), value("Snapchat"));

    public (T Facebook, T TikTok, T Snapchat) Read() => (Facebook.Read(), TikTok.Read(), Snapchat.Read());

    public void Write(T facebook, T tikTok, T snapchat)
    {
        Facebook.Write(facebook);
        TikTok.Write(tikTok);
        Snapchat.Write(snapchat);
    }
}

/// <summary>Writes a three-channel App component into its user-data keys whenever it is added or replaced.</summary>
public abstract class ChannelUserDataSystem(IContext<AppEntity> app, IMatcher<AppEntity> component, Action<AppEntity> write)
    : ReactiveSystem<AppEntity>(app.CreateCollector(component))
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override void Execute(List<AppEntity> entities) => write(entities[^1]);
}

public sealed class AggregatedAdRevenueUserDataSystem(Contexts contexts) : ChannelUserDataSystem(contexts.app, AppMatcher.AggregatedAdRevenue,
    e => AggregatedRevenueValues.AdRevenue.Write(e.aggregatedAdRevenue.Facebook, e.aggregatedAdRevenue.TikTok, e.aggregatedAdRevenue.Snapchat));

public sealed class AggregatedIapRevenueUserDataSystem(Contexts contexts) : ChannelUserDataSystem(contexts.app, AppMatcher.AggregatedIapRevenue,
    e => AggregatedRevenueValues.IapRevenue.Write(e.aggregatedIapRevenue.Facebook, e.aggregatedIapRevenue.TikTok, e.aggregatedIapRevenue.Snapchat));

public sealed class AggregatedRevenueEventNumberUserDataSystem(Contexts contexts) : ChannelUserDataSystem(contexts.app, AppMatcher.AggregatedRevenueEventNumber,
    e => AggregatedRevenueValues.EventNumber.Write(e.aggregatedRevenueEventNumber.Facebook, e.aggregatedRevenueEventNumber.TikTok,
        e.aggregatedRevenueEventNumber.Snapchat));

/// <summary>Each time a save has been loaded: the ad revenue, the event numbers and the purchase revenue from the user data (0 when absent).</summary>
public sealed class AggregatedRevenueUserDataLoadedSystem(Contexts contexts)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.CloudSaveLoaded))
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override void Execute(List<AppEntity> entities)
    {
        var app = contexts.app;
        var ad = AggregatedRevenueValues.AdRevenue.Read();
        app.ReplaceAggregatedAdRevenue(ad.Facebook, ad.TikTok, ad.Snapchat);
        var number = AggregatedRevenueValues.EventNumber.Read();
        app.ReplaceAggregatedRevenueEventNumber(number.Facebook, number.TikTok, number.Snapchat);
        var iap = AggregatedRevenueValues.IapRevenue.Read();
        app.ReplaceAggregatedIapRevenue(iap.Facebook, iap.TikTok, iap.Snapchat);
    }
}

/// <summary>
/// The purchase value awaiting conversion survives a restart in the preferences store: loaded at initialisation
/// when above 0, and written on every change (0 once it is processed, so it is never processed twice).
/// </summary>
public sealed class PendingProcessIapUserDataSystem(Contexts contexts)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.PendingProcessIap.AddedOrRemoved())), IInitializeSystem
{
    public void Initialize()
    {
        var pending = AggregatedRevenueValues.PendingProcessIap.Read();
        if (pending > 0f) contexts.app.ReplacePendingProcessIap(pending);
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override void Execute(List<AppEntity> entities) =>
        AggregatedRevenueValues.PendingProcessIap.Write(contexts.app.hasPendingProcessIap ? (float)contexts.app.pendingProcessIap.Value : 0f);
}

/// <summary>The interstitials counted towards the next ads-watched event, kept in the preferences store.</summary>
public sealed class AggregatedInterstitialsUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, int>(contexts.app, AggregatedRevenueValues.InterstitialsInterval,
        ContextValue.Value<AppEntity, int>(AppMatcher.AggregatedInterstitialsInterval, contexts.app.TryGetAggregatedInterstitialsInterval,
            contexts.app.ReplaceAggregatedInterstitialsInterval));
