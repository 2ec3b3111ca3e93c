/*
 * Runs the attribution and Firebase property systems in a bare Feature, without booting the app.
 * The constructor points the process-wide services at test doubles, then adds and initializes the
 * systems. A test changes flags on the app context or moves the clock, calls Frame, and reads the
 * result from the context, from Adjust or from AnalyticsLog. Several tests turn on
 * areAllServicesInitialized halfway, because the systems hold their work back until then. The
 * region theory needs none of the systems and loads a LocaleService directly.
 */
using Kestrow.App;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Locale;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Ostrane.Features.PlayerPrefs;
using Ostrane.Features.Networking;
using Platform.Preferences;
using Varnix;
using Vexmoor.Ostrane.Tracking.Firebase;

namespace Kestrow.Tests.Services.Attribution;

/// <summary>
/// The attribution SDK's region flag and its systems once all services are up, with the Firebase user properties
/// that follow the advertising id and the no-ads state.
/// </summary>
[Collection(SharedServicesCollection.Name)]
public sealed class AttributionSystemsTests : IDisposable
{
    /// <summary>
    /// Field initializers run in the order written and before the constructor body, so the
    /// isolation is in place before the contexts exist and the services are replaced.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly TestClock _clock = new();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly Feature _systems = new();

    /// <summary>
    /// The store, the clock and Tracking are replaced before the systems are created, and the log
    /// is emptied so that records of an earlier test can't be counted. Initialize comes last, after
    /// each system is added and committed.
    /// </summary>
    public AttributionSystemsTests()
    {
        GamePreferences.Use(new InMemoryPreferences());
        TimeService.UseProvider(_clock);
        AnalyticsLog.Shared.ClearMemory();
        Tracking.Instance = new Tracking(_contexts, new global::Kestrow.Tests.Analytics.TestServiceConfig(), new FirebaseAnalyticsProxy());
        Tracking.Instance.SetGdprConsent(true);
        _systems.Add(new SetFirebaseAdIdSystem(_contexts));
        _systems.Add(new SetFirebaseAdsDisabledSystem(_contexts));
        _systems.Add(new AddAdjustSessionCallbackParameterSystem(_contexts));
        _systems.Add(new AddAdjustGameSwitchSessionCallbackParameterSystem(_contexts));
        _systems.Add(new GetAdjustAdIdSystem(_contexts));
        _systems.CommitChanges();
        _systems.Initialize();
    }

    /// <summary>
    /// The test framework makes a new instance for each case, so this runs after each one and takes
    /// the static services back out before the next test meets them.
    /// </summary>
    public void Dispose()
    {
        Tracking.StaticReload();
        TimeService.UseProvider(null);
        LocaleService.LookupHost = null;
        _world.Dispose();
    }

    /// <summary>
    /// Yields the recorded values of one user property in the order they were written, repeats
    /// included. Comparing it with a list therefore checks the number and order of writes as well
    /// as the last value.
    /// </summary>
    private IEnumerable<string?> Property(string name) =>
        AnalyticsLog.Shared.Records.Where(r => r.Name == "set_user_property" && (string?)r.Get("name") == name).Select(r => (string?)r.Get("value"));

    /// <summary>
    /// Alarms move to the current clock time before the systems execute, so a wait that the clock
    /// has just passed can take effect in this same frame.
    /// </summary>
    private void Frame()
    {
        TimeService.MoveWallAlarms();
        _systems.Execute();
    }

    private void StartAdjust() => Adjust.start(new AdjustConfig("token", AdjustEnvironment.Production, true));

    [Theory]
    [InlineData("US", false)]
    [InlineData("us", true)]
    [InlineData("GB", true)]
    [InlineData("", true)]
    public async Task Every_region_but_exactly_US_gets_limited_attribution(string region, bool limited)
    {
        // No lookup host: the lookup fails and the stored region stands.
        var prefs = new EnginePlayerPrefs();
        prefs.SetString(LocaleService.RegionKey, region);
        var locale = new LocaleService(prefs, new EngineWebRequestResponseFactory());
        await locale.Load();

        AdjustLoader.Initialize(_contexts, new AdjustLocaleService(locale));
        Assert.Equal(limited, _contexts.app.isUserAffectedByLimitedAdjustTracking);
    }

