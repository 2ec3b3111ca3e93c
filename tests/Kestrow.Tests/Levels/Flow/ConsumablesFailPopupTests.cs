/*
 * Plays the three ways out of the fail popup that offers consumables: spending an extra-moves
 * unit, restarting behind an interstitial, and skipping the level for a rewarded video. The
 * constructor rewrites two config files in an assets copy before any game starts, so that a single
 * swipe uses up the moves. RunOutOfMoves brings a game to that popup for the first two tests; the
 * third sets the accident state by hand. Stock, tracking events and the fake ad service's requests
 * then show which way was taken.
 */
using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Currency.Secondary;

namespace Kestrow.Tests.Levels.Flow;

/// <summary>The first level with a budget of one move, consumables on the main track and two extra-moves units in stock.</summary>
public sealed class ConsumablesFailPopupTests : IDisposable
{
    private readonly AssetsCopy _assets = new();

    public ConsumablesFailPopupTests()
    {
        // Replace leaves the text as it is when the search string is missing, so these strings
        // must match the shipped file exactly, including its line breaks and indentation.
        var config = File.ReadAllText(_assets.PathOf("Kestrow Config"))
            .Replace("\"_mainTrackMovesEnabled\": false,", "\"_mainTrackMovesEnabled\": true,")
            .Replace("\"_mainMovesFirstLevel\": 30,", "\"_mainMovesFirstLevel\": 1,")
            .Replace("\"_mainMovesMoveCountsLocal\": [\n    20,", "\"_mainMovesMoveCountsLocal\": [\n    1,")
            .Replace("\"_moveAndTimeConsumablesOnMain\": false,", "\"_moveAndTimeConsumablesOnMain\": true,");
        _assets.Write("Kestrow Config", config);
        var currencies = File.ReadAllText(_assets.PathOf("Kestrow CurrencyConfig"))
            .Replace("{ \"_id\": \"extra-moves\", \"_trackingId\": \"extra_moves\", \"_locaKey\": \"Currency.ExtraMoves\", \"_rewardLocaKey\": \"Currency.ExtraMoves.Reward\", \"_initialAmount\": 0,",
                "{ \"_id\": \"extra-moves\", \"_trackingId\": \"extra_moves\", \"_locaKey\": \"Currency.ExtraMoves\", \"_rewardLocaKey\": \"Currency.ExtraMoves.Reward\", \"_initialAmount\": 2,");
        _assets.Write("Kestrow CurrencyConfig", currencies);
    }

    public void Dispose() => _assets.Dispose();

    private static LevelFailWithConsumablesPopupView RunOutOfMoves(GameHarness game)
    {
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        // Also catches a currency replacement in the constructor that found nothing, which would
        // leave the stock at its shipped amount.
        Assert.Equal(2, game.Game.SecondaryCurrencyBalance(ChallengeConsumablesHelper.ExtraMoves));
        // One swipe of car 0 spends the whole budget of one move.
        game.Swipe(0, new Vector2(0, 1));
        LevelFailWithConsumablesPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<LevelFailWithConsumablesPopupView>()) is not null, 900, "the consumables fail popup");
        // The popup is there before its buttons react; a tap made earlier would be lost.
        game.RunUntil(() => popup!.ContinueButton!.RespondsToInteraction, 400, "continue usable");
        return popup!;
    }

    [Fact]
    public void Out_of_moves_an_extra_moves_unit_adds_moves_and_the_level_goes_on()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        var popup = RunOutOfMoves(game);
        // The unit in stock takes the place of the video button: just one of the two is active.
        Assert.False(popup.RetryButton!.SceneObject.ActiveSelf);
        Assert.True(popup.RetryWithConsumablesButton!.SceneObject.ActiveSelf);
        Assert.Equal("Out of moves!", popup.Title!.Text);

        game.Tap(popup.RetryWithConsumablesButton.button!);
        game.RunFrames(10);

        Assert.Equal(1, game.Game.SecondaryCurrencyBalance(ChallengeConsumablesHelper.ExtraMoves));
        // The unit is spent at the level's place.
        Assert.Contains(new KeyValuePair<string, object?>("location", "lvl_1"), Assert.Single(game.Events("currency_spend")).Parameters);
        // No moves were left, so the 5 now remaining all come from the unit.
        Assert.Equal(5, game.Game.movesOnMainTrackRemainingMoves.Value);
        Assert.False(game.Game.isLevelFailed);
        Assert.Null(game.Popup<LevelFailWithConsumablesPopupView>());
    }

    [Fact]
    public void Continue_restarts_behind_an_interstitial_located_by_the_fail_reason()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        using var ads = new FakeAdService().Install();
        var popup = RunOutOfMoves(game);
        // Read after the first start, so exactly one more means the tap restarted the level.
        var starts = game.Game.totalLevels.Value;
        game.Tap(popup.ContinueButton!);
        game.RunUntil(() => game.Game.totalLevels.Value == starts + 1, 120, "the level restarted");

        Assert.Equal(["interstitial level normal_level_fail_move"], ads.Requests);
        // Continuing must not touch the stock: both units are still there.
        Assert.Equal(2, game.Game.SecondaryCurrencyBalance(ChallengeConsumablesHelper.ExtraMoves));
    }

    [Fact]
    public void After_a_granny_accident_the_video_skips_the_level_and_no_unit_is_offered()
    {
        using var game = GameHarness.Start(assetsRoot: _assets.Root);
        using var ads = new FakeAdService().Install();
        game.RunUntil(game.LevelInPlay, 600, "the level in play");
        var completed = game.Game.completedLevels.Value;
        // The hit is marked before the level is failed, so the popup finds the accident as the
        // reason when it opens. No move is made here, which rules out the move budget as the
        // cause.
        game.Game.GetEntityWithCarId(0).isObstacleHit = true;
        game.Game.isLevelFailed = true;
        LevelFailWithConsumablesPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<LevelFailWithConsumablesPopupView>()) is not null, 300, "the consumables fail popup");
        Assert.False(popup!.RetryWithConsumablesButton!.SceneObject.ActiveSelf);
        Assert.Equal("Watch out for grannies!", popup.Title!.Text);
        game.RunUntil(() => popup.RetryButton!.RespondsToInteraction, 300, "skip usable");
        // The skip button can be used while the entrance is still running; its bounce begins only
        // later, so the two are waited for separately.
        Assert.False(popup.RetryScaleBounce!.Active);
        game.RunUntil(() => popup.RetryScaleBounce!.Active, 300, "the skip's bounce at the end of the entrance");
        Assert.True(popup.ContinueButton!.RespondsToInteraction);

        game.Tap(popup.RetryButton!);
        // Skipping counts the level as completed, unlike Continue, which plays it again.
        game.RunUntil(() => game.Game.completedLevels.Value == completed + 1, 300, "the next level");

        Assert.Equal(["rewarded level normal_level_fail_skip"], ads.Requests);
        Assert.Equal(2, game.Game.SecondaryCurrencyBalance(ChallengeConsumablesHelper.ExtraMoves));
    }
}
