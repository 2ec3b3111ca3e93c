using Varnix;

namespace Kestrow.UserData.Backend.Migrations;

/// <summary>
/// On every save-loaded signal, moves the framework's counters from the preferences store into the user data.
/// Nothing is flushed here; the copied values mark the user data dirty and go with the next frame's flush.
/// </summary>
public sealed class AppUserDataMigrationSystem : ReactiveSystem<AppEntity>
{
    private static readonly string[] IntKeys =
    [
        "Ostrane.Ads.AreAdsDisabled",
        "Ostrane.Ads.TotalInterstitials",
        "Ostrane.Ads.TotalRewardedVideos",
        "Ostrane.Revenue.AggregatedRevenueEventNumber.Facebook",
        "Ostrane.Revenue.AggregatedRevenueEventNumber.Snapchat",
        "Ostrane.Revenue.AggregatedRevenueEventNumber.TikTok",
        "Ostrane.Session.TotalSessions",
    ];

    private static readonly string[] FloatKeys =
    [
        "Ostrane.Ads.AggregatedAdRevenue.Facebook",
        "Ostrane.Ads.AggregatedAdRevenue.Snapchat",
        "Ostrane.Ads.AggregatedAdRevenue.TikTok",
        "Ostrane.Ads.Ltv",
        "Ostrane.Iap.AggregatedAdRevenue.Facebook",
        "Ostrane.Iap.AggregatedAdRevenue.Snapchat",
        "Ostrane.Iap.AggregatedAdRevenue.TikTok",
        "Ostrane.Session.TotalLength",
    ];

    public AppUserDataMigrationSystem(Contexts contexts) : base(contexts.app)
    {
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.CloudSaveLoaded.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        var userData = BackendService.Instance.GetUserData()!;
        PrefsToCloudMigration.MigrateInts(userData, IntKeys);
        PrefsToCloudMigration.MigrateFloats(userData, FloatKeys);
    }
}