    /// <summary>
    /// The frames run at 0, 0.5, 1 and so on up to 3.5 seconds, and the asks at 0, 1, 2 and 3 find
    /// no id. Adjust starts only after the last of these frames, with the clock at 4, so the next
    /// frame makes the fifth ask and gets the id.
    /// </summary>
    [Fact]
    public void An_id_first_returned_by_the_fifth_ask_lands_four_seconds_after_start_up_and_is_written_to_firebase_once()
    {
        _contexts.app.areAllServicesInitialized = true;
        for (var second = 0; second < 4; second++)
        {
            Frame();
            Assert.False(_contexts.app.hasAdId);
            _clock.UtcNow = _clock.UtcNow.AddSeconds(0.5);
            Frame();
            _clock.UtcNow = _clock.UtcNow.AddSeconds(0.5);
            if (second == 3) StartAdjust();
        }
        Frame();
        Assert.Equal(Adjust.getAdid(), _contexts.app.adId.Value);

        // Five more seconds and two more frames would show a second write if the system kept
        // asking or wrote the same id again.
        _clock.UtcNow = _clock.UtcNow.AddSeconds(5);
        Frame();
        Frame();
        Assert.Equal([Adjust.getAdid()], Property("ad_id"));
    }

    [Fact]
    public void Services_up_three_seconds_after_the_delayed_start_release_the_held_packages_then()
    {
        var config = new AdjustConfig("token", AdjustEnvironment.Production, true);
        config.setDelayStart(10);
        Adjust.start(config);
        Adjust.trackEvent(new AdjustEvent("tok"));
        // Three seconds is well short of the delay of ten, so the event can only be released by
        // the services coming up, not by the delay running out.
        _clock.UtcNow = _clock.UtcNow.AddSeconds(3);
        Frame();
        Assert.DoesNotContain(AnalyticsLog.Shared.Records, r => r.Sink == Adjust.Sink && r.Name == "tok");

        _contexts.app.areAllServicesInitialized = true;
        Frame();
        Assert.Contains(AnalyticsLog.Shared.Records, r => r.Sink == Adjust.Sink && r.Name == "tok");
    }

    [Fact]
    public void The_game_parameter_follows_the_active_game_once_services_are_up()
    {
        StartAdjust();
        var game = _contexts.app.CreateEntity();
        game.AddGame("Kestrow", null!);
        // The game is active before the services are up, so the system must pick up a state that
        // was set earlier and not only react to a later change.
        game.isActiveGame = true;
        Frame();
        Assert.Null(Adjust.SessionCallbackParameter(AddAdjustGameSwitchSessionCallbackParameterSystem.GameParameter));

        _contexts.app.areAllServicesInitialized = true;
        Frame();
        Assert.Equal("Kestrow", Adjust.SessionCallbackParameter(AddAdjustGameSwitchSessionCallbackParameterSystem.GameParameter));

        // With no active game the parameter is removed, not left at the last name.
        game.isActiveGame = false;
        Frame();
        Assert.Null(Adjust.SessionCallbackParameter(AddAdjustGameSwitchSessionCallbackParameterSystem.GameParameter));
    }

    [Fact]
    public void A_no_ads_state_set_before_start_up_ends_is_written_once_then_each_change_is_written()
    {
        // The early value must not be lost: nothing is written while services are down, and the
        // first frame after they are up writes it once.
        _contexts.app.areAdsDisabled = true;
        Frame();
        Assert.Empty(Property("noads"));

        _contexts.app.areAllServicesInitialized = true;
        Frame();
        Assert.Equal(["true"], Property("noads"));

        _contexts.app.areAdsDisabled = false;
        Frame();
        Assert.Equal(["true", "false"], Property("noads"));
    }
}
