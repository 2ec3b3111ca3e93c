/*
 * Drives the level-end coin row with a fake ad service and checks what is paid, reported and
 * shown. Setup prepares one payout, which is then made either by the rewarded video, multiplied,
 * or by disabling the widget, plain. Close stands for the player leaving the popup, and it must
 * not pay again what the video already paid. The constructor gives each test level 6 with 20 coins
 * to earn.
 */
using Kestrow.Levels;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Currency;
using Kestrow.Views.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Tests.UserData.Currency;

public sealed class BonusCurrencyTests : IDisposable
{
    /// <summary>
    /// With the 20 coins set in the constructor, the multiplier of 3 makes the video worth 60.
    /// </summary>
    private readonly CurrencyWorld _world = new(levelCurrency: new()
    {
        ["CurrencyMultiplier"] = 3,
        ["CurrencyMultiplierLevelStart"] = 5,
        ["CurrencyMultiplierLevelInterval"] = 3,
    });

    private readonly FakeAdService _ads = new();
    private readonly SceneObject _root = new("Bonus");
    private readonly BonusCurrencyView _bonus;

    public BonusCurrencyTests()
    {
        _bonus = _root.AddComponent<BonusCurrencyView>();
        var button = new SceneObject("Bonus Button");
        button.Transform.SetParent(_root.Transform);
        _bonus._bonusButton = button.AddComponent<UiButton>();
        _bonus.Ads = _ads;
        _world.Game.ReplaceCurrentLevel(6);
        _world.Game.ReplaceLevelEndCurrency(20);
    }

    public void Dispose()
    {
        _root.Destroy();
        _world.Dispose();
    }

