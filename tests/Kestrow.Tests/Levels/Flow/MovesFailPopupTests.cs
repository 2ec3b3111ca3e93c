/*
 * Plays the first level with a move limit switched on through an edited copy of the game's assets.
 * The constructor prepares the copy before each test, and both tests use the same helper to spend
 * the single move and reach the fail popup. From there one takes the video for extra moves and the
 * other restarts the level.
 */
using System.Numerics;
using Kestrow.Levels.Flow.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;

namespace Kestrow.Tests.Levels.Flow;

/// <summary>The first level with a budget of one move: sending one car out leaves the other parked with none left.</summary>
public sealed class MovesFailPopupTests : IDisposable
{
    private readonly AssetsCopy _assets = new();

    public MovesFailPopupTests()
    {
        // Replace leaves the text unchanged when it finds no match, so these strings must follow
        // the config's exact spacing and line breaks. A missed edit shows up in the helper's check
        // for a budget of 1.
        var config = File.ReadAllText(_assets.PathOf("Kestrow Config"))
            .Replace("\"_mainTrackMovesEnabled\": false,", "\"_mainTrackMovesEnabled\": true,")
            .Replace("\"_mainMovesFirstLevel\": 30,", "\"_mainMovesFirstLevel\": 1,")
            .Replace("\"_mainMovesMoveCountsLocal\": [\n    20,", "\"_mainMovesMoveCountsLocal\": [\n    1,");
        _assets.Write("Kestrow Config", config);
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Returns with no moves left and the video button usable; continue may still be closed, so a
    /// caller that needs it waits again.
    /// </summary>
    private static MainTrackMovesFailPopup RunOutOfMoves(GameHarness game)
    {
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        Assert.Equal(1, game.Game.movesOnMainTrackRemainingMoves.Value);
        var counter = game.App.Find<global::MovesOnMainTrack.Views.MainTrackMovesView>()!;
        Assert.Equal("1 move left", counter.RemainingMovesLabel!.Text);

        game.Swipe(0, new Vector2(0, 1));
        MainTrackMovesFailPopup? popup = null;
        game.RunUntil(() => (popup = game.Popup<MainTrackMovesFailPopup>()) is not null, 900, "the moves fail popup");
        Assert.Equal(0, game.Game.movesOnMainTrackRemainingMoves.Value);
        game.RunUntil(() => popup!.SkipButton!.RespondsToInteraction, 300, "the video button usable");
        return popup!;
    }

    [Fact]
    public void Out_of_moves_the_video_adds_moves_and_the_level_goes_on()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        using var ads = new FakeAdService().Install();
        var popup = RunOutOfMoves(game);
        Assert.Equal("Out of moves!", popup.Title!.Text);
        Assert.Equal("+5 moves", popup.SkipButton!.Label!.Text);

        game.Tap(popup.SkipButton);
        // The level goes on in place: 0 moves left plus 5 from the video gives 5, the popup is
        // gone, and the level's record counts one retry.
        game.RunFrames(30);

        Assert.Equal(["rewarded main_track_moves normal_level_retry_move"], ads.Requests);
        Assert.False(game.Game.isLevelFailed);
        Assert.Equal(5, game.Game.movesOnMainTrackRemainingMoves.Value);
        Assert.Null(game.Popup<MainTrackMovesFailPopup>());
        Assert.Equal(1, LevelFlow.CurrentRecord(game.Contexts).Retries);
    }

    [Fact]
    public void Continue_restarts_the_level_with_its_budget_behind_an_interstitial()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        using var ads = new FakeAdService().Install();
        var popup = RunOutOfMoves(game);
        // Read before the tap, so that one more start proves a restart.
        var starts = game.Game.totalLevels.Value;
        game.RunUntil(() => popup.ContinueButton!.RespondsToInteraction, 300, "continue usable");

        game.Tap(popup.ContinueButton!);
        game.RunUntil(() => game.Game.totalLevels.Value == starts + 1, 120, "the level restarted");

        Assert.Equal(["interstitial main_track_moves normal_level_fail_granny"], ads.Requests);
        // The restart refills the budget to the configured 1, not to the 5 a video gives.
        Assert.Equal(1, game.Game.movesOnMainTrackRemainingMoves.Value);
    }
}
