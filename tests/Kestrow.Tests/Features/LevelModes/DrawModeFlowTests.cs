/*
 * Runs the whole game frame by frame and plays the draw mode through state requests, pointer input
 * and popup buttons. A test calls Start to reach the main level, Open to get an arena ready for
 * input, and Draw to give a car its path; it then waits for a flag on the game state or on the
 * car's entity. Each wait has a frame limit and a text naming what was awaited. Continue and retry
 * build a new arena object, so arenas and their elements must be fetched again after either.
 */
using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Systems;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The draw mode played on the shipped game with the mouse: the day's first arenas, their rewards, crashes and the way out.</summary>
public sealed class DrawModeFlowTests
{
    /// <summary>
    /// A caller passes its own preferences when it wants to read what the game stored in them;
    /// otherwise a saved game at level 10 is used. Popups and the level offer are cleared first, as
    /// they would stand between the test and the mode.
    /// </summary>
    private static GameHarness Start(Platform.Preferences.IPreferences? preferences = null)
    {
        var game = GameHarness.Start(preferences: preferences ?? SavedProgress.AtLevel(10, exitEffectOffered: true));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 900, "the main level in play");
        game.DeclineLevelOffer();
        return game;
    }

    /// <summary>Opens the arena of position <paramref name="position"/> of the day (the shipped first day plays arenas 0, 1 and 2).</summary>
    private static ParkingLotView Open(GameHarness game, int position = 0)
    {
        // The seen position is set before the start request so that the day's progress agrees with
        // the arena being opened. This lets a test begin at position 1 without playing position 0.
        game.Game.ReplaceDrawModeLevelSeen(position);
        game.Game.ReplaceStartDrawMode(position);
        // The pattern is false both while there is no arena and while it has no elements yet, so
        // the wait ends only when there are cars to draw for.
        game.RunUntil(() => DrawMode.Arena(game.Game) is { Elements.Count: > 0 }, 60, "the arena open");
        // The loading overlay covers the arena for its first second.
        game.RunUntil(() => !game.Contexts.app.isAsyncLoading, 120, "the loading overlay gone");
        game.RunFrames(30);
        return DrawMode.Arena(game.Game)!;
    }

    /// <summary>Draws with the pointer through the ground points <paramref name="path"/>, one move a frame, and lets go at the last.</summary>
    private static void Draw(GameHarness game, ParkingLotView arena, params Vector2[] path)
    {
        // The input is handed over at once and played as the frames run. A path of n points takes
        // a press, n - 1 moves and a release, n + 1 steps, so the n + 3 frames below leave two for
        // the game to react. The path needs at least one point.
        game.Backend.PressAt(Screen(arena, path[0]));
        foreach (var point in path.Skip(1)) game.Backend.MoveTo(Screen(arena, point));
        game.Backend.Release();
        game.RunFrames(path.Length + 3);
    }

    /// <summary>The window point (origin top-left) of a ground point.</summary>
    private static Vector2 Screen(ParkingLotView arena, Vector2 ground)
    {
        var screen = arena.ToScreen(ground);
        // The arena measures Y from the bottom and the pointer from the top, so Y is flipped: a
        // point 100 above the bottom edge becomes Height - 100.
        return new Vector2(screen.X, GameHarness.Height - screen.Y);
    }

    /// <summary>
    /// Reads the balance from the backend's wallet and not from a display, so it shows what has
    /// really been paid.
    /// </summary>
    private static int Coins() => BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);

    [Fact]
    public void The_first_arena_is_drawn_around_its_block_driven_paid_with_its_coins_and_leads_to_the_next()
    {
        var preferences = SavedProgress.AtLevel(10, exitEffectOffered: true);
        using var game = Start(preferences);
        var state = game.Game;
        var arena = Open(game);
        Assert.Equal(0, state.drawModeCurrentLevel.Value);
        Assert.True(state.isDrawModePlayedFirstDay);
        Assert.True(Assert.Single(arena.Elements).TutorialRunning);
        // The arena itself blocks the game's interface while it is open, and the game is not
        // paused for it. The leave test checks that this entry is gone again.
        Assert.Contains(arena.SceneObject, state.gameUiBlockers.Value);
        Assert.False(game.Contexts.gameState.isPause);
        Assert.Equal(new Vector3(0, -20, 0), Platform.World.WorldModule.For(game.Host).Physics.Gravity3D);
        var start = Assert.Single(game.Events("level_start"), e => (string?)e.Get("progression") == DrawMode.LevelType);
        // The reported id counts from 1 while the state counts from 0, so arena 0 is sent as 1.
        Assert.Equal(1, Convert.ToInt32(start.Get("level_id")));
        var bar = game.App.Find<DrawGameUiView>()!;
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal("Level 1/3", bar.Level!.Text);

        var pair = arena.Elements[0];
        var coins = Coins();
        // The path swings out to the left, to X = -5, to pass the block, then returns to the
        // middle and ends near the spot. The recorded path then ends on the spot itself.
        Draw(game, arena, pair.Start, new Vector2(-2, -6), new Vector2(-5, -3), new Vector2(-5, 0), new Vector2(-5, 3), new Vector2(-2, 6), new Vector2(0, 7.5f));
        Assert.False(pair.TutorialRunning);
        Assert.True(pair.Entity!.isDrawModeReady);
        Assert.Equal(pair.Spot, pair.Points[^1]);
        Assert.True(state.isDrawModeDrive);
        game.RunUntil(() => pair.Entity!.isDrawModeFinish, 600, "the car parked");
        Assert.Equal(pair.Color, pair.ParkingSpot.Outer);
        Assert.Equal(3 * 5, state.drawModeCoins.Value);
        Assert.All(arena.Coins, c => Assert.True(c.Collected));
        // Each collected coin shrinks away in half a second, then rises 3 units in another half.
        game.RunFrames(70);
        Assert.All(arena.Coins, c => Assert.Equal((0f, DrawCoinView.CollectRise), (c.Scale, c.Rise)));
        // Collecting a coin again is refused and must not raise the total, which is compared once
        // more below.
        Assert.False(arena.Coins[0].Collect(game.Contexts, Vector2.Zero));
        Assert.Equal(3 * 5, state.drawModeCoins.Value);
        game.RunFrames(2);
        // The end event is matched with a different progression constant from the one used for the
        // start event, so the two filters can't be exchanged.
        var end = Assert.Single(game.Events("level_end"), e => (string?)e.Get("progression") == DrawModeTrackingExtension.Progression);
        Assert.Equal("complete", end.Get("result"));

        var popup = game.WaitForPopup<DrawGameCompletePopup>("the completion popup");
        game.RunUntil(() => popup.ContinueButton!.RespondsToInteraction, 600, "continue usable");
        // The reward varies within this range, so the test reads the amount from the popup and
        // builds the next sums on it. With 30 shown, the challenge reward reads 45 and the wallet
        // has grown by 45, before continue is tapped.
        Assert.InRange(popup.Currency, 20, 40);
        Assert.Equal(popup.Currency + 15, popup.challengeReward!.RewardAmount);
        Assert.Equal(coins + popup.Currency + 15, Coins());
        Assert.Equal(1, state.drawModeDay.Value);
        Assert.Equal(1, DrawMode.Seen(state));
        Assert.Single(game.Events("tutorial_complete"), e => e.Parameters.Any(p => p.Key == DrawMode.LevelType || Equals(p.Value, DrawMode.LevelType)));
        game.Tap(popup.ContinueButton!);
        // The finished arena can still be there just after the tap, so the wait asks for a
        // different object as well as for the new position.
        game.RunUntil(() => DrawMode.Arena(state) is { } next && next != arena && state.drawModeCurrentLevel.Value == 1, 120, "the day's second arena");
        Assert.Equal("Level 2/3", bar.Level!.Text);
        game.RunFrames(2);
        // The defaults differ from the expected values, so a key that was never written fails the
        // check instead of passing by chance.
        Assert.Equal(1, preferences.GetInt(DrawModeDayUserDataSystem.Key, -1));
        Assert.Equal(1, preferences.GetInt(DrawModeSeenLevelUserDataSystem.Key, -1));
        Assert.Equal(DrawMode.Today, preferences.GetInt(DrawModeLastDayUserDataSystem.Key, -9));
    }

    [Fact]
    public void Following_the_tutorial_on_a_first_day_parks_every_car_and_the_last_path_sends_all_cars_together()
    {
        using var game = Start();
        var state = game.Game;
        // The positions a first day's tutorial shows on: an arena with one car behind a block, and one with two cars
        // whose straight lines cross; the completion popup's continue leads from the first to the second.
        var arena = Open(game);
        // The arena is opened once, before the loop; the second position is reached through the
        // popup, as a player would reach it.
        foreach (var position in new[] { 0, 1 })
        {
            var pairs = arena.Elements;
            Assert.All(pairs, p => Assert.True(p.TutorialRunning));
            foreach (var pair in pairs)
            {
                Draw(game, arena, pair.TutorialStroke());
                Assert.True(pair.Entity!.isDrawModeReady, $"arena {position}: the tutorial path of car {pair.Index} ends on its spot");
                // The wait also ends on a crash, so a bad tutorial path fails at the next line
                // with its arena and car named, not after 900 frames.
                game.RunUntil(() => pair.AtPathEnd || state.isDrawModeFail, 900, "the car at its path's end");
                Assert.False(state.isDrawModeFail, $"arena {position}: car {pair.Index} crashed on its tutorial path");
                // A finished path is replayed by every car that has one, from its start.
                Assert.All(pairs.Take(pair.Index + 1), p => Assert.True(p.Parked));
            }
            Assert.True(state.isDrawModeDrive);
            Assert.All(pairs, p => Assert.True(p.Entity!.isDrawModeFinish));
            var popup = game.WaitForPopup<DrawGameCompletePopup>("the completion popup");
            game.RunUntil(() => popup.ContinueButton!.RespondsToInteraction, 600, "continue usable");
            game.Tap(popup.ContinueButton!);
            // Keeps the finished arena for comparison, because the variable is about to receive
            // the next one.
            var done = arena;
            game.RunUntil(() => DrawMode.Arena(state) is { } next && next != done, 120, "the next arena");
            arena = DrawMode.Arena(state)!;
            game.RunUntil(() => !game.Contexts.app.isAsyncLoading, 120, "the loading overlay gone");
            game.RunFrames(30);
        }
        // Only the day's first arena counts the day and ends the tutorial.
        Assert.Equal(1, state.drawModeDay.Value);
        Assert.Single(game.Events("tutorial_complete"));
        // Two arenas were completed, so the seen position is 2, while the day count above has
        // risen by one only.
        Assert.Equal(2, DrawMode.Seen(state));
    }

    [Fact]
    public void The_tutorial_hand_draws_its_line_to_the_spot_again_and_again_until_a_drag_stops_it()
    {
        using var game = Start();
        var arena = Open(game);
        var pair = arena.Elements[0];
        game.RunUntil(() => pair.HandPressed && Vector2.Distance(pair.HandPosition, pair.Spot) < 0.05f, 400, "the hand at the spot");
        Assert.Equal(1, pair.HandAlpha);
        Assert.True(pair.Line.Count > 20);
        Assert.Equal(pair.Start, pair.Line[0]);
        // The line on show belongs to the tutorial: it has more than 20 vertices while the car's
        // own path is still empty.
        Assert.Empty(pair.Points);
        // The hand lifts and fades, the line goes, and the hand comes back over the start.
        game.RunUntil(() => pair.Line.Count == 0, 60, "the tutorial line gone");
        game.RunUntil(() => pair.HandPressed, 60, "the hand pressed again");
        Assert.Equal(pair.Start, pair.HandPosition);

        // The button stays down during the checks, so it is the drag that must stop the tutorial
        // and not the release.
        game.Backend.PressAt(Screen(arena, pair.Start));
        game.Backend.MoveTo(Screen(arena, pair.Start + new Vector2(0, 1)));
        game.RunFrames(2);
        Assert.False(pair.TutorialRunning);
        Assert.Equal(0, pair.HandAlpha);
        game.RunFrames(30);
        // The line may now hold no more vertices than the player's path has points; a tutorial
        // still running would draw beyond that.
        Assert.True(pair.Line.Count <= pair.Points.Count);
        game.Backend.Release();
    }

    [Fact]
    public void A_path_that_ends_away_from_its_spot_stops_there_and_a_tap_on_the_start_clears_it_but_keeps_readiness()
    {
        using var game = Start();
        var state = game.Game;
        var arena = Open(game, 1);
        var (red, blue) = (arena.Elements[0], arena.Elements[1]);
        Assert.Equal(1, state.drawModeCurrentLevel.Value);

        // 2.6 from the spot: not ready, yet the car drives to the path's end and stops there.
        var shortEnd = blue.Spot - new Vector2(0, 2.6f);
        Draw(game, arena, blue.Start, new Vector2(3, -4), new Vector2(0, -1), new Vector2(0, 1), shortEnd);
        Assert.False(blue.Entity!.isDrawModeReady);
        game.RunUntil(() => blue.AtPathEnd, 600, "the car at its path's end");
        Assert.False(blue.Entity!.isDrawModeFinish);
        // The car counts as stopped at the path's end within half a unit, and it is not finished
        // because that end is not its spot.
        Assert.True(Vector2.Distance(blue.Position, shortEnd) < 0.5f);

        // 2.4 from the spot: ready, and the path ends on the spot itself.
        Draw(game, arena, blue.Start, new Vector2(3, -4), new Vector2(0, -1), new Vector2(0, 1), blue.Spot - new Vector2(0, 2.4f));
        Assert.True(blue.Entity!.isDrawModeReady);
        Assert.Equal(blue.Spot, blue.Points[^1]);
        // One car is ready and the other has no path, so the common drive must not begin.
        Assert.False(state.isDrawModeDrive);
        // The line has a vertex per point, vertex i at share i of the path: the last lies one share short of the spot.
        var length = blue.Points.Zip(blue.Points.Skip(1), Vector2.Distance).Sum();
        Assert.Equal(blue.Points.Count, blue.Line.Count);
        Assert.Equal(blue.Points[0], blue.Line[0]);
        Assert.InRange(Vector2.Distance(blue.Line[^1], blue.Spot), length / blue.Points.Count - 0.01f, length / blue.Points.Count + 0.01f);

        game.Backend.Tap(new Vector2(arena.ToScreen(blue.Start).X, GameHarness.Height - arena.ToScreen(blue.Start).Y));
        game.RunFrames(3);
        Assert.Empty(blue.Points);
        Assert.Equal(blue.Start, blue.Position);
        // The tap removes the path and puts the car back, but the ready flag set by the earlier
        // path stays.
        Assert.True(blue.Entity!.isDrawModeReady);
        Assert.False(red.Entity!.isDrawModeReady);
    }

    [Fact]
    public void A_car_driven_into_the_wall_fails_once_retry_plays_the_same_arena_and_leave_gives_the_game_back()
    {
        using var game = Start();
        // Installed before the crash so that the request made on retry is recorded and can be
        // checked by its text.
        using var ads = new FakeAdService().Install();
        var state = game.Game;
        var arena = Open(game, 1);
        var red = arena.Elements[0];
        // Straight up into the left wall.
        Draw(game, arena, red.Start, red.Start + new Vector2(0, 3), red.Start + new Vector2(-1, 6), new Vector2(-4, 2));
        game.RunUntil(() => state.isDrawModeFail, 600, "the crash");
        Assert.True(red.Crashed);
        Assert.False(state.isDrawModeDrive);
        // The extra frames give a repeated failure time to show, so the single match below means
        // that one crash reports one fail event.
        game.RunFrames(30);
        Assert.Single(game.Events("level_end"), e => (string?)e.Get("result") == "fail" && (string?)e.Get("progression") == DrawModeTrackingExtension.Progression);

        var popup = game.WaitForPopup<DrawGameFailPopup>("the fail popup");
        game.RunUntil(() => popup.RetryButton!.RespondsToInteraction, 600, "retry usable");
        game.Tap(popup.RetryButton!);
        game.RunUntil(() => DrawMode.Arena(state) is { } again && again != arena, 120, "the arena again");
        Assert.Contains("interstitial draw_mode draw_game_level_retry", ads.Requests);
        Assert.Equal(1, state.drawModeCurrentLevel.Value);
        Assert.False(state.isDrawModeFail);
        // A failed arena does not move the day's progress, which is why retry leads to the same
        // position.
        Assert.Equal(1, DrawMode.Seen(state));

        // The new arena has its own cars, so both variables are fetched again before drawing; the
        // old ones belong to the arena that was replaced.
        arena = DrawMode.Arena(state)!;
        red = arena.Elements[0];
        game.RunUntil(() => !game.Contexts.app.isAsyncLoading, 120, "the loading overlay gone");
        game.RunFrames(30);
        Draw(game, arena, red.Start, red.Start + new Vector2(0, 3), red.Start + new Vector2(-1, 6), new Vector2(-4, 2));
        popup = game.WaitForPopup<DrawGameFailPopup>("the fail popup again");
        game.RunUntil(() => popup.ContinueButton!.RespondsToInteraction, 900, "leave usable");
        // On the fail popup this button leaves the mode, while on the completion popup it leads to
        // the next arena.
        game.Tap(popup.ContinueButton!);
        game.RunUntil(() => !state.hasDrawMode, 120, "the mode left");
        Assert.False(state.hasDrawModeCurrentLevel);
        Assert.DoesNotContain(arena.SceneObject, state.gameUiBlockers.Value);
        Assert.True(state.camera.Value.SceneObject.ActiveSelf);
        Assert.False(game.Contexts.gameState.isPause);
        // The mode ran with gravity along -Y, and leaving it must bring back the main level's pull
        // along Z.
        Assert.Equal(new Vector3(0, 0, 70), Platform.World.WorldModule.For(game.Host).Physics.Gravity3D);
        // Holds both when the bar no longer exists and when it exists but is hidden.
        Assert.False(game.App.Find<DrawGameUiView>() is { SceneObject.ActiveInHierarchy: true });
        game.RunUntil(() => !game.Contexts.app.isAsyncLoading, 120, "the loading overlay gone");
        Assert.True(game.LevelInPlay());
    }

    [Fact]
    public void A_new_local_day_starts_the_day_count_again_within_a_frame()
    {
        using var game = Start();
        var state = game.Game;
        state.ReplaceDrawModeLevelSeen(3);
        // With yesterday as the last day played, one frame must set the seen position from 3 to 0
        // and store today.
        state.ReplaceDrawModeLastDay(DrawMode.Today - 1);
        game.RunFrames(1);
        Assert.Equal(0, DrawMode.Seen(state));
        Assert.Equal(DrawMode.Today, state.drawModeLastDay.Value);
    }
}