    /// <summary>
    /// Deactivating the root disables the widget, and that is what triggers the plain payout; there
    /// is no separate close call.
    /// </summary>
    private void Close() => _root.SetActive(false);

    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(3, 5, false)]
    [InlineData(3, 7, true)]
    [InlineData(3, 10, true)]
    [InlineData(3, 3, false)]
    [InlineData(0, 4, true)]
    [InlineData(0, 7, false)]
    public void The_video_bonus_shows_from_one_before_the_start_level_at_every_interval(int interval, int completedLevels, bool shown)
    {
        // The first offer comes at start − 1 = 4 completed levels, then every interval: 7 and 10
        // are 3 and 6 past it and show, 5 is 1 past it and does not, 3 is too early. With an
        // interval of 0 the offer at 4 remains and there is no repeat.
        _world.Contexts.config.ReplaceLevelCurrencyConfig(ConfigProxy<ILevelCurrencyConfig>.Create(new()
        {
            ["CurrencyMultiplierLevelStart"] = 5,
            ["CurrencyMultiplierLevelInterval"] = interval,
        }));
        _world.Game.ReplaceCompletedLevels(completedLevels);

        _bonus.Setup(_world.Contexts);

        Assert.Equal(shown, _bonus.ShowsBonusGroup);
    }

    [Fact]
    public void Watching_the_video_pays_the_multiplied_coins_from_the_button_and_reports_the_base_amount_once()
    {
        _bonus.Setup(_world.Contexts);

        _bonus.GetBonusRewardedCurrency(_bonus._bonusButton!);
        // Closing after the video must add nothing, otherwise the balance below would be 80.
        Close();

        Assert.Equal(60, _world.Coins);
        Assert.Single(_world.Game.GetEntities(), e => e.hasCurrencySourceScreen && e.currencyAmount.Value == 60);
        Assert.Equal(new AdCallParameters("level", "bonus_currency_level_complete"), Assert.Single(_ads.RewardedVideos));
        var received = Assert.Single(_world.Received());
        // The amount is the level's base 20, while the balance already includes the multiplied
        // payout of 60.
        Assert.Equal((20L, 60L, "lvl_6", "level_end"), ((long)received["amount"], (long)received["balance"], (string)received["details"], (string)received["location"]));
        Assert.True(_bonus._bonusButton!.IsInteractable);
    }

    [Fact]
    public void A_multiplier_at_the_top_of_the_32_bit_range_pays_the_saturated_amount_with_a_warning()
    {
        // 20 × 2147483647 used to wrap to -20, which the wallet refused: the player watched the video for nothing.
        _world.Contexts.config.ReplaceLevelCurrencyConfig(ConfigProxy<ILevelCurrencyConfig>.Create(new()
        {
            ["CurrencyMultiplier"] = int.MaxValue,
            ["CurrencyMultiplierLevelStart"] = 5,
            ["CurrencyMultiplierLevelInterval"] = 3,
        }));
        // Not parented to the bonus root, so the test destroys it itself at the end.
        var label = new SceneObject("With Rewarded").AddComponent<UiLabel>();
        _bonus._bonusCurrencyWithRewarded = label;
        using var log = new LogCapture(nameof(RewardMath));

        _bonus.Setup(_world.Contexts);
        _bonus.GetBonusRewardedCurrency(_bonus._bonusButton!);
        Close();

        Assert.Equal("2147483647", label.Text);
        // The wallet starts at zero, so the saturated amount fits exactly and the balance shows it
        // unchanged.
        Assert.Equal(int.MaxValue, _world.Coins);
        Assert.Contains("Warn|20 × 2147483647 = 42949672940 is beyond the 32-bit range of amounts; 2147483647 is used.", log.Lines);
        label.SceneObject.Destroy();
    }

    [Fact]
    public void Closing_without_the_video_pays_the_plain_coins_once_however_often_the_widget_is_disabled()
    {
        _bonus.Setup(_world.Contexts);

        Close();
        // Reactivating allows a second disable without a new Setup, which must find the payout
        // already made.
        _root.SetActive(true);
        Close();

        Assert.Equal(20, _world.Coins);
        Assert.DoesNotContain(_world.Game.GetEntities(), e => e.hasCurrencySourceScreen);
        Assert.Equal(20L, (long)Assert.Single(_world.Received())["amount"]);

        // Asking for the payout directly is ignored too, since the one prepared by Setup has been
        // used up.
        _bonus.GetBonusCurrency();
        Assert.Equal(20, _world.Coins);
    }

    [Fact]
    public void A_second_set_up_pays_again_on_its_own_close()
    {
        _bonus.Setup(_world.Contexts);
        Close();
        // The widget has to be active again, or the second Close would change nothing and no
        // disable would follow.
        _root.SetActive(true);

        _bonus.Setup(_world.Contexts);
        Close();

        Assert.Equal(40, _world.Coins);
        Assert.Equal(2, _world.Received().Count);
    }

    [Fact]
    public void A_failed_level_pays_and_reports_nothing_but_zero()
    {
        // Set before Setup, with the 20 coins still in place, so the zero comes from the failure
        // and not from an empty level.
        _world.Game.isLevelFailed = true;
        _bonus.Setup(_world.Contexts);

        Close();

        Assert.Equal(0, _world.Coins);
        // The report is still sent, with zero amount and zero balance.
        Assert.Equal((0L, 0L), ((long)_world.Received()[0]["amount"], (long)_world.Received()[0]["balance"]));
    }

    [Fact]
    public void Without_a_level_currency_configuration_the_row_offers_no_bonus_and_pays_what_the_level_holds()
    {
        // The configuration is removed altogether, unlike the interval of 0 above, so the widget
        // has to cope without any multiplier or start level.
        _world.Contexts.config.RemoveLevelCurrencyConfig();

        _bonus.Setup(_world.Contexts);
        Close();

        Assert.False(_bonus.ShowsBonusGroup);
        Assert.Equal(20, _world.Coins);
    }

    [Theory]
    [InlineData(FakeAdService.Outcome.NotRewarded)]
    [InlineData(FakeAdService.Outcome.Failed)]
    public void A_video_without_reward_pays_nothing_until_the_close_and_frees_the_button(FakeAdService.Outcome outcome)
    {
        // Chooses how the fake ends the next video, so both the unrewarded and the failed ending
        // take the same path here.
        _ads.Next = outcome;
        _bonus.Setup(_world.Contexts);

        _bonus.GetBonusRewardedCurrency(_bonus._bonusButton!);

        Assert.Equal(0, _world.Coins);
        // The button must be usable again so that the player can retry the video.
        Assert.True(_bonus._bonusButton!.IsInteractable);
        Close();
        // An unsuccessful video leaves the plain payout pending, and the close then makes it.
        Assert.Equal(20, _world.Coins);
    }
}
