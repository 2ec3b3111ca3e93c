/*
 * Exercises the bar's two ways out, declining and watching a video, on the bar that HostedBar has
 * already linked with 40 coins and segments 2, 3 and 5. Tests set the highlight, press a button
 * and pass the bar's own delay with Wait, then read the coins, the tracked event and _outcomes.
 * The last tests cover linking the same bar again and replacing its base amount.
 */
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Features.Minigames.CoinMultiplier;

/// <summary>The coin bar, hosted as the normal level-complete popup hosts it.</summary>
public sealed class MultiplierBarTests() : HostedBar<InteractiveCoinMultiplierView>("normal_coin_multiplier")
{
    /// <summary>
    /// Reading the event is a check in itself: it fails if none or more than one was received.
    /// </summary>
    private Dictionary<string, object> Received() => Assert.Single(_world.Received());

    [Fact]
    public void Declining_pays_the_plain_coins_from_its_button_and_tracks_the_level_end_without_a_multiplier()
    {
        // The highlight stands on the segment worth 3, so a decline that wrongly multiplied would
        // pay 120 instead of 40.
        HighlightOn(1, 3);
        Wait(InteractiveCoinMultiplierView.CancelDelay);

        _bar.cancelButton!.InvokeButtonClick();

        Assert.Equal(40, _world.Coins);
        Assert.Single(_world.Game.GetEntities(), e => e.hasCurrencySourceScreen && e.currencyAmount.Value == 40);
        var received = Received();
        // A multiplier of 0 marks coins paid without one, and the balance equals the amount
        // because the wallet started empty.
        Assert.Equal(("level_end", 40L, 40L, "7", 0L),
            ((string)received["location"], (long)received["amount"], (long)received["balance"], (string)received["details"], (long)received["multiplier"]));
        Assert.Equal(["cancel"], _outcomes);
        Assert.False(_host.Entity!.isInteractiveCoinMultiplierMoving);
        Assert.False(_bar.rvButton!.IsInteractable || _bar.cancelButton.IsInteractable);
    }

    [Fact]
    public void The_decline_button_does_nothing_in_the_first_seconds()
    {
        Wait(InteractiveCoinMultiplierView.CancelDelay - 0.1f);

        _bar.cancelButton!.InvokeButtonClick();

        Assert.Equal(0, _world.Coins);
        Assert.Empty(_outcomes);
    }

    [Fact]
    public void A_watched_video_pays_the_coins_times_the_segment_under_the_highlight()
    {
        // The video button needs this call before it reacts to a press; the decline button works
        // without it.
        _bar.AddRvButtonListener();
        HighlightOn(1, 3);

        _bar.rvButton!.InvokeButtonClick();
        // The press does not open the video at once; the ad is requested after VideoDelay has
        // passed.
        Assert.Empty(_ads.RewardedVideos);
        Wait(InteractiveCoinMultiplierView.VideoDelay);

        Assert.Equal(new AdCallParameters("coin_multiplier", "normal_coin_multiplier", "Multiplier=3"), Assert.Single(_ads.RewardedVideos));
        // The base of 40 times the segment's 3 gives 120, and the ad call carries the same
        // multiplier.
        Assert.Equal(120, _world.Coins);
        var received = Received();
        Assert.Equal(("normal_coin_multiplier", 120L, 120L, 3L),
            ((string)received["location"], (long)received["amount"], (long)received["balance"], (long)received["multiplier"]));
        Assert.Equal(["success"], _outcomes);
        Assert.False(_bar.rvButton.IsInteractable);
    }

    [Theory]
    [InlineData(FakeAdService.Outcome.NotRewarded)]
    [InlineData(FakeAdService.Outcome.Failed)]
    public void A_video_without_reward_sets_the_highlight_going_again_and_frees_both_buttons(FakeAdService.Outcome outcome)
    {
        _ads.Next = outcome;
        _bar.AddRvButtonListener();

        _bar.rvButton!.InvokeButtonClick();
        // The press itself stops the highlight, before the video is shown, so the multiplier
        // cannot change in the meantime. A video without reward must undo this.
        Assert.False(_host.Entity!.isInteractiveCoinMultiplierMoving);
        Wait(InteractiveCoinMultiplierView.VideoDelay);

        Assert.Equal(0, _world.Coins);
        Assert.True(_host.Entity.isInteractiveCoinMultiplierMoving);
        Assert.True(_bar.rvButton.IsInteractable && _bar.cancelButton!.IsInteractable);
        Assert.Empty(_outcomes);
    }

    [Fact]
    public void Segments_are_built_once_per_bar_object_and_kept_for_its_next_link()
    {
        Assert.Equal(3, _bar.Pieces.Count);

        // The second link has to reuse the pieces of the first: building them again would leave
        // six children named Piece.
        _host.Destroy();
        _host.Link(_world.Contexts, "normal_coin_multiplier", () => { }, () => { });

        Assert.Equal(3, _root.Transform.Children.Count(c => c.SceneObject.Name == "Piece"));
    }

    [Fact]
    public void A_destroyed_host_leaves_the_bar_without_any_subscriber()
    {
        // This handler is added from outside the host, so the test shows that Destroy clears
        // foreign subscribers as well as the host's own.
        _bar.OnCancel += () => _outcomes.Add("other");
        _host.Destroy();
        _host.Link(_world.Contexts, "normal_coin_multiplier", () => { }, () => { });
        // Without this wait the decline button would still be ignoring presses, and the empty list
        // would prove nothing.
        Wait(InteractiveCoinMultiplierView.CancelDelay);

        _bar.cancelButton!.InvokeButtonClick();

        Assert.Empty(_outcomes);
    }

    [Fact]
    public void Custom_coins_of_one_or_more_replace_the_level_end_coins_as_the_base()
    {
        _bar.CustomEndCurrency = 250;
        Assert.Equal(250, _bar.BaseAmount);
        // Zero counts as no custom amount, so the base falls back to the 40 level-end coins.
        _bar.CustomEndCurrency = 0;
        Assert.Equal(40, _bar.BaseAmount);
    }
}
