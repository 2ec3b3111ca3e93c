/*
 * Tests text patterns with one argument and the helpers built on tweens and sequences. The tween
 * tests own their TweenManager and call Update with chosen steps, so each position follows from
 * the sum of those steps and no real time passes.
 */
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Localization;

namespace Vexmoor.Utils.Tests;

public class TextAndTweenTests
{
    /// <summary>
    /// A foreign implementation of the interface, used to show that ToText0 accepts only the kinds
    /// it knows.
    /// </summary>
    private sealed class OtherText1 : IText1;

    [Fact]
    public void One_argument_texts_format_their_pattern_and_other_kinds_are_refused()
    {
        Assert.Equal("x3", ((IStaticText0)StaticText1.LowercaseCharacterXAndTheElement.ToText0(3)).Value);
        Assert.Equal("+250", StaticText1.CharacterPlusAndTheElement.ToStaticString(250));
        Assert.Equal("text1", Assert.Throws<ArgumentOutOfRangeException>(() => new OtherText1().ToText0(1)).ParamName);
    }

    [Fact]
    public async Task Playing_a_tween_ends_when_it_completes_or_is_cancelled_where_it_stands()
    {
        var manager = new TweenManager();
        var value = 0f;
        var tween = manager.To(() => value, v => value = v, 10f, 1f);
        tween.Pause();
        // With a token cancelled beforehand the call returns a completed task and leaves the tween
        // paused.
        Assert.True(tween.PlayAsync(new CancellationToken(canceled: true)).IsCompleted);
        Assert.False(tween.IsPlaying);

        using var cancel = new CancellationTokenSource();
        var playing = tween.PlayAsync(cancel.Token);
        manager.Update(0.5f, 0.5f);
        Assert.False(playing.IsCompleted);
        // Cancelling half way through the one-second tween ends it for good and leaves the value
        // where it was, neither reset to 0 nor moved to 10.
        cancel.Cancel();
        await playing;
        Assert.False(tween.IsActive);
        Assert.InRange(value, 0.1f, 9.9f);

        var instant = manager.To(() => value, v => value = v, 10f, 1f);
        await instant.PlayAsync(instantly: true, CancellationToken.None);
        Assert.Equal(10f, value);
        Assert.Equal(-1, manager.To(() => value, v => value = v, 1f, 1f).SetLoopInfinitely().Loops);
        Assert.Equal(int.MaxValue, manager.To(() => value, v => value = v, 1f, 1f).SetMaxLoops().Loops);
    }

    [Fact]
    public void A_sequence_callback_on_a_destroyed_object_does_nothing()
    {
        var manager = new TweenManager();
        var target = new SceneObject("target");
        var sequence = manager.Sequence().AppendInterval(0.5f).AppendSceneObjectSetActive(target, false);
        // Destroyed before the callback is due at 0.5 seconds; the sequence must still run to its
        // end.
        target.Destroy();
        manager.Update(1f, 1f);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_joined_callback_fires_at_the_start_of_the_last_element_and_a_timer_sets_the_position()
    {
        var manager = new TweenManager();
        var value = 0f;
        var target = new SceneObject("target");
        var firedAt = -1f;
        var elapsed = 0f;
        var sequence = manager.Sequence()
            .AppendInterval(0.5f)
            .Append(manager.To(() => value, v => value = v, 1f, 1f))
            .JoinSceneObjectSetActive(target, false);
        // Joined callbacks start with the last appended element, at 0.5 seconds, not at its end.
        // They add no length, so the duration stays 0.5 + 1 = 1.5.
        SequenceExtensions.JoinCallback(sequence, () => firedAt = elapsed);
        for (var i = 0; i < 8; i++)
        {
            // Advanced before Update, so that a callback fired within this step reads the time the
            // step ends at.
            elapsed += 0.25f;
            manager.Update(0.25f, 0.25f);
            if (i == 1) Assert.False(target.ActiveSelf);
        }
        Assert.Equal(0.5f, firedAt);
        Assert.Equal(1.5f, sequence.Duration);

        var clock = new ManualClock { Time = TimeSpan.FromSeconds(3) };
        var timer = TimeSourceTimer.FromStarted(clock);
        var looping = manager.To(() => value, v => value = v, 10f, 1f).SetLoops(4, LoopType.Restart);
        // A timer that was never started puts the tween at position 0.
        Assert.Equal(0, looping.SyncPosition(new TimeSourceTimer(clock)).Position);
        clock.Time = TimeSpan.FromSeconds(5.25);
        // The timer shows 5.25 - 3 = 2.25 seconds. The position runs on across loops, so with
        // one-second loops it means two completed and a quarter of the third.
        Assert.Equal(2.25, looping.SyncPosition(timer).Position, 3);
        Assert.Equal(2, looping.CompletedLoops);
    }

    private sealed class ManualClock : ITimeSource
    {
        public TimeSpan Time { get; set; }
    }
}
