/*
 * Steps a reward badge and a competitive bar through their animations by hand and reads texts,
 * positions and scales between steps. The host and the views share one tween manager, so running
 * frames on the host is what moves the animations. Frame counts therefore stand for time: at 0.05
 * s a frame, 20 frames are one second. xUnit builds a new instance of the class for each test
 * case, so every case starts with its own world, host and untouched badge.
 */
using System.Numerics;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The complete popup's reward badge (texts, pop-in, count-up) and competitive bar, on a headless host at 0.05 s a frame.</summary>
public sealed class ChallengeRewardUiTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    private readonly TweenManager _tweens = new();
    private readonly GameHost _host;
    private readonly ChallengeRewardUiView _badge;

    public ChallengeRewardUiTests()
    {
        _host = new GameHost(new HeadlessBackend(), new GameHostOptions { Tweens = _tweens, FixedDeltaTime = 0.05f });
        var canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
        _badge = ChallengeRewardUiView.Create(canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        _badge.Tweens = _tweens;
    }

    public void Dispose()
    {
        // The host goes first, while the isolated world it was created in is still in place.
        _host.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void It_reads_plus_the_reward_or_its_range_and_keeps_minus_one_until_a_reward_is_set()
    {
        Assert.Equal(-1, _badge.RewardAmount);
        // Zero counts as a set reward: it must read +0 and replace the -1 that marks an unset one.
        _badge.SetReward(0);
        Assert.Equal(("+0", 0), (_badge.Text, _badge.RewardAmount));
        _badge.SetRewardRange(10, 20);
        Assert.Equal("+10-20", _badge.Text);
    }

    [Fact]
    public void It_pops_in_and_calls_back_once_at_seven_tenths_of_a_second_and_a_second_show_replaces_the_first()
    {
        _badge.Setup();
        Assert.Equal(Vector3.Zero, _badge.Inside!.Transform.LocalScale);
        var calls = new List<string>();
        _badge.OnShowSequenceComplete += _ => calls.Add("event");
        _badge.Show(() => calls.Add("first"));
        // Six frames are 0.3 s, so the next Show arrives while the first sequence is still
        // running.
        _host.RunFrames(6);
        Assert.True(_badge.Inside.AnchoredPosition.Y > 0, "the badge hops up");
        _badge.Show(() => calls.Add("second"));
        // After twelve frames the second show is 0.6 s old and the first would be 0.9 s old, past
        // its 0.7 s mark, so an empty list proves the first was dropped. Four more frames bring
        // the second to 0.8 s.
        _host.RunFrames(12);
        Assert.Empty(calls);
        _host.RunFrames(4);
        Assert.Equal(new[] { "second", "event" }, calls);
        Assert.Equal((Vector3.One, 0f), (_badge.Inside.Transform.LocalScale, _badge.Inside.AnchoredPosition.Y));

        // Without a callback or a listener it still completes, silently.
        _badge.Show(null);
        _host.RunFrames(20);
        Assert.Equal(2, calls.Count(c => c == "event"));
    }

    [Fact]
    public void The_count_up_grows_the_amount_at_once_and_the_label_to_the_sum_while_it_swells_and_settles()
    {
        _badge.SetReward(100);
        _badge.IncreaseRewardWithAnimation(50, 1);
        Assert.Equal(150, _badge.RewardAmount);
        _host.RunFrames(10);
        var label = _badge.RewardLabel!.SceneObject.Transform;
        Assert.Equal(1.5f, label.LocalScale.X, 2);
        Assert.InRange(int.Parse(_badge.Text.TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture), 101, 149);
        // With the ten frames before, this makes 1.1 s, enough for the label to reach the sum and
        // return to its normal scale.
        _host.RunFrames(12);
        Assert.Equal(("+150", 1f), (_badge.Text, label.LocalScale.X));
    }

    [Fact]
    public void A_badge_destroyed_mid_show_calls_nobody_back()
    {
        var called = false;
        _badge.OnShowSequenceComplete += _ => called = true;
        _badge.Show(() => called = true);
        // The badge is destroyed at 0.2 s, and the later 20 frames run well past the moment a live
        // one would call back.
        _host.RunFrames(4);
        _badge.SceneObject.Destroy();
        _host.RunFrames(20);
        Assert.False(called);
    }

    /// <summary>
    /// The expected arrow positions fit (score - 0.5) * 640 up to a limit of 320: 0.95 gives 288,
    /// while 1.2 would give 448 and stops at 320. The percentage has no such limit and reads 120.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 50, 1f)]
    [InlineData(0.95f, 288f, 95, 0f)]
    [InlineData(1.2f, 320f, 120, 0f)]
    public void The_bar_counts_the_percentage_up_from_zero_while_the_arrow_slides_to_the_score(float score, float arrowX, int percent, float highAlpha)
    {
        var canvas = _badge.SceneObject.Transform.Parent!;
        var bar = CompetitiveBarView.Create(canvas, 0);
        bar.Tweens = _tweens;
        var texts = new Localization("Competitive.BetterThan = Better than ${percent}% of players", null);
        bar.Setup(texts, score);
        // No frame has run yet, so Setup itself must place the arrow at its start and write the
        // zero text.
        Assert.Equal((CompetitiveBarView.Start, CompetitiveScore.Text(texts, 0)), (bar.Arrow!.AnchoredPosition.X, bar.Label!.Text));
        _host.RunFrames(30);
        Assert.NotEqual(CompetitiveScore.Text(texts, 0), bar.Label.Text);
        _host.RunFrames(20);
        Assert.Equal(arrowX, bar.Arrow.AnchoredPosition.X, 2);
        Assert.Equal(CompetitiveScore.Text(texts, score), bar.Label.Text);
        Assert.Equal(percent, CompetitiveScore.Percent(score));
        Assert.Equal(highAlpha, bar.HighLabel!.Color.A, 2);
    }
}
