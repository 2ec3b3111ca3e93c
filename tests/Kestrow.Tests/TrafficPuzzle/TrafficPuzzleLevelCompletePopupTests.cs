using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The won mode level's double: a watched video pays twice the level's diamonds once, in place of the single amount,
/// and goes on; a video closed before its reward pays nothing and leaves Continue to pay the single amount
/// for the 1-based level and goes on.
/// </summary>
public class TrafficPuzzleLevelCompletePopupTests
{
    [Theory]
    [InlineData(DebugAdMode.Ok)]
    [InlineData(DebugAdMode.Decline)]
    public void The_double_pays_twice_the_reward_once_and_a_failed_video_leaves_continue_to_pay_it(DebugAdMode ads)
    {
        using var game = GameHarness.Boot(ads: ads);
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        OfferTheDouble(contexts);
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        var spawn = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
            .First(t => t.trafficPuzzleTileType.Value == TileType.Spawn && contexts.trafficPuzzle.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null);
        Assert.True(TileView.TryPlace(contexts, spawn));
        game.RunUntil(() => game.Popup<TrafficPuzzleLevelCompletePopup>() is { ContinueButton.IsInteractable: true }, 900, "the won popup settled");
        var popup = game.Popup<TrafficPuzzleLevelCompletePopup>()!;
        var reward = TrafficPuzzleLevelCompletePopup.Reward(contexts);
        var diamonds = Inventory.Instance!.GetCurrency(CurrencyTypes.Diamonds)!;
        Assert.True(popup.DoubleButtonGroup!.SceneObject.ActiveSelf, "the double was not offered");
        Assert.Equal((2 * reward).ToString(CultureInfo.InvariantCulture), popup.DoubleValue!.Text);

        game.Tap(popup.DoubleButton!);
        Assert.False(popup.ContinueButton!.IsInteractable, "Continue stayed usable while the video ran");

        if (ads == DebugAdMode.Ok)
        {
            game.RunUntil(() => diamonds.Amount > 0, 600, "the video's reward");
            Assert.Equal(2 * reward, diamonds.Amount);
            Assert.False(popup.DoubleButton!.SceneObject.ActiveSelf);
            Assert.False(popup.ContinueButton!.IsInteractable);
            Assert.Equal([""], Receipts(game));
        }
        else
        {
            game.RunUntil(() => popup.ContinueButton!.IsInteractable, 600, "a way on after the refused video");
            Assert.Equal(0, diamonds.Amount);
            Assert.Empty(Receipts(game));
            game.RunFrames(30);
            game.Tap(popup.ContinueButton!);
            game.RunUntil(() => diamonds.Amount > 0, 600, "the single reward");
            Assert.Equal(reward, diamonds.Amount);
            Assert.Equal(["level_1"], Receipts(game));
        }

        game.RunUntil(() => contexts.gameState.trafficPuzzleCompletedLevels.Value == 1 && game.Popup<TrafficPuzzleLevelCompletePopup>() is null, 600, "the next level");
        Assert.Equal(ads == DebugAdMode.Ok ? 2 * reward : reward, diamonds.Amount);
    }

    /// <summary>
    /// A level's diamonds come from a stream seeded with the level: the same for the level in any run of the app, in
    /// [min, max) of the configuration, the maximum never drawn; a range with nothing in it pays its minimum.
    /// </summary>
    [Theory]
    [InlineData(10, 20)]
    [InlineData(7, 7)]
    [InlineData(9, 3)]
    public void A_levels_reward_is_fixed_by_the_level_and_lies_in_the_configured_range(int min, int max)
    {
        var amounts = Enumerable.Range(0, 200).Select(level => (First: RewardAt(level, min, max), Again: RewardAt(level, min, max))).ToList();

        Assert.All(amounts, a => Assert.Equal(a.First, a.Again));
        if (max > min)
            Assert.Equal(Enumerable.Range(min, max - min), amounts.Select(a => a.First).Distinct().Order());
        else
            Assert.All(amounts, a => Assert.Equal(min, a.First));
    }

    /// <summary>The reward a fresh game (a new set of contexts) draws for <paramref name="level"/>.</summary>
    private static int RewardAt(int level, int min, int max)
    {
        var contexts = new global::Kestrow.Contexts();
        contexts.config.ReplaceTrafficPuzzleConfig(ConfigProxy<global::Kestrow.TrafficPuzzle.ITrafficPuzzleConfig>.Create(new()
        {
            [nameof(global::Kestrow.TrafficPuzzle.ITrafficPuzzleConfig.CurrencyFromLevelCompleteMin)] = min,
            [nameof(global::Kestrow.TrafficPuzzle.ITrafficPuzzleConfig.CurrencyFromLevelCompleteMax)] = max,
        }));
        contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleLevel(level, level, null!);
        return TrafficPuzzleLevelCompletePopup.Reward(contexts);
    }

    /// <summary>The shipped challenge configuration, with reward popups offering the double.</summary>
    private static void OfferTheDouble(global::Kestrow.Contexts contexts)
    {
        var shipped = contexts.config.challenge;
        var values = typeof(IChallengeConfig).GetProperties().ToDictionary(p => p.Name, p => p.GetValue(shipped));
        values[nameof(IChallengeConfig.DoubleRewardActive)] = true;
        contexts.config.ReplaceChallengeConfig(ConfigProxy<IChallengeConfig>.Create(values));
    }

    /// <summary>The details of every diamond receipt of the mode.</summary>
    private static List<string?> Receipts(GameHarness game) => game.Events("currency_receive")
        .Where(e => (string?)e.Get("location") == TrackCurrencySystemTrigger).Select(e => (string?)e.Get("details")).ToList();

    private const string TrackCurrencySystemTrigger = Vexmoor.Ostrane.TrafficPuzzle.Systems.TrackCurrencySystem.Trigger;
}
