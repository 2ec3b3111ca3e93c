/*
 * Drives a coin multiplier bar through its host and checks what the two buttons pay, track and
 * report. The constructor fills the game context and links the bar; a test then writes the
 * highlight state, clicks a button and moves time on with `Wait`. Paid coins are read from
 * `_world.Coins`, tracking from `Received` and the host's callbacks from `_outcomes`. The tween
 * manager is static, so its tweens are killed before and after a test.
 */
using Kestrow.Tests.Currency;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Tests.CoinMultiplier;

/// <summary>A bar over segments 2, 3, 5 hosted like a popup hosts it, with level-end coins of 40 on level 7.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class MultiplierBarTests : IDisposable
{
    private readonly CurrencyWorld _world = new();
    private readonly FakeAds _ads = new();
    private readonly SceneObject _root = new("Bar");
    private readonly InteractiveCoinMultiplierView _bar;
    private readonly MultiplierBarHost _host;
    private readonly List<string> _outcomes = new();

    public MultiplierBarTests()
    {
        // `Wait` advances the shared manager, so a tween left over from another test would run
        // inside this one.
        TweenManager.Default.KillAll();
        _world.Game.ReplaceInteractiveCoinMultiplierMultipliers([2, 3, 5]);
        _world.Game.ReplaceLevelEndCurrency(40);
        _world.Game.ReplaceLevelType("Normal");
        // Six completed levels make the current one level 7, which the decline test expects as the
        // tracked details "7".
        _world.Game.ReplaceCompletedLevels(6);

        _bar = CreateBar<InteractiveCoinMultiplierView>(_root, _ads);
        _host = new MultiplierBarHost(_bar);
        // Linked last, so the segments, coins and level are already in the context when the bar
        // comes to read them.
        _host.Link(_world.Contexts, "normal_coin_multiplier", () => _outcomes.Add("success"), () => _outcomes.Add("cancel"));
    }

    public void Dispose()
    {
        TweenManager.Default.KillAll();
        _root.Destroy();
        _world.Dispose();
    }

    /// <summary>A bar of type <typeparamref name="T"/> on <paramref name="root"/>, with its two buttons and a plain segment template.</summary>
    internal static T CreateBar<T>(SceneObject root, FakeAds ads) where T : InteractiveCoinMultiplierView, new()
    {
        var bar = root.AddComponent<T>();
        bar.RvButton = Child(root, "Video").AddComponent<UiButton>();
        bar.CancelButton = Child(root, "Decline").AddComponent<UiButton>();
        // Each call makes a new child named "Piece" under the given parent; the test that counts
        // segments finds them by that name.
        bar.MiddlePieceTemplate = parent => Child(parent.SceneObject, "Piece").AddComponent<InteractiveCoinMultiplierPiece>();
        bar.Ads = ads;
        return bar;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// Moves the tweens on by hand in a single step, with the same time for both arguments, so a
    /// delay of seconds passes without real waiting.
    /// </summary>
    internal static void Wait(float seconds) => TweenManager.Default.Update(seconds, seconds);

    /// <summary>
    /// The component takes the value first and the index second, the reverse of this helper:
    /// `HighlightOn(1, 3)` is the segment at index 1 of 2, 3, 5, whose value is 3.
    /// </summary>
    private void HighlightOn(int index, int value) => _host.Entity!.ReplaceInteractiveCoinMultiplierState(value, index);

    /// <summary>
    /// Fails on none as well as on two, so a payment tracked twice is caught here.
    /// </summary>
    private Dictionary<string, object> Received() => Assert.Single(_world.Received());

    [Fact]
    public void Declining_pays_the_plain_coins_from_its_button_and_tracks_the_level_end_without_a_multiplier()
    {
        HighlightOn(1, 3);
        // A click on the decline button counts only once this delay has run out.
        Wait(InteractiveCoinMultiplierView.CancelDelay);

        _bar.CancelButton!.InvokeButtonClick();

        Assert.Equal(40, _world.Coins);
        Assert.Single(_world.Game.GetEntities(), e => e.hasCurrencySourceScreen && e.currencyAmount.Value == 40);
        var received = Received();
        // The highlight stands on 3, yet the amount stays 40 and the multiplier is 0: declining
        // ignores the segment. The balance equals the amount because the world starts with no
        // coins.
        Assert.Equal(("level_end", 40L, 40L, "7", 0L),
            ((string)received["location"], (long)received["amount"], (long)received["balance"], (string)received["details"], (long)received["multiplier"]));
        Assert.Equal(["cancel"], _outcomes);
        Assert.False(_host.Entity!.isInteractiveCoinMultiplierMoving);
        Assert.False(_bar.RvButton!.IsInteractable || _bar.CancelButton.IsInteractable);
    }

    [Fact]
    public void The_decline_button_does_nothing_in_the_first_seconds()
    {
        // Stops a tenth of a second short of the delay, so the click must neither pay nor call the
        // cancel callback.
        Wait(InteractiveCoinMultiplierView.CancelDelay - 0.1f);

        _bar.CancelButton!.InvokeButtonClick();

        Assert.Equal(0, _world.Coins);
        Assert.Empty(_outcomes);
    }

    [Fact]
    public void A_watched_video_pays_the_coins_times_the_segment_under_the_highlight()
    {
        // Tests that click the video button attach its listener themselves; the decline tests make
        // no such call.
        _bar.AddRvButtonListener();
        HighlightOn(1, 3);

        _bar.RvButton!.InvokeButtonClick();
        // The click only starts the delay. The video is requested when the tween time has passed,
        // hence the empty list here and the single request after `Wait`.
        Assert.Empty(_ads.RewardedVideos);
        Wait(InteractiveCoinMultiplierView.VideoDelay);

        Assert.Equal(new AdCallParameters("coin_multiplier", "normal_coin_multiplier", "Multiplier=3"), Assert.Single(_ads.RewardedVideos));
        // 40 level-end coins times the segment value 3.
        Assert.Equal(120, _world.Coins);
        var received = Received();
        Assert.Equal(("normal_coin_multiplier", 120L, 120L, 3L),
            ((string)received["location"], (long)received["amount"], (long)received["balance"], (long)received["multiplier"]));
        Assert.Equal(["success"], _outcomes);
        Assert.False(_bar.RvButton.IsInteractable);
    }

    [Theory]
    [InlineData(FakeAds.Outcome.NotRewarded)]
    [InlineData(FakeAds.Outcome.Failed)]
    public void A_video_without_reward_sets_the_highlight_going_again_and_frees_both_buttons(FakeAds.Outcome outcome)
    {
        // Set before the click, so that the fake already has its answer when the bar requests the
        // video.
        _ads.Next = outcome;
        _bar.AddRvButtonListener();

        _bar.RvButton!.InvokeButtonClick();
        // The highlight halts at the click, before the video is requested, so it cannot move to
        // another segment during the delay.
        Assert.False(_host.Entity!.isInteractiveCoinMultiplierMoving);
        Wait(InteractiveCoinMultiplierView.VideoDelay);

        Assert.Equal(0, _world.Coins);
        Assert.True(_host.Entity.isInteractiveCoinMultiplierMoving);
        Assert.True(_bar.RvButton.IsInteractable && _bar.CancelButton!.IsInteractable);
        Assert.Empty(_outcomes);
    }

    [Fact]
    public void Segments_are_built_once_per_bar_object_and_kept_for_its_next_link()
    {
        Assert.Equal(3, _bar.Pieces.Count);

        _host.Destroy(() => { }, () => { });
        _host.Link(_world.Contexts, "normal_coin_multiplier", () => { }, () => { });

        // Counts the scene's children rather than `Pieces`, so segments left behind by the first
        // link would show too: building them again would give 6.
        Assert.Equal(3, _root.Transform.Children.Count(c => c.SceneObject.Name == "Piece"));
    }

    [Fact]
    public void Custom_coins_of_one_or_more_replace_the_level_end_coins_as_the_base()
    {
        // 250 is taken as it stands, while 0 counts as not set and falls back to the 40 level-end
        // coins.
        _bar.CustomEndCurrency = 250;
        Assert.Equal(250, _bar.BaseAmount);
        _bar.CustomEndCurrency = 0;
        Assert.Equal(40, _bar.BaseAmount);
    }
}
