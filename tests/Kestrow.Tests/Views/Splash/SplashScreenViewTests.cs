/*
 * Drives a splash view through the app context and checks its progress, visibility and
 * destruction. Each test links the view, changes app components, then calls Execute before
 * asserting, because the event systems carry the changes to the view. The test framework builds a
 * new instance per test, so contexts, systems and view start fresh, and Dispose ends the isolation
 * that TestWorld set up.
 */
using Kestrow.App;
using Kestrow.Tests.Harness;
using Kestrow.Views.Splash;

namespace Kestrow.Tests.Views.Splash;

/// <summary>The splash screen on the App events: the mean of the progress sources, its blockers and the game's readiness.</summary>
public sealed class SplashScreenViewTests : IDisposable
{
    private readonly TestWorld _statics = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly AppEventSystems _events;
    private readonly SplashScreenView _splash = SplashScreenView.Create(null);

    public SplashScreenViewTests()
    {
        _events = new AppEventSystems(_contexts);
        _events.CommitChanges();
    }

    public void Dispose() => _statics.Dispose();

    [Fact]
    public void The_bar_shows_the_mean_of_the_progress_sources_and_0_without_any()
    {
        _splash.UpdateProgress(0.4f);
        _splash.Link(_contexts);
        // Linking discards the 0.4 set by hand: with no progress source the bar reads 0.
        Assert.Equal(0f, _splash.Progress);

        _contexts.app.CreateEntity().AddProgress(0.5f);
        var second = _contexts.app.CreateEntity();
        second.AddProgress(1f);
        _events.Execute();
        Assert.Equal(0.75f, _splash.Progress);

        // The second source counts in full: (0.5 + 1.5) / 2 = 1, where capping it at 1 first would
        // leave 0.75.
        second.ReplaceProgress(1.5f);
        _events.Execute();
        Assert.Equal(1f, _splash.Progress);
    }

    [Fact]
    public void It_hides_while_a_blocker_stands_and_goes_with_the_game_ready_taking_its_listener_along()
    {
        _splash.Link(_contexts);
        // Counted after Link, so the view's own listener entity is already included.
        var listeners = _contexts.app.count;
        _contexts.app.ReplaceSplashScreenBlockers([SplashScreenBlockerReason.Gdpr]);
        _events.Execute();
        Assert.False(_splash.SceneObject.ActiveSelf);
        _contexts.app.ReplaceSplashScreenBlockers([]);
        _events.Execute();
        Assert.True(_splash.SceneObject.ActiveSelf);

        _contexts.app.isGameReady = true;
        _events.Execute();
        Assert.True(_splash.SceneObject.IsDestroyed);
        // The blockers' and the game-ready holders came; the splash's listener entity went.
        Assert.Equal(listeners + 2 - 1, _contexts.app.count);
    }
}
