/*
 * Drives the tasks screen inside a running game and checks which tab opens, the daily reroll, the
 * collapse of a collected row, the week's seen flag, the countdown and the loading of the skin
 * picture. Each test goes through Open, which starts the game, clears the popups, lets the test
 * rewrite the daily and weekly quest entities and only then creates the screen. Lists that decide
 * the opening tab therefore have to be set in that callback. Waiting is done by a number of frames
 * or by a condition with a frame limit, and each test disposes its own game.
 */
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Tests.Harness;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Daily.Quests;

/// <summary>The tasks screen with its daily and weekly tabs, for a player past the weekly tasks' unlock.</summary>
public sealed class QuestsScreenTests
{
    /// <summary>A player at level 43 over the level, today's lists first changed by <paramref name="change"/>, the screen open.</summary>
    private static GameHarness Open(Action<GameEntity, GameEntity>? change = null, DebugAdMode? ads = null)
    {
        var game = GameHarness.Start(preferences: SavedProgress.AtLevel(43), ads: ads);
        game.RunUntilPastDailyPopups(() => game.LevelInPlay(), 900, "the level in play");
        game.RunFrames(60);
        Desktop.WindowShots.CloseModals(game.App);
        game.RunFrames(30);
        // The change runs before the screen is created, so the first layout and the choice of tab
        // already see the new lists. A null change leaves the lists as the game made them.
        change?.Invoke(game.Game.dailyQuestsEntity, game.Game.weeklyQuestsEntity);
        game.Game.CreateGameScreen(DailyQuestViews.WeeklyScreen, false);
        // Waits for the close button to respond and not just for the popup to exist, so a test
        // doesn't tap a screen that is still coming in.
        game.RunUntil(() => game.Popup<QuestsScreen>() is { CloseButton.RespondsToInteraction: true }, 300, "the tasks screen");
        return game;
    }

    /// <summary>
    /// Makes the first tasks of the list ready to collect and puts the rest back to no progress.
    /// Collected is cleared on all of them, so a count of 1 on a list of three gives one full task
    /// and two at 0.
    /// </summary>
    private static void Finish(GameEntity quests, int count)
    {
        var tasks = quests.todaysDailyQuests.Value.Select((t, i) => i < count ? t with { Progress = t.Target, Collected = false } : t with { Progress = 0, Collected = false }).ToArray();
        quests.ReplaceTodaysDailyQuests(tasks);
    }

    /// <summary>
    /// A tie goes to the weekly tab only when there is something to collect: 1 and 1 open it, while
    /// 0 and 0 open the daily one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(0, 1, true)]
    public void The_screen_opens_on_the_tab_with_more_tasks_to_collect_the_weekly_one_on_a_tie(int daily, int weekly, bool weeklyOpens)
    {
        using var game = Open((d, w) =>
        {
            Finish(d, daily);
            Finish(w, weekly);
        });
        var screen = game.Popup<QuestsScreen>()!;
        Assert.Same(weeklyOpens ? game.Game.weeklyQuestsEntity : game.Game.dailyQuestsEntity, screen.SelectedQuests);
        Assert.Equal(weeklyOpens ? 0 : 1, screen.DailyTab.contentGroup!.Alpha);
        Assert.Equal(weeklyOpens ? 1 : 0, screen.WeeklyTab.contentGroup!.Alpha);
    }

    /// <summary>
    /// The new-tasks button belongs to the daily page: a tap there rolls a new daily list after the video and keeps
    /// the stars and claimed tiers; with the weekly page shown the same spot rolls nothing.
    /// </summary>
    [Fact]
    public void Only_the_daily_page_rerolls_its_tasks_and_a_reroll_keeps_the_stars_and_claimed_tiers()
    {
        // Starts with 12 stars and the first tier claimed, so that a reroll which reset the state
        // would show. The ad mode lets the video step go through.
        using var game = Open((d, _) => d.ReplaceDailyQuestState(12, true, false, false), DebugAdMode.Ok);
        var screen = game.Popup<QuestsScreen>()!;
        var daily = game.Game.dailyQuestsEntity;
        // The weekly page is selected by hand, because the rolled lists decide which tab the
        // screen opened on.
        screen.OnTabButtonPressed(screen.WeeklyTab.TabButton!);
        var before = daily.todaysDailyQuests.Value;
        game.Tap(screen.GetNewDailyTasksButton!);
        // Gives a reroll started by mistake 240 frames to arrive before the list is compared.
        game.RunFrames(240);
        // Compares references: a reroll puts a new list in the component, so the same object means
        // that nothing was rolled.
        Assert.Same(before, daily.todaysDailyQuests.Value);

        screen.OnTabButtonPressed(screen.DailyTab.TabButton!);
        game.Tap(screen.GetNewDailyTasksButton!);
        game.RunUntil(() => !ReferenceEquals(before, daily.todaysDailyQuests.Value), 600, "a new daily list");
        var state = daily.dailyQuestState;
        Assert.Equal((12, true, false, false), (state.Stars, state.Collected1, state.Collected2, state.Collected3));
    }

