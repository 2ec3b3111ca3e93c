/*
 * Plays the event levels in a full game harness, from the remote switch through the event screen
 * and the series to its rewards or its fail popup. Start writes the remote configuration and
 * brings the game to a main level in play; StartSeries then goes through the event screen into the
 * first event level. The tests drive the game by taps and by waiting on conditions with a frame
 * limit, and read the results from the game state, the views and the analytics log. Each wait has
 * to come before the step that relies on it, since popups and buttons become usable only after
 * some frames.
 */
using Kestrow.Features.EventHub;
using Kestrow.Features.EventHub.Views;
using Kestrow.Features.LevelModes.EventLevels;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The event levels switched on by their remote value, played from the event screen to the series' rewards.</summary>
public sealed class EventLevelFlowTests
{
    /// <summary>
    /// Brings a game with saved progress at level 10 to its main level, with the daily popups and
    /// the level offer out of the way so that they cannot cover the event screen. The switch has to
    /// be in the data folder before the game starts, because the folder is handed over at start.
    /// </summary>
    private static GameHarness Start(bool switchedOn)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-event-").FullName;
        // The doubled dollar sign makes single braces literal JSON, and only the double braces
        // insert the value. The daily race is switched off in both cases.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), $$"""{"EventLevels_Enabled": {{(switchedOn ? "true" : "false")}}, "Kestrow_EnableDailyRace": false}""");
        var game = GameHarness.Start(dataDirectory: data, preferences: SavedProgress.AtLevel(10, exitEffectOffered: true));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 900, "the main level in play");
        game.DeclineLevelOffer();
        return game;
    }

    private static void StartSeries(GameHarness game)
    {
        EventLevelScreen.Open(game.Contexts);
        var screen = game.WaitForPopup<EventLevelScreen>("the event screen");
        Assert.True(screen.Button!.SceneObject.ActiveSelf);
        Assert.Equal("01:30", screen.GoldTime!.Text);
        // A tap counts only once the button responds, and the screen can be found before that.
        game.RunUntil(() => screen.Button.RespondsToInteraction, 300, "start usable");
        game.Tap(screen.Button);
        game.RunUntil(() => EventLevels.IsRunning(game.Game) && game.LevelInPlay(), 300, "the first event level");
        // Exactly one start event is expected, so a series started twice by one tap would fail
        // here.
        Assert.Single(AppEvents(EventLevelsTrackingEvents.EventLevelStart));
    }

    /// <summary>The series' app events, with their "level" parameter where they have one.</summary>
    private static List<string?> AppEvents(string name) =>
        global::Kestrow.Services.Analytics.AnalyticsLog.Shared.Records.Where(r => r.Sink == global::Kestrow.Services.FacebookSdk.FB.Sink && r.Name == name)
            .Select(r => r.Parameters.FirstOrDefault(p => p.Key == "level").Value as string).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_switch_puts_the_event_in_the_hub_with_its_countdown_which_opens_the_event_screen(bool switchedOn)
    {
        using var game = Start(switchedOn);
        Assert.Equal(switchedOn, game.Contexts.config.hasEventLevelsConfig);
        Assert.Equal(switchedOn, EventWindow.IsOn(game.Contexts));
        // The level screen's way to the event is the hub (the menu bar's events tab).
        var tile = EventHubTiles.Visible(game.Contexts).SingleOrDefault(t => t.Name == EventWindow.HubTile.Name);
        if (!switchedOn)
        {
            Assert.Null(tile);
            // Switched off, the event leaves no reward entities behind either, not just no tile.
            Assert.Empty(game.Game.GetGroup(GameMatcher.EventLevelsReward).GetEntities());
            return;
        }
        Assert.NotNull(tile);
        // The shipped event runs into the year after next: a countdown of a year ("368d 14h") says nothing, so none shows.
        Assert.True(EventWindow.Entry(game.Contexts).Left > EventWindow.CountdownHorizon);
        Assert.Null(tile.TimeLeft!(game.Contexts));
        tile.Open(game.Contexts);
        var screen = game.WaitForPopup<EventLevelScreen>("the event screen");
        Assert.True(screen.Button!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The limit itself still counts: 30 days are 2,592,000 seconds and show a countdown, while one
    /// second more shows none.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(30 * 24 * 3600, true)]
    [InlineData(30 * 24 * 3600 + 1, false)]
    [InlineData(368 * 24 * 3600, false)]
    public void A_countdown_shows_up_to_thirty_days_ahead(int seconds, bool shows) =>
        Assert.Equal(shows, EventWindow.ShowsCountdown(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void A_series_of_five_is_played_under_one_clock_and_its_end_pays_every_rank_from_the_reached_one_and_leads_back()
    {
        using var game = Start(switchedOn: true);
        var state = game.Game;
        Assert.Equal(5, state.eventLevelsCount.Value);
        Assert.Equal(3, state.GetGroup(GameMatcher.EventLevelsReward).count);
        StartSeries(game);
        Assert.True(game.App.Find<EventLevelsTimerView>()!.SceneObject.ActiveSelf);
        // The series bar: a mark between each two of the five levels, filled a fifth further at every level.
        var hud = game.App.Find<EventLevelsGameUiView>()!;
        var counter = game.App.Find<CurrentEventLevelView>()!;
        Assert.True(hud.SceneObject.ActiveSelf);
        Assert.Equal(4, hud.Splitters.Count(s => s.ActiveSelf));
        // Each mark stands where a level's share of the bar ends.
        var bar = hud.SplitterParent!.SceneObject.RectTransform().ScreenRect;
        // For a bar 500 wide, the four marks stand at 100, 200, 300 and 400 from its left edge.
        // The comparison allows for rounding to one decimal.
        Assert.All(hud.Splitters.Select((mark, i) => (mark.RectTransform().ScreenRect.Center.X, bar.X + bar.Width * (i + 1) / 5)),
            p => Assert.Equal(p.Item2, p.Item1, 1));
        // Kept from before the series, to show at the end that five won event levels do not count
        // as progress on the main track.
        var completed = state.completedLevels.Value;

        for (var level = 0; level < 5; level++)
        {
            // Waiting for the exact level index, and not just for a level in play, keeps the solve
            // below from hitting the level that was just won.
            game.RunUntil(() => state.currentLevel.Value == level && EventLevels.IsRunning(state) && game.LevelInPlay(), 600, "event level " + level);
            Assert.Equal($"Level {level + 1}/5", counter._levelText!.Text);
            // The level being played already counts as filled: index 0 gives 0.2 and index 4 gives
            // 1.
            Assert.Equal((level + 1) / 5f, hud.ProgressBar!.Image.FillAmount, 3);
            game.SolveCurrentLevel();
        }
        Assert.True(state.eventLevelsTimer.Value > 0);
        var popup = game.WaitForPopup<EventLevelsCompletePopup>("the series' end");
        Assert.Equal(["5"], AppEvents(EventLevelsTrackingEvents.EventLevelHighest));
        var rank = state.eventLevelsRank.Value;
        // Ranks run from 0, the best, to 2. A reached rank of 1 therefore pays ranks 1 and 2, and
        // rank 0 pays all three.
        Assert.Equal(Enumerable.Range(rank, 3 - rank), popup.Paid.Select(p => p.Rank));
        Assert.All(Enumerable.Range(rank, 3 - rank), r => Assert.True(state.GetEntityWithEventLevelsReward(r)!.isEventLevelsRewardClaimed));
        // A first series wins skins, each shown by its icon in place of coins, and never one skin twice.
        var skins = popup.Paid.Where(p => p.SkinId is not null).ToList();
        Assert.NotEmpty(skins);
        Assert.Equal(skins.Select(p => p.SkinId), popup.given);
        Assert.Equal(popup.given.Count, popup.given.Distinct().Count());
        Assert.All(skins, p => Assert.True(popup.SkinImages[p.Rank].SceneObject.ActiveSelf && !popup.CoinLabels[p.Rank].Transform.Parent!.SceneObject.ActiveSelf));
        Assert.All(skins, p => Assert.True(state.GetEntityWithSkinId(p.SkinId!)!.isSkinUnlocked));
        // Better ranks than the one reached show no frame; the reached ones open, lowest first.
        Assert.All(Enumerable.Range(0, 3), r => Assert.Equal(r >= rank, popup.IconFrames[r].ActiveSelf));
        // Full scale marks the end of the frame's opening, and the chest's icon is checked only
        // after that.
        game.RunUntil(() => popup.IconFrames[rank].Transform.LocalScale == System.Numerics.Vector3.One, 300, "the reached rank's frame open");
        Assert.Equal(global::Kestrow.Views.Icons.GameIcons.ChestOpen, popup.ChestImages[rank].Image.Icon);
        game.RunUntil(() => popup.ContinueButton!.RespondsToInteraction, 600, "continue usable");
        game.Tap(popup.ContinueButton!);
        // Both conditions are needed, as an event level in play would satisfy the second one
        // alone.
        game.RunUntil(() => !EventLevels.IsRunning(state) && game.LevelInPlay(), 600, "the main track again");
        Assert.Equal(completed, state.completedLevels.Value);
        Assert.False(state.hasEventLevelsTimer);
        Assert.False(hud.SceneObject.ActiveSelf);
        // The event screen shows the claimed ranks' chests open.
        EventLevelScreen.Open(game.Contexts);
        var screen = game.WaitForPopup<EventLevelScreen>("the event screen after the series");
        Assert.All(Enumerable.Range(0, 3), r => Assert.Equal(r >= rank ? global::Kestrow.Views.Icons.GameIcons.ChestOpen : global::Kestrow.Views.Icons.GameIcons.Chest, screen.Chests[r].Image.Icon));
    }

    [Fact]
    public void A_failed_event_level_is_retried_after_a_video_and_continue_returns_to_the_main_track_with_the_event_screen()
    {
        using var game = Start(switchedOn: true);
        using var ads = new FakeAdService().Install();
        var state = game.Game;
        StartSeries(game);
        // Lets the series clock pass one second, so that its restart after the retry can be told
        // from a clock that ran on.
        game.RunFrames(120);
        var clock = state.eventLevelsTimer.Value;
        Assert.True(clock > 1);
        // Setting the flag by hand takes the place of losing the level. The popup is expected to
        // follow from the flag alone.
        state.isLevelFailed = true;
        var popup = game.WaitForPopup<EventLevelsFailPopup>("the fail popup");
        // The level index is 0 here and the text counts from 1.
        Assert.Equal("You reached level 1 of 5", popup.Subtitle!.Text);
        // The retry comes in first; the way out only some seconds later.
        Assert.False(popup.RetryButton!.RespondsToInteraction || popup.ContinueButton!.RespondsToInteraction);
        game.RunUntil(() => popup.RetryButton!.RespondsToInteraction, 300, "retry usable");
        Assert.False(popup.ContinueButton!.RespondsToInteraction);
        game.Tap(popup.RetryButton!);
        game.RunUntil(() => !state.isLevelFailed && EventLevels.IsRunning(state) && game.LevelInPlay(), 300, "the level again");
        // The retry has to be asked of the ad service as a rewarded video under this placement,
        // and it is logged as one continue event.
        Assert.Contains("rewarded event_levels event_timetrial_retry", ads.Requests);
        Assert.Single(AppEvents(EventLevelsTrackingEvents.EventLevelContinue));
        // The series' first level starts its clock again; a later one would run on.
        Assert.True(state.eventLevelsTimer.Value < clock);

        // The second failure takes the other way out, so one test covers both buttons.
        state.isLevelFailed = true;
        popup = game.WaitForPopup<EventLevelsFailPopup>("the fail popup again");
        game.RunUntil(() => popup.ContinueButton!.RespondsToInteraction, 300, "continue usable");
        game.Tap(popup.ContinueButton!);
        game.WaitForPopup<EventLevelScreen>("the event screen after leaving");
        Assert.False(EventLevels.IsRunning(state));
        // A single entry shows that the highest level is logged on leaving the series and was not
        // logged at the failure that was retried.
        Assert.Equal(["1"], AppEvents(EventLevelsTrackingEvents.EventLevelHighest));
    }
}
