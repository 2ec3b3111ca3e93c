using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The tasks screen as a player past the weekly tasks' unlock meets it, read by the composed check at the four window
/// sizes: the weekly page with the week's skin shown beside its tabs, and the daily page once every task is collected.
/// </summary>
public sealed class TasksScreenLayoutTests
{
    [Fact]
    public void The_weekly_page_shows_its_skin_clear_of_the_tabs_at_every_size()
    {
        using var game = OpenTasks();
        var screen = game.Popup<QuestsScreen>()!;
        game.Tap(screen.WeeklyTab.TabButton!);
        game.RunFrames(40);
        Assert.True(screen.SkinRewardIcon!.SceneObject.ActiveInHierarchy, "the week's skin shows on the weekly page");
        AssertClean(ComposedScreenTests.Read(game, "the weekly page"));
    }

    /// <summary>Every task collected: the rows have slid away and the all-done line stands in their place, above the close button.</summary>
    [Fact]
    public void A_day_with_every_task_collected_says_so_in_place_of_its_rows()
    {
        using var game = OpenTasks(daily =>
            daily.ReplaceTodaysDailyQuests(daily.todaysDailyQuests.Value.Select(t => t with { Progress = t.Target, Collected = true }).ToArray()));
        var screen = game.Popup<QuestsScreen>()!;
        game.RunFrames(60);
        var tab = screen.DailyTab;
        Assert.Equal(1, tab.allCompletedLabel!.Alpha);
        Assert.NotEmpty(tab.Elements);
        Assert.All(tab.Elements, row => Assert.False(row.SceneObject.ActiveInHierarchy, "a collected task's row has gone"));
        var line = tab.allCompletedLabel.SceneObject.RectTransform().ScreenRect;
        var close = screen.CloseButton!.SceneObject.RectTransform().ScreenRect;
        Assert.True(line.Y >= close.YMax, $"the line {line} stands above the close button {close}");
        AssertClean(ComposedScreenTests.Read(game, "every task collected"));
    }

    /// <summary>A player at level 43, the tasks screen open over the level, today's tasks first changed by <paramref name="change"/>.</summary>
    private static GameHarness OpenTasks(Action<GameEntity>? change = null)
    {
        var game = GameHarness.Start(preferences: SavedProgress.AtLevel(43));
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        game.RunFrames(60);
        Desktop.WindowShots.CloseModals(game.App);
        game.RunFrames(30);
        change?.Invoke(game.Game.dailyQuestsEntity);
        game.Game.CreateGameScreen(DailyQuestViews.WeeklyScreen, false);
        game.RunUntil(() => game.Popup<QuestsScreen>() is { CloseButton.RespondsToInteraction: true }, 300, "the tasks screen");
        return game;
    }

    private static void AssertClean(List<(string Where, LayoutSlip Slip)> found) =>
        Assert.True(found.Count == 0, string.Join("\n", found.Select(f => $"{f.Where}: {f.Slip}").Distinct()));
}
