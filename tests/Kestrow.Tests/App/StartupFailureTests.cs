/*
 * Covers start-up when something fails or does not answer, and the main-thread queue while the app
 * is paused. Two stub features, one whose load fails and one whose load stays open, are handed to
 * the harness by type, and a replaced Firebase check stands for a silent platform service. The
 * tests drive frames by hand and judge the result by the app context's flags and the captured log
 * lines. A feature's load is waited for without limit, while a platform service is given up after
 * the time-out.
 */
using Kestrow.App;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.App.Features;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Scene;

namespace Kestrow.Tests.App;

public sealed class StartupFailureTests
{
    [Fact]
    public void A_start_up_step_that_throws_ends_start_up_with_its_error_and_the_steps_after_it_do_not_run()
    {
        using var log = new LogCapture("*", withLoggerName: true);
        using var harness = AppHarness.Create(extraFeatureTypes: [typeof(ThrowingFeature)]);
        harness.RunUntil(() => log.Lines.Any(line => line.Contains("no save data here")), maxFrames: 600, what: "the start-up's error");
        // Runs on past the error, so that a later step which wrongly went ahead would have time to
        // show in the flags or the log.
        harness.RunFrames(30);

        var app = harness.Contexts.app;
        Assert.False(app.areAllServicesInitialized);
        Assert.False(app.isGameReady);
        Assert.Contains(log.Lines, line => line.Contains("Unhandled exception in the bootstrap's start") && line.Contains("no save data here"));
        // Nothing after the features' loading ran: no crash reporting was set up.
        Assert.DoesNotContain("Info|InitializeFirebaseModulesLoder|Initialize Firebase Modules", log.Lines);
        // The bootstrap keeps the sequence, so the loading bar is still refreshed.
        Assert.NotNull(harness.App.LoadingSequence);
        // Single also requires that exactly one entity carries progress, so the value compared
        // below belongs to the bar alone.
        var bar = app.GetEntities().Single(e => e.hasProgress);
        var value = bar.progress.Value;
        harness.RunFrames(2);
        Assert.True(bar.progress.Value > value);
    }

    [Fact]
    public void Start_up_waits_for_the_features_loading_however_long_it_takes_since_going_on_without_the_save_would_overwrite_it()
    {
        using var harness = AppHarness.Create(extraFeatureTypes: [typeof(SilentFeature)], serviceTimeout: TimeSpan.FromSeconds(2));
        // 600 frames are ten seconds at 60 frames a second, five times the service time-out, so
        // that time-out evidently does not apply to a feature's load.
        harness.RunFrames(10 * 60);

        Assert.False(harness.Contexts.app.areAllServicesInitialized);
        Assert.False(harness.Contexts.app.isGameReady);
    }

    [Fact]
    public void A_platform_service_that_never_answers_is_given_up_after_the_time_out_and_start_up_goes_on_without_it()
    {
        using var log = new LogCapture(nameof(LoadingSequence));
        // The check hands out a new task at each call and none of them completes, so both checks
        // have to run into the time-out.
        using var harness = AppHarness.Create(new AppHarnessOptions
        {
            ServiceTimeout = TimeSpan.FromSeconds(2),
            Arrange = () => FirebaseApp.DependencyCheck = () => new TaskCompletionSource<DependencyStatus>().Task,
        });
        // Two checks of 2 s at 60 frames a second make 240 frames; the range below leaves 60 more
        // for the rest of start-up.
        var frames = harness.RunUntil(() => harness.Contexts.app.isGameReady);

        // Both Firebase checks wait out the time-out, one after the other.
        Assert.InRange(frames, 2 * 2 * 60, 2 * 2 * 60 + 60);
        Assert.Equal("Kestrow", harness.Contexts.app.activeGameEntity.game.GameName);
        Assert.Equal(2, log.Lines.Count(line => line == "Warn|Firebase did not answer within 2 s; start-up goes on without it."));
        Assert.False(InitializeFirebaseLoader.IsFirebaseInitialized);
    }

    [Fact]
    public void An_action_queued_from_another_thread_while_paused_runs_only_after_resume()
    {
        using var harness = AppHarness.Boot();
        var ran = 0;
        harness.Backend.IsInBackground = true;
        // The backend's state reaches the app only when a frame runs, so the pause is checked
        // after one.
        harness.RunFrames(1);
        Assert.True(harness.Contexts.app.isAppPaused);

        var dispatcher = harness.Contexts.app.mainThreadDispatcher.Value;
        var foreign = new Thread(() => dispatcher.Queue(() => ran++));
        foreign.Start();
        // Waits until the action is really in the queue; otherwise a count of 0 below could just
        // mean that the thread was late.
        foreign.Join();
        harness.RunFrames(3);
        Assert.Equal(0, ran);

        harness.Backend.IsInBackground = false;
        // One frame is enough both to lift the pause and to run the queued action.
        harness.RunFrames(1);
        Assert.False(harness.Contexts.app.isAppPaused);
        Assert.Equal(1, ran);
    }

    public sealed class ThrowingFeature : IFeature
    {
        /// <summary>
        /// Returns a failed task instead of throwing, so the error reaches start-up when the load
        /// is awaited.
        /// </summary>
        public Task? Load(global::Kestrow.Contexts contexts) => Task.FromException(new IOException("no save data here"));

        public void AddSystems(global::Kestrow.Contexts contexts, AppSystems appSystems)
        {
        }

        public IFeatureSettingsView? InstantiateSettingsSection(Transform parent) => null;

        public void OnDestroySettingsSection()
        {
        }
    }

    public sealed class SilentFeature : IFeature
    {
        /// <summary>
        /// Nothing holds the source, so the task can't complete and the load stays open for the
        /// whole test.
        /// </summary>
        public Task? Load(global::Kestrow.Contexts contexts) => new TaskCompletionSource().Task;

        public void AddSystems(global::Kestrow.Contexts contexts, AppSystems appSystems)
        {
        }

        public IFeatureSettingsView? InstantiateSettingsSection(Transform parent) => null;

        public void OnDestroySettingsSection()
        {
        }
    }
}
