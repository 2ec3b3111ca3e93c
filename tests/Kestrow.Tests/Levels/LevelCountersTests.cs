using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Levels;

/// <summary>The lifetime level counters: what a start, a restart and a second request in the same frame add, and what is stored.</summary>
public class LevelCountersTests
{
    [Fact]
    public void A_first_attempt_is_no_retry_each_restart_is_one_and_two_requests_in_a_frame_are_one_start()
    {
        using var app = AppHarness.Boot();
        app.RunFrames(10);
        var state = app.Contexts.gameState;
        Assert.True(app.Contexts.app.isFirstSession);
        var starts = state.totalLevelStarts.Value;
        Assert.Equal(0, state.TotalLevelRetriesOrDefault(0));
        Assert.Equal(starts, state.totalLevelStartsFirstSession.Value);

        for (var restart = 1; restart <= 2; restart++)
        {
            app.Tap(app.Get<UiButtonBase>("RestartButton"));
            app.RunSeconds(0.5f);
            Assert.Equal(restart, state.totalLevelRetries.Value);
        }
        Assert.Equal(starts + 2, state.totalLevelStarts.Value);

        // Both requests are collected in one frame: one more start, one more retry.
        var level = app.Contexts.game.currentLevel.Value;
        app.Contexts.game.CreateEntity().AddStartLevel(level);
        app.Contexts.game.CreateEntity().AddStartLevel(level);
        app.RunSeconds(0.5f);
        Assert.Equal(starts + 3, state.totalLevelStarts.Value);
        Assert.Equal(starts + 3, state.totalLevelStartsFirstSession.Value);
        Assert.Equal(3, state.totalLevelRetries.Value);

        var userData = BackendService.Instance.GetUserData()!;
        Assert.Equal(starts + 3, userData.GetInt(LevelService.TotalLevelStartKey));
        Assert.Equal(3, userData.GetInt(LevelService.TotalLevelRetriesKey));
    }
}
