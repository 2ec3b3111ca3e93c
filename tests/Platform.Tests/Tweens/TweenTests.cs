/*
 * Checks single tweens and the manager that drives them: start and end values, loops, callbacks,
 * pausing, killing, failing setters and the reuse of pooled tweens. A tween made through the
 * manager only moves when Update is called, which Step does with one delta for both clocks. Tests
 * then read the driven local, the tween's state or the manager's counters. The manager is new for
 * each test, so its counts begin at zero.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenTests
{
    private readonly TweenManager _tweens = new();

    private void Step(float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++) _tweens.Update(seconds, seconds);
    }

    [Fact]
    public void Tweener_reads_its_start_when_it_begins_and_lands_on_the_end()
    {
        var value = 2f;
        var tween = _tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        value = 4f;
        // Ends the delay exactly, so the tween has not yet moved the 4 written after its creation.
        Step(0.5f);
        Assert.Equal(4f, value);
        Step(0.25f);
        // A quarter of the way from 4 to 10 is 5.5; from the 2 present at creation it would be 4.
        Assert.Equal(5.5f, value, 4);
        Step(1f);
        Assert.Equal(10f, value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void Scaled_and_unscaled_tweens_take_their_own_delta()
    {
        float scaled = 0, unscaled = 0;
        _tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        _tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // No scaled time passes and half a second of real time does; SetUpdate(true) puts the
        // second tween on the real clock.
        _tweens.Update(0f, 0.5f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Incremental, 1.25f, 12.5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 3f, 30f)]
    public void Loops_restart_mirror_or_continue(LoopType loopType, float elapsed, float expected)
    {
        var value = 0f;
        var cycles = 0;
        _tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, loopType).OnStepComplete(() => cycles++);
        // At 1.25 the second cycle is a quarter done: Restart gives 2.5, Yoyo mirrors it to 7.5
        // and Incremental adds it to the 10 already reached. At 3 Yoyo has made an odd number of
        // passes and so rests on the end value.
        Step(elapsed);
        Assert.Equal(expected, value, 4);
        // Whole seconds equal finished cycles of 1 s, and the last cycle counts too: 3 s gives 3.
        Assert.Equal((int)elapsed, cycles);
    }

    [Fact]
    public void Endless_loop_keeps_going_until_killed()
    {
        var value = 0f;
        var tween = _tweens.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        Step(0.1f, 1000);
        Assert.True(tween.IsActive);
        // 1000 × 0.1 s over cycles of 0.5 s makes 200, but the rounded sum may fall just short of
        // the last one.
        Assert.True(tween.CompletedLoops >= 199);
        tween.Kill();
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Callbacks_fire_in_order_once()
    {
        var calls = new List<string>();
        var value = 0f;
        _tweens.To(() => value, v => value = v, 1f, 0.2f)
            .OnStart(() => calls.Add("start"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        // Runs on past the 0.2 s length, so a callback firing again after completion would show up
        // in the list.
        Step(0.1f, 5);
        Assert.Equal(["start", "complete", "kill"], calls);
    }

    [Fact]
    public async Task Kill_without_complete_leaves_the_value_and_skips_on_complete()
    {
        var calls = new List<string>();
        var value = 0f;
        var tween = _tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        Step(0.5f);
        tween.Kill();
        Step(1f);
        Assert.Equal(5f, value, 4);
        Assert.Equal(["kill"], calls);
        // Asked for only after the kill, so the result must already be settled; false means the
        // tween ended without completing.
        Assert.False(await tween.WhenFinished());
    }

    [Fact]
    public async Task Kill_with_complete_jumps_to_the_end_with_callbacks()
    {
        var calls = new List<string>();
        var value = 0f;
        var tween = _tweens.To(() => value, v => value = v, 10f, 1f).SetDelay(5f)
            .OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        // The tween is still in its 5 s delay and has never played, yet it must take its end value
        // and report completion before the kill.
        tween.Kill(complete: true);
        Assert.Equal(10f, value);
        Assert.Equal(["complete", "kill"], calls);
        Assert.True(await tween.WhenFinished());
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var owner = new object();
        float a = 0, b = 0;
        _tweens.To(() => a, v => a = v, 1f, 1f).SetTarget(owner);
        _tweens.To(() => b, v => b = v, 1f, 1f);
        // The returned count is the number of tweens stopped, here the one carrying this target;
        // the other has none and plays on.
        Assert.Equal(1, _tweens.Kill(owner));
        Step(1f);
        Assert.Equal(0f, a);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void Paused_tween_holds_and_resumes()
    {
        var value = 0f;
        var tween = _tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        Step(0.25f);
        tween.Pause();
        // The paused second must not be made up for later: after resuming, 0.25 + 0.25 gives 0.5.
        Step(1f);
        Assert.Equal(0.25f, value, 4);
        tween.Play();
        Step(0.25f);
        Assert.Equal(0.5f, value, 4);
    }

    [Fact]
    public void Throwing_setter_kills_the_tween_and_others_go_on()
    {
        var other = 0f;
        var bad = _tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        _tweens.To(() => other, v => other = v, 1f, 1f);
        // The exception must not leave Update, or the tween after it would miss its step and this
        // test would fail here.
        Step(2f);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void A_tween_whose_object_was_destroyed_stops_without_an_error_where_a_failing_one_logs_one()
    {
        // The log event is static, so tests running at the same time can write here from other
        // threads. That calls for a thread-safe queue, and for the distinct texts searched for
        // below.
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Keep(string message, string trace, Platform.Logging.EngineLogType type)
        {
            if (type is Platform.Logging.EngineLogType.Error or Platform.Logging.EngineLogType.Exception) errors.Enqueue(message);
        }
        Platform.Logging.EngineLog.MessageLogged += Keep;
        try
        {
            var button = new SceneObject("gone-mid-tween");
            var gone = _tweens.To(() => 0f, _ => button.AddComponent<Platform.UI.RectTransform>(), 1f, 1f);
            var bad = _tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter of its own"), 1f, 1f);
            // Destroyed before the first step, so the setter's AddComponent call always meets a
            // dead object.
            button.Destroy();
            Step(0.5f);

            Assert.False(gone.IsActive);
            Assert.False(bad.IsActive);
            Assert.DoesNotContain(errors, e => e.Contains("gone-mid-tween"));
            Assert.Contains(errors, e => e.Contains("bad setter of its own"));
        }
        finally
        {
            // A static event would keep this handler, and what it captures, alive after the test.
            Platform.Logging.EngineLog.MessageLogged -= Keep;
        }
    }

    [Fact]
    public void Transform_shortcut_moves_the_transform_and_kills_by_it()
    {
        var obj = new SceneObject("car");
        obj.Transform.DOLocalMove(new Vector3(4, 0, 0), 2f, _tweens).SetEase(Ease.Linear);
        Step(1f);
        Assert.Equal(new Vector3(2, 0, 0), obj.Transform.LocalPosition);
        // The shortcut registers the transform itself as target, which is what lets it be found
        // and killed without a handle.
        Assert.True(_tweens.IsTweening(obj.Transform));
        _tweens.Kill(obj.Transform);
        Assert.False(_tweens.IsTweening(obj.Transform));
    }

    [Fact]
    public void Local_rotate_takes_the_short_way_round()
    {
        var obj = new SceneObject("sign");
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, 350);
        obj.Transform.DOLocalRotate(new Vector3(0, 0, 10), 1f, _tweens).SetEase(Ease.Linear);
        // Half of the 20° from 350 to 10 lands on 0; the long way round would be at 180.
        Step(0.5f);
        Assert.Equal(0f, Rotations.ToEuler(obj.Transform.LocalRotation).Z, 2);
    }

    /// <summary>A coin's collection: a recyclable sequence of a scale and a move, played to its end.</summary>
    private TweenHandle Collect(Transform coin)
    {
        // Tweens made while this scope is open may come from the pool. It covers the sequence and
        // both children, and closes when the method returns.
        using var reusing = _tweens.Reusing();
        var sequence = _tweens.Sequence();
        sequence.Append(coin.DOScale(0f, 0.5f, _tweens).SetEase(Ease.InBack));
        sequence.Join(coin.DOMove(coin.Position + new Vector3(0, 0, -4), 0.5f, _tweens));
        return sequence.Recyclable();
    }

    [Fact]
    public void A_recyclable_tween_is_made_again_from_the_pool_without_garbage_and_its_old_handle_lets_the_new_use_be()
    {
        var coin = new SceneObject("Coin").Transform;
        var first = Collect(coin);
        // Three quarter-second frames outlast the 0.5 s sequence, so its three tweens are finished
        // before the next use.
        Step(0.25f, 3);
        Assert.False(first.IsActive);
        Assert.Equal(new Vector3(0, 0, -4), coin.Position);
        Assert.Equal(0, _tweens.Reused);

        // Puts the coin back, because the end of the move is worked out from its position when the
        // sequence is made.
        coin.Position = Vector3.Zero;
        coin.LocalScale = Vector3.One;
        // Only the second collection is measured; the first one has already made the objects that
        // are now reused.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = Collect(coin);
        Step(0.25f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The sequence, its scale and its move.
        Assert.Equal(3, _tweens.Reused);
        // The old handle points at a tween that now serves the second use. Completing through it
        // would jump the coin to its end, so it must do nothing.
        first.Kill(complete: true);
        Assert.True(second.IsActive);
        // Halfway in time OutQuad has covered 0.75 of the way, and 0.75 × −4 = −3.
        Assert.Equal(-3f, coin.Position.Z, 4);
        Step(0.25f, 2);
        Assert.Equal(new Vector3(0, 0, -4), coin.Position);
        Assert.Equal(Vector3.Zero, coin.LocalScale);
    }

    [Fact]
    public void A_tween_from_the_pool_keeps_nothing_of_its_last_use_and_a_tween_not_let_go_is_never_reused()
    {
        var value = 0f;
        var completions = 0;
        var kept = _tweens.To(() => value, v => value = v, 1f, 1f);
        // Sets as many options as it can before being let go, so a leftover would show in the
        // checks below.
        _tweens.To(() => value, v => value = v, 5f, 1f).SetDelay(1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear)
            .SetUpdate(true).SetTarget(this).OnComplete(() => completions++).Recyclable().Kill();
        kept.Kill();
        // Moves no time, but gives the manager a pass in which to deal with the killed tweens.
        Step(0f);

        var other = 0f;
        Assert.Equal(0, _tweens.Reused);
        // Without an open reusing scope a new tween is made even though one lies in the pool, so
        // the count stays 0.
        Assert.NotSame(kept, _tweens.To(() => other, v => other = v, 2f, 1f));
        Assert.Equal(0, _tweens.Reused);
        Tweener<float> reused;
        using (_tweens.Reusing()) reused = _tweens.To(() => other, v => other = v, 2f, 1f);
        Assert.Equal(1, _tweens.Reused);
        Assert.NotSame(kept, reused);
        Assert.False(kept.IsActive);
        // Back to the defaults, with nothing left of the delay, yoyo loops, ease, clock or target
        // set above.
        Assert.Equal((0f, 1, Ease.OutQuad, false, null), (reused.Delay, reused.Loops, reused.Ease, reused.IgnoreTimeScale, reused.Target));
        Step(1f);
        Assert.Equal(2f, other);
        // The earlier owner's callback must not run when the reused tween completes.
        Assert.Equal(0, completions);
        // A tween inside a sequence belongs to it and cannot be let go for reuse on its own.
        Assert.Throws<InvalidOperationException>(() => _tweens.Sequence().Append(_tweens.To(() => value, v => value = v, 1f, 1f)).Tweens.First().Recyclable());
    }
}
