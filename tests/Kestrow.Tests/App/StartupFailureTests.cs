using Kestrow.App;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.App.Features;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Scene;

namespace Kestrow.Tests.App;

public sealed class StartupFailureTests
{
    [Fact]
    public void A_start_up_step_that_throws_is_logged_with_its_name_and_start_up_still_ends()
    {
        using var log = new LogCapture(nameof(LoadingSequence));
        using var harness = AppHarness.Boot(extraFeatureTypes: [typeof(ThrowingFeature)]);

        Assert.True(harness.Contexts.app.areAllServicesInitialized);
        Assert.Equal("Kestrow", harness.Contexts.app.activeGameEntity.game.GameName);
        Assert.Contains(log.Lines, line => line.StartsWith("Error|Start-up step \"feature loading\" failed") && line.Contains("no save data here"));
    }

    [Fact]
    public void A_start_up_step_waiting_on_a_service_that_never_answers_gives_up_after_the_time_out()
    {
        using var log = new LogCapture(nameof(LoadingSequence));
        using var harness = AppHarness.Create(extraFeatureTypes: [typeof(SilentFeature)], serviceTimeout: TimeSpan.FromSeconds(2));
        var frames = harness.RunUntil(() => harness.Contexts.app.isGameReady);

        Assert.InRange(frames, 2 * 60, 2 * 60 + 30);
        Assert.Equal("Kestrow", harness.Contexts.app.activeGameEntity.game.GameName);
        Assert.Contains("Warn|Start-up step \"feature loading\" did not finish within 2 s; start-up goes on without it.", log.Lines);
    }

    [Fact]
    public void An_action_queued_from_another_thread_while_paused_runs_only_after_resume()
    {
        using var harness = AppHarness.Boot();
        var ran = 0;
        harness.Backend.IsInBackground = true;
        harness.RunFrames(1);
        Assert.True(harness.Contexts.app.isAppPaused);

        var dispatcher = harness.Contexts.app.mainThreadDispatcher.Value;
        var foreign = new Thread(() => dispatcher.Queue(() => ran++));
        foreign.Start();
        foreign.Join();
        harness.RunFrames(3);
        Assert.Equal(0, ran);

        harness.Backend.IsInBackground = false;
        harness.RunFrames(1);
        Assert.False(harness.Contexts.app.isAppPaused);
        Assert.Equal(1, ran);
    }

    public sealed class ThrowingFeature : IFeature
    {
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
