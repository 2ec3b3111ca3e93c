/*
 * Exercises the splash screen's blocker set and the start-up scene preload on an isolated world,
 * without booting the whole app. The blocker tests give SplashScreenService tasks that they finish
 * or fail by hand, then read the set back from the app context. The preload tests fill the scene
 * configuration, call the loader and step a small system list themselves between host frames, so
 * each assertion sees one known moment of the load.
 */
using Game.Features.GameUi;
using Kestrow.App;
using Kestrow.App.Splash;
using Kestrow.Tests.Harness;
using Platform.Core;
using Platform.Headless;
using Varnix;

namespace Kestrow.Tests.App;

/// <summary>The splash screen's blocker set around start-up popups, and the start-up scene preload batch.</summary>
public sealed class SplashAndScenePreloadTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the isolated world is in place before the
    /// contexts are created.
    /// </summary>
    private readonly TestWorld _statics = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _contexts = new();

    public SplashAndScenePreloadTests() => _contexts.app.SetSplashScreenBlockers(new HashSet<SplashScreenBlockerReason>());

    public void Dispose() => _statics.Dispose();

    private HashSet<SplashScreenBlockerReason> Blockers => _contexts.app.splashScreenBlockers.Value;

    [Fact]
    public async Task A_pending_popup_blocks_until_answered_and_a_completed_one_still_clears_its_reason()
    {
        var replaced = 0;
        // Subscribed after the constructor has set the empty set, so the count covers only the
        // writes made by the service calls.
        _contexts.app.GetGroup(AppMatcher.SplashScreenBlockers).OnEntityAdded += (_, _, _, _) => replaced++;

        var popup = new TaskCompletionSource<bool>();
        // Not awaited here: the reason has to be in the set as soon as the call returns, while the
        // popup is still open.
        var pending = SplashScreenService.HideSplashScreenAndRunTask(_contexts, SplashScreenBlockerReason.NoInternet, popup.Task);
        Assert.Equal([SplashScreenBlockerReason.NoInternet], Blockers);
        Assert.Equal(1, replaced);

        // An answered popup adds nothing, yet its finish removes the shared reason of the pending call.
        Assert.True(await SplashScreenService.HideSplashScreenAndRunTask(_contexts, SplashScreenBlockerReason.NoInternet, Task.FromResult(true)));
        Assert.Empty(Blockers);
        Assert.Equal(2, replaced);

        // The reason is already gone, yet the pending call still writes the set when it finishes,
        // which takes the count from 2 to 3.
        popup.SetResult(false);
        await pending;
        Assert.Empty(Blockers);
        Assert.Equal(3, replaced);
    }

    [Fact]
    public async Task A_failed_popup_task_reaches_the_caller_and_keeps_the_splash_hidden()
    {
        var popup = new TaskCompletionSource();
        var call = SplashScreenService.HideSplashScreenAndRunTask(_contexts, SplashScreenBlockerReason.ForceUpdate, popup.Task);
        popup.SetException(new InvalidOperationException("popup broke"));
        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() => call);
        Assert.Equal("popup broke", failure.Message);
        // The exception skips the removal, so the reason outlives the failed call.
        Assert.Equal([SplashScreenBlockerReason.ForceUpdate], Blockers);
    }

    [Fact]
    public void The_preload_batch_loads_its_range_and_raises_the_flag_in_the_frame_the_last_scene_is_in()
    {
        using var host = new GameHost(new HeadlessBackend());
        host.Boot(new IdleBootstrap());
        foreach (var name in new[] { "Main", "First", "Second", "Third" }) host.Scenes.Register(name, _ => { });
        // The end is exclusive: 1 to 3 gives build indices 1 and 2, though four scenes are
        // registered.
        _contexts.config.SetSceneConfig(new SceneRange(1, 3));
        var systems = new Feature().Add(new LoadSceneAsyncSystem(_contexts)).Add(new AllScenesPreloadedSystem(_contexts));
        systems.CommitChanges();

        PreloadScenesFromBuildSettingsLoader.Initialize(_contexts);
        var loading = _contexts.app.GetGroup(AppMatcher.Preloading).GetEntities();
        Assert.Equal([1, 2], loading.Select(e => e.sceneBuildIndex.Value).Order());
        Assert.All(loading, e => Assert.Equal(0f, e.progress.Value));

        // No host frame has run since the loader's call, so the loads are still open after this
        // pass and the flag must stay down.
        systems.Execute();
        Assert.False(_contexts.app.areAllScenesPreloaded);

        // Both loads finish in one frame: the flag comes in that frame's pass.
        host.RunFrames(1);
        systems.Execute();
        Assert.True(_contexts.app.areAllScenesPreloaded);
        var loaded = _contexts.app.GetGroup(AppMatcher.Scene).GetEntities();
        Assert.Equal([1, 2], loaded.Select(e => e.scene.Value.BuildIndex).Order());
        Assert.All(loaded, e => Assert.False(e.hasProgress || e.hasAsyncOperation || e.isPreloading));
    }

    [Fact]
    public void With_the_flag_already_set_the_loader_creates_no_entity()
    {
        _contexts.app.areAllScenesPreloaded = true;
        _contexts.config.SetSceneConfig(new SceneRange(0, 3));
        var before = _contexts.app.count;
        PreloadScenesFromBuildSettingsLoader.Initialize(_contexts);
        // The range 0 to 3 would otherwise add three entities, so an equal count shows that the
        // loader stopped at the flag.
        Assert.Equal(before, _contexts.app.count);
    }

    private sealed class SceneRange(int start, int end) : ISceneConfig
    {
        public int StartIndex => start;

        public int EndIndex => end;
    }

    private sealed class IdleBootstrap : IGameBootstrap
    {
        public Task Start() => Task.CompletedTask;
    }
}
