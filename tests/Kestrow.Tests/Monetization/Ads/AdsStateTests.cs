/*
 * Runs the nine systems that load and save the ads state against in-memory stores, without the
 * app. The constructor installs the preferences and the backend, then adds the systems to one
 * feature. Tests fill the stores, call Initialize, announce a save through LoadSave and compare
 * the components on the app context, or change components and read the stores after Execute. The
 * no-ads flag and the two totals live in the user data; the videos flag and the first-session
 * counts live in the preferences.
 */
using Kestrow.Monetization.Ads.State.UserData.Systems;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Platform.Preferences;
using Varnix;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The persisted ads state: user-data values reload on every loaded save, preference values load at start, changes are written back.</summary>
public sealed class AdsStateTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly InMemoryPreferences _store = new();
    private readonly LocalUserData _userData = new();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly Feature _systems = new();

    /// <summary>
    /// Both stores are registered before any system is created, so the systems meet these stores
    /// from the start. CommitChanges comes after the last Add and before a test runs the feature.
    /// </summary>
    public AdsStateTests()
    {
        GamePreferences.Use(_store);
        BackendService.Instance.RegisterBackend(new Backend(_userData));
        _systems.Add(new AdsDisabledUserDataSystem(_contexts));
        _systems.Add(new AdsDisabledUserDataLoadedSystem(_contexts));
        _systems.Add(new RewardedVideosDisabledUserDataSystem(_contexts));
        _systems.Add(new TotalInterstitialsUserDataSystem(_contexts));
        _systems.Add(new TotalInterstitialsUserDataLoadedSystem(_contexts));
        _systems.Add(new TotalInterstitialsFirstSessionUserDataSystem(_contexts));
        _systems.Add(new TotalRewardedVideosUserDataSystem(_contexts));
        _systems.Add(new TotalRewardedVideosUserDataLoadedSystem(_contexts));
        _systems.Add(new TotalRewardedVideosFirstSessionUserDataSystem(_contexts));
        _systems.CommitChanges();
    }

    public void Dispose() => _world.Dispose();

    private AppContext App => _contexts.app;

    /// <summary>The frame in which a loaded save is announced, and the frame after it.</summary>
    private void LoadSave()
    {
        // Lowered first so that raising it is a change each time, also when a test loads a second
        // save.
        App.isCloudSaveLoaded = false;
        App.isCloudSaveLoaded = true;
        _systems.Execute();
        _systems.Execute();
    }

    [Fact]
    public void A_fresh_install_starts_with_ads_and_videos_on_and_every_count_at_zero()
    {
        _systems.Initialize();
        LoadSave();

        Assert.False(App.areAdsDisabled);
        Assert.False(App.areRewardedVideosDisabled);
        // Reading Value also shows that all four components exist after the load, not just that
        // nothing was stored.
        Assert.Equal([0, 0, 0, 0],
            [App.totalInterstitials.Value, App.totalRewardedVideos.Value, App.totalInterstitialsFirstSession.Value, App.totalRewardedVideosFirstSession.Value]);
    }

    [Fact]
    public void Every_loaded_save_reloads_the_no_ads_flag_and_the_totals_from_the_user_data()
    {
        _systems.Initialize();
        _userData.SetInt("Ostrane.Ads.AreAdsDisabled", 1);
        _userData.SetInt("Ostrane.Ads.TotalInterstitials", 12);
        _userData.SetInt("Ostrane.Ads.TotalRewardedVideos", 4);
        LoadSave();
        Assert.True(App.areAdsDisabled);
        Assert.Equal((12, 4), (App.totalInterstitials.Value, App.totalRewardedVideos.Value));

        // The second save turns the flag off and raises one total, so a load has to clear state as
        // well as set it. The rewarded total is left alone in the store and stays at 4.
        _userData.SetInt("Ostrane.Ads.AreAdsDisabled", 0);
        _userData.SetInt("Ostrane.Ads.TotalInterstitials", 30);
        LoadSave();
        Assert.False(App.areAdsDisabled);
        Assert.Equal((30, 4), (App.totalInterstitials.Value, App.totalRewardedVideos.Value));
    }

    [Fact]
    public void Changes_are_written_back_the_totals_and_no_ads_flag_to_the_user_data_the_rest_to_the_preferences()
    {
        // These two keys are filled before Initialize, because preference values are read at start
        // and not when a save is loaded.
        _store.SetInt("Ostrane.Ads.AreRewardedVideosDisabled", 1);
        _store.SetInt("Ostrane.Ads.TotalInterstitialsFirstSession", 3);
        _systems.Initialize();
        LoadSave();
        Assert.True(App.areRewardedVideosDisabled);
        Assert.Equal(3, App.totalInterstitialsFirstSession.Value);

        App.areAdsDisabled = true;
        App.areRewardedVideosDisabled = false;
        App.ReplaceTotalInterstitials(7);
        App.ReplaceTotalRewardedVideos(2);
        App.ReplaceTotalInterstitialsFirstSession(5);
        App.ReplaceTotalRewardedVideosFirstSession(1);
        // A single frame is enough for all six changes to reach their stores.
        _systems.Execute();

        Assert.Equal([1, 7, 2], [_userData.GetInt("Ostrane.Ads.AreAdsDisabled"), _userData.GetInt("Ostrane.Ads.TotalInterstitials"), _userData.GetInt("Ostrane.Ads.TotalRewardedVideos")]);
        // The fallback of -1 tells a missing key from a stored value: the 0 for the videos flag
        // proves it was written over the earlier 1.
        Assert.Equal([0, 5, 1],
        [
            _store.GetInt("Ostrane.Ads.AreRewardedVideosDisabled", -1),
            _store.GetInt("Ostrane.Ads.TotalInterstitialsFirstSession", -1),
            _store.GetInt("Ostrane.Ads.TotalRewardedVideosFirstSession", -1),
        ]);
    }

    /// <summary>
    /// A local backend whose wallet works on the same user data object that the tests read and
    /// write.
    /// </summary>
    private sealed class Backend(IBackendUserData userData) : IBackendFeature
    {
        public IBackendUserData UserData { get; } = userData;

        public IBackendPurchasing Purchasing { get; } = new LocalPurchasing(null, []);

        public IBackendWallet Wallet { get; } = new LocalWallet(userData);
    }
}
