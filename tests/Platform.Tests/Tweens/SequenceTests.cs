/*
 * Checks how a sequence lays tweens, intervals and callbacks on one timeline and plays them as the
 * manager's clock moves. A test builds the sequence first, then advances time with Step and looks
 * at the driven locals or at the shared event list. Building has to come before the first step,
 * because a sequence that has started takes no more elements. xUnit makes a new instance for each
 * test, so the manager and the list start out empty.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class SequenceTests
{
    private readonly TweenManager _tweens = new();
    private readonly List<string> _events = new();

    /// <summary>
    /// Linear easing makes the value follow elapsed time directly, so the expected numbers can be
    /// worked out by hand.
    /// </summary>
    private Tweener<float> Linear(Func<float> get, Action<float> set, float end, float duration) =>
        _tweens.To(get, set, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Gives scaled and real time the same delta, so it makes no difference here which of the two a
    /// tween listens to.
    /// </summary>
    private void Step(float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++) _tweens.Update(seconds, seconds);
    }

    [Fact]
    public void Append_join_and_insert_place_elements_on_the_timeline()
    {
        float a = 0, b = 0, c = 0;
        // a runs 0–1 and b, joined to it, 0–2; c is appended at 2 and ends at 3. The insert covers
        // 0.5–0.6 and so adds no length.
        var sequence = _tweens.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 1f))
            .Join(Linear(() => b, v => b = v, 1f, 2f))
            .Append(Linear(() => c, v => c = v, 1f, 1f))
            .Insert(0.5f, _tweens.To(() => 0f, _ => { }, 1f, 0.1f).OnStart(() => _events.Add("insert")));

        Assert.Equal(3f, sequence.Duration);
        Step(0.5f);
        Assert.Equal((0.5f, 0.25f, 0f), (a, b, c));
        Assert.Equal(["insert"], _events);
        Step(2f);
        // The appended tween starts after the longest joined one ended.
        Assert.Equal((1f, 1f, 0.5f), (a, b, c));
        Step(1f);
        Assert.Equal(1f, c);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Appended_tween_reads_its_start_when_its_turn_comes()
    {
        var x = 0f;
        _tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 10f, 1f))
            .Append(Linear(() => x, v => x = v, 20f, 1f));
        // One step crosses the boundary at 1 s, so the first tween must be set to its end, 10,
        // before the second reads its start. Half of 10 → 20 is 15; a start read at creation would
        // give 10.
        Step(1.5f);
        Assert.Equal(15f, x, 4);
    }

    [Fact]
    public void Intervals_and_callbacks_fire_at_their_time_even_when_a_frame_jumps_past()
    {
        var sequence = _tweens.Sequence()
            .AppendCallback(() => _events.Add("at 0"))
            .AppendInterval(1f)
            .AppendCallback(() => _events.Add("at 1"))
            .InsertCallback(0.5f, () => _events.Add("at 0.5"))
            .AppendInterval(1f)
            .OnComplete(() => _events.Add("complete"));

        Step(0.1f);
        Assert.Equal(["at 0"], _events);
        // The clock goes from 0.1 to 1.6 and passes two callbacks in one frame. They fire by time,
        // although the one at 0.5 was added last.
        Step(1.5f);
        Assert.Equal(["at 0", "at 0.5", "at 1"], _events);
        Step(1f);
        Assert.Equal("complete", _events[^1]);
        Assert.Equal(2f, sequence.Duration);
    }

    [Fact]
    public void Callbacks_placed_out_of_order_fire_in_time_order_and_those_at_one_time_in_the_order_added()
    {
        _tweens.Sequence()
            .InsertCallback(1f, () => _events.Add("1 first"))
            .InsertCallback(0.2f, () => _events.Add("0.2"))
            .InsertCallback(1f, () => _events.Add("1 second"))
            .InsertCallback(0f, () => _events.Add("0"))
            .InsertCallback(1f, () => _events.Add("1 third"))
            .InsertCallback(0.5f, () => _events.Add("0.5"));
        // A single step passes all six, so the order comes from the sequence alone. The three at 1
        // s need a sort that keeps equal times in the order added.
        Step(2f);
        Assert.Equal(["0", "0.2", "0.5", "1 first", "1 second", "1 third"], _events);
    }

    [Fact]
    public void Join_callback_fires_at_the_start_of_the_last_element()
    {
        _tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(_tweens.To(() => 0f, _ => { }, 1f, 1f))
            .JoinCallback(() => _events.Add("joined"));
        // The last element begins at 0.5, after the interval: at 0.4 nothing may fire yet, at 0.6
        // the callback is due.
        Step(0.4f);
        Assert.Empty(_events);
        Step(0.2f);
        Assert.Equal(["joined"], _events);
    }

    [Fact]
    public void Nested_tween_delay_moves_its_start()
    {
        var x = 0f;
        var sequence = _tweens.Sequence().Append(Linear(() => x, v => x = v, 1f, 1f).SetDelay(0.5f));
        // The delay counts as part of the element's length, 0.5 + 1. At 1 s the tween is therefore
        // only halfway.
        Assert.Equal(1.5f, sequence.Duration);
        Step(1f);
        Assert.Equal(0.5f, x, 4);
    }

    [Fact]
    public void Restart_loops_replay_children_and_callbacks_each_cycle()
    {
        var x = 0f;
        var sequence = _tweens.Sequence()
            .AppendCallback(() => _events.Add("begin"))
            .Append(Linear(() => x, v => x = v, 1f, 1f))
            .SetLoops(3);
        Step(0.5f);
        Assert.Equal(0.5f, x, 4);
        // At 1.5 s the second cycle is half done. The child has to go back to its first start, 0;
        // reading x afresh would find 1 and leave nothing to animate.
        Step(1f);
        Assert.Equal(0.5f, x, 4);
        Assert.Equal(["begin", "begin"], _events);
        Step(2f);
        Assert.Equal(1f, x);
        Assert.Equal(3, _events.Count);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_the_start()
    {
        var x = 0f;
        _tweens.Sequence().Append(Linear(() => x, v => x = v, 4f, 1f)).SetLoops(2, LoopType.Yoyo);
        Step(1.25f);
        // The second cycle runs backwards: 0.25 s into it, three quarters of 4 remain.
        Assert.Equal(3f, x, 4);
        Step(1f);
        Assert.Equal(0f, x, 4);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_without_completing_them()
    {
        var x = 0f;
        var child = Linear(() => x, v => x = v, 1f, 1f).OnComplete(() => _events.Add("child complete")).OnKill(() => _events.Add("child kill"));
        var sequence = _tweens.Sequence().Append(child).AppendCallback(() => _events.Add("callback"));
        Step(0.5f);
        // Halfway through the child: its kill callback runs, but neither its completion nor the
        // sequence callback at 1 s may follow, even when time moves on.
        sequence.Kill();
        Step(1f);
        Assert.Equal(0.5f, x, 4);
        Assert.Equal(["child kill"], _events);
        Assert.False(child.IsActive);
    }

    [Fact]
    public void Complete_runs_the_rest_of_the_timeline_with_callbacks()
    {
        var x = 0f;
        var sequence = _tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 1f))
            .AppendCallback(() => _events.Add("end callback"))
            .AppendInterval(3f);
        // Called before a single update, so the whole timeline, the 3 s interval included, has to
        // be run through within this call.
        sequence.Complete();
        Assert.Equal(1f, x);
        Assert.Equal(["end callback"], _events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Nested_tweens_cannot_be_controlled_or_reused()
    {
        var child = _tweens.To(() => 0f, _ => { }, 1f, 1f);
        var sequence = _tweens.Sequence().Append(child);
        // Has no effect, as the sequence now owns the child; otherwise its timeline would be left
        // with a dead element.
        child.Kill();
        Assert.True(child.IsActive);
        Assert.Throws<InvalidOperationException>(() => _tweens.Sequence().Append(child));
        // Starting the sequence is what closes it to further elements.
        Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    [Fact]
    public void Delayed_call_runs_on_real_time_by_default()
    {
        _tweens.DelayedCall(1f, () => _events.Add("called"));
        // Scaled time stands still as in a paused game; only the real 0.6 + 0.6 s carry the call
        // past its 1 s.
        _tweens.Update(0f, 0.6f);
        _tweens.Update(0f, 0.6f);
        Assert.Equal(["called"], _events);
    }

    [Fact]
    public void A_callback_at_the_end_fires_when_the_steps_before_it_add_up_past_the_single_precision_length()
    {
        // 0.4 + 0.75 + 0.5 + 0.5 + 0.4 as placed lies just above the same sum rounded to single precision.
        var sequence = _tweens.Sequence();
        foreach (var length in new[] { 0.4f, 0.75f, 0.5f, 0.5f, 0.4f }) sequence.AppendInterval(length);
        sequence.AppendCallback(() => _events.Add("end"));

        // 60 × 0.05 is about 3 s, well over the 2.55 s length. The sequence may finish on the
        // rounded length, and the callback lying a hair beyond it must still fire.
        Step(0.05f, 60);

        Assert.True(sequence.IsComplete);
        Assert.Equal(["end"], _events);
    }
}
