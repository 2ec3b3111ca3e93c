/*
 * Checks the ad service against a recording provider from AdsWorld, without booting the app. The
 * tests cover how a privacy status becomes a consent value, how long start-up waits for a silent
 * network, how the pending-initialisation entity comes and goes, and which calls the banner system
 * causes. Each test builds its own world and reads the provider's recorded calls or the captured
 * log.
 */
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Systems;
using Kestrow.Services.Privacy;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Monetization.Ads;

public sealed class AdServiceTests
{
    [Theory]
    [InlineData(GdprStatus.NotAffected, true)]
    [InlineData(GdprStatus.OptIn, true)]
    [InlineData(GdprStatus.OptOut, false)]
    public async Task Consent_is_given_unless_the_player_opted_out(GdprStatus status, bool consent)
    {
        using var world = new AdsWorld();

        await world.Service.SetConsent(status);

        Assert.Equal([consent], world.Provider.Consents);
    }

    [Fact]
    public async Task A_network_that_never_reports_ready_holds_the_consent_step_only_until_the_time_out()
    {
        using var world = new AdsWorld();
        // Nothing completes this source, so the provider's consent task stays pending and only the
        // service's own time-out can end the step.
        world.Provider.ConsentTask = new TaskCompletionSource().Task;
        using var log = new LogCapture(nameof(AdService));

        // The ten-second limit belongs to the test: if the service's 0.2 s time-out did not work,
        // the test would fail here instead of hanging.
        await world.Service.SetConsent(GdprStatus.OptIn).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(["Warn|The ad network did not report ready within 0.2 s; start-up goes on without it."], log.Lines.Where(l => l.StartsWith("Warn")));
    }

    [Fact]
    public void The_pending_initialisation_lasts_until_the_platform_answers_with_the_advertising_id()
    {
        using var world = new AdsWorld();
        Assert.Equal("", world.Service.AdvertisingId);
        Assert.Null(world.App.GetEntityWithPendingInitialization(world.Service));

        AdvertisingIdentifierCallback? answer = null;
        // The request is only noted and its callback kept, so the test can look at the state
        // between asking and answering.
        var service = new AdService(world.Contexts, world.Provider, null!, null!, null!, requestAdvertisingIdentifier: callback =>
        {
            answer = callback;
            return true;
        });
        Assert.Null(service.AdvertisingId);
        Assert.NotNull(world.App.GetEntityWithPendingInitialization(service));

        answer!("ad-id-1", true, null);

        Assert.Equal("ad-id-1", service.AdvertisingId);
        Assert.Null(world.App.GetEntityWithPendingInitialization(service));
    }

    [Fact]
    public void App_state_changes_reach_the_network_and_the_banner_follows_the_game_and_the_no_ads_flag()
    {
        using var world = new AdsWorld();
        AdService.Instance = world.Service;
        var banner = new EnableBannerSystem(world.Contexts);
        var calls = world.Provider.Calls;
        // One frame runs the banner system before the event systems; the expected call orders
        // below are recorded under that sequence.
        void Frame()
        {
            banner.Execute();
            world.Events.Execute();
        }

        world.InitializeApp();
        world.App.isAppPaused = true;
        Frame();
        world.App.isAppPaused = false;
        Frame();
        Assert.Equal(["PreloadAds", "Pause True", "Pause False"], calls);
        // The same list collects calls throughout, so it is emptied after each phase and the next
        // check sees only new calls.
        calls.Clear();

        // Ready without a running game: the banner refuses.
        world.App.isGameReady = true;
        Frame();
        Assert.Empty(calls);

        world.App.isActiveGame = true;
        Frame();
        Assert.Equal(["ShowBanner", "BannerColor"], calls);
        calls.Clear();

        // Raising the flag destroys the running banner. Lowering it while the game is still active
        // shows the banner again and sets its colour again.
        world.App.areAdsDisabled = true;
        Frame();
        world.App.areAdsDisabled = false;
        Frame();
        Assert.Equal(["DestroyBanner", "ShowBanner", "BannerColor"], calls);
        calls.Clear();

        world.App.isActiveGame = false;
        Frame();
        Assert.Equal(["DestroyBanner"], calls);
    }
}