    /// <summary>
    /// The last open task collected: its row slides left, fades and collapses, then switches off, and the all-collected
    /// label comes up; back on the tab later, a collected row is gone at once.
    /// </summary>
    [Fact]
    public void A_collected_row_slides_off_and_collapses_and_the_last_one_brings_up_the_all_collected_label()
    {
        using var game = Open((d, _) =>
        {
            // Fills all tasks but leaves only the first uncollected, so one tap finishes the list.
            var tasks = d.todaysDailyQuests.Value.Select((t, i) => t with { Progress = t.Target, Collected = i > 0 }).ToArray();
            d.ReplaceTodaysDailyQuests(tasks);
        });
        var screen = game.Popup<QuestsScreen>()!;
        var tab = screen.DailyTab;
        game.RunFrames(5);
        // Single throws unless exactly one row is in view, which also proves that the collected
        // rows are hidden from the start.
        var row = tab.Elements.Single(e => e.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, tab.allCompletedLabel!.Alpha);
        Assert.Equal("+", row.Stars!.Text[..1]);
        // Read before the tap, since the collapse later brings this height down to 0.
        var height = row.LayoutElement!.PreferredHeight;

        game.Tap(row.Button!);
        Assert.Equal(1, tab.allCompletedLabel.Alpha);
        Assert.True(tab.allCompletedLabel.BlocksRaycasts);
        var time = game.Host.Time;
        var start = time.UnscaledTime;
        // The slide has two halves: the row moves and fades in the first and loses its height
        // after that. For a slide of 1 s the check below lands at about 0.4 s, inside the first
        // half.
        var half = row.CompleteSlideDuration / 2;
        game.RunUntil(() => time.UnscaledTime >= start + half * 0.8, 600, "most of half the slide");
        Assert.InRange(row.Holder!.AnchorMin.X, -0.99f, -0.01f);
        // Both anchors shift by the same amount, so the row moves without being squeezed: a
        // minimum of -0.4 goes with a maximum of 0.6.
        Assert.Equal(row.Holder.AnchorMin.X + 1, row.Holder.AnchorMax.X, 3);
        Assert.InRange(row.Transparency!.Alpha, 0.01f, 0.99f);
        Assert.Equal(height, row.LayoutElement.PreferredHeight);
        game.RunUntil(() => !row.SceneObject.ActiveInHierarchy, 600, "the row switched off");
        Assert.Equal(0, row.LayoutElement.PreferredHeight);
        Assert.Equal(row.InitialSize.X, row.LayoutElement.PreferredWidth);

        // Back on the daily tab, the rows are laid out again and every collected one is gone at once.
        game.Tap(screen.WeeklyTab.TabButton!);
        game.Tap(tab.TabButton!);
        // No wait for a slide here: the rows must already be off when the tab is laid out again.
        Assert.All(tab.Elements, e => Assert.False(e.SceneObject.ActiveInHierarchy));
        Assert.Equal(1, tab.allCompletedLabel.Alpha);
    }

