using System.Numerics;
using Kestrow.Tests.Harness;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The reward badge on a headless host at 0.05 s a frame: its texts, its pop-in and its count-up.</summary>
public sealed class ChallengeRewardUiTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Contexts());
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
        _host.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void It_reads_plus_the_reward_or_its_range_and_keeps_minus_one_until_a_reward_is_set()
    {
        Assert.Equal(-1, _badge.RewardAmount);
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
        _host.RunFrames(6);
        Assert.True(_badge.Inside.AnchoredPosition.Y > 0, "the badge hops up");
        _badge.Show(() => calls.Add("second"));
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
        _host.RunFrames(12);
        Assert.Equal(("+150", 1f), (_badge.Text, label.LocalScale.X));
    }

    [Fact]
    public void A_badge_destroyed_mid_show_calls_nobody_back()
    {
        var called = false;
        _badge.OnShowSequenceComplete += _ => called = true;
        _badge.Show(() => called = true);
        _host.RunFrames(4);
        _badge.SceneObject.Destroy();
        _host.RunFrames(20);
        Assert.False(called);
    }
}