    /// <summary>
    /// A slide still under way must not finish on a row that holds an open task again: the second
    /// SetCollectedState has to stop it and restore the transparency, anchors and height.
    /// </summary>
    [Fact]
    public void A_row_given_an_open_task_mid_slide_stays_in_view()
    {
        using var game = Open((d, _) => Finish(d, 1));
        var tab = game.Popup<QuestsScreen>()!.DailyTab;
        game.RunFrames(5);
        var row = tab.Elements[0];
        row.SetCollectedState(true);
        game.RunFrames(3);
        row.SetCollectedState(false);
        // Scales the wait with the slide, 120 frames per second of it, so a slide left running
        // would have time to switch the row off.
        game.RunFrames((int)(row.CompleteSlideDuration * 120));
        Assert.True(row.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, row.Transparency!.Alpha);
        Assert.Equal((0f, 1f), (row.Holder!.AnchorMin.X, row.Holder.AnchorMax.X));
        Assert.Equal(row.InitialSize.Y, row.LayoutElement!.PreferredHeight);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Closing_the_screen_marks_the_week_seen_only_once_the_weekly_tab_was_looked_at(bool lookAtWeekly, bool stillUnseen)
    {
        // One finished daily task against no weekly one opens the daily tab, so the weekly page is
        // seen only if the test taps it.
        using var game = Open((d, w) =>
        {
            Finish(d, 1);
            Finish(w, 0);
        });
        var screen = game.Popup<QuestsScreen>()!;
        // Set after the screen has opened, so the final value depends only on the tab tap and the
        // closing.
        game.Contexts.gameState.haveNotSeenWeeklyTasksThisWeek = true;
        if (lookAtWeekly) game.Tap(screen.WeeklyTab.TabButton!);
        game.Tap(screen.CloseButton!);
        game.RunUntil(() => game.Popup<QuestsScreen>() is null, 300, "the screen closed");
        Assert.Equal(stillUnseen, game.Contexts.gameState.haveNotSeenWeeklyTasksThisWeek);
    }

    [Fact]
    public void The_countdown_writes_at_once_then_each_second_and_the_weeks_skin_picture_is_held_until_the_screen_goes()
    {
        // Opens on the daily tab, which is why no skin picture is loaded yet.
        using var game = Open((d, w) =>
        {
            Finish(d, 1);
            Finish(w, 0);
        });
        var screen = game.Popup<QuestsScreen>()!;
        Assert.True(screen.IsTimerRunning);
        Assert.Null(screen.SkinRewardIconRef);
        // Started anew, the countdown writes at once and next after a second of real time.
        screen.Timer!.Text = "";
        screen.StartTimer();
        // Accepts two number and unit pairs, such as "3d 5h" or "12m 40s", because the time left
        // differs from run to run.
        Assert.Matches(@"^\d+[hdm] \d+[hms]$", screen.Timer.Text);
        screen.Timer.Text = "";
        var frames = 0;
        // Adds up unscaled frame time until the text is written again; the limit of 600 frames
        // keeps a stopped countdown from looping forever.
        for (var seconds = 0.0; screen.Timer.Text == "" && frames < 600; frames++)
        {
            game.RunFrames(1);
            seconds += game.Host.Time.UnscaledDeltaTime;
            // An early rewrite fails here; 0.999 in place of 1 allows for rounding in the sum of
            // frame times.
            Assert.True(screen.Timer.Text == "" || seconds >= 0.999, $"rewritten after {seconds:0.###} s");
        }
        // Tells a rewrite apart from a loop that merely ran out of frames.
        Assert.NotEqual("", screen.Timer.Text);

        // The weekly tab loads the week's skin picture by reference; a second look lets go of the first load.
        game.Tap(screen.WeeklyTab.TabButton!);
        var first = screen.SkinRewardIconRef!;
        Assert.StartsWith(global::Kestrow.Features.Skins.Screen.Views.SkinIconLoad.DrawnIconPrefix, first.Key);
        Assert.Same(first.Result, screen.SkinRewardIcon!.Sprite);
        screen.UpdateSkinRewardIcon();
        var second = screen.SkinRewardIconRef!;
        // Only one load is held at a time: the repeat releases the first reference, and closing
        // the screen releases the second.
        Assert.False(first.IsValid);
        Assert.True(second.IsValid);

        game.Tap(screen.CloseButton!);
        game.RunUntil(() => game.Popup<QuestsScreen>() is null, 300, "the screen closed");
        Assert.False(second.IsValid);
        Assert.False(screen.IsTimerRunning);
    }

    [Fact]
    public void An_empty_list_shows_no_all_collected_label()
    {
        // With no tasks, "all collected" would hold trivially, so the label needs the list to be
        // non-empty as well.
        using var game = Open((d, _) => d.ReplaceTodaysDailyQuests([]));
        var tab = game.Popup<QuestsScreen>()!.DailyTab;
        Assert.Empty(tab.Elements);
        Assert.Equal(0, tab.allCompletedLabel!.Alpha);
        Assert.False(tab.allCompletedLabel.BlocksRaycasts);
    }
}
