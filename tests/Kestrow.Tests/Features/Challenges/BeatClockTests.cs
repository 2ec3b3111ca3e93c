/*
 * Drives beat and rhythm clocks with times the tests supply, so no audio is played. Most tests
 * build a counter, call Initialize(0) and pass CheckBeat to Beats, which polls it in 1 ms steps
 * and collects the times that answered true. The last test goes one level up: it starts clocks as
 * entities, runs the two counter systems by hand and counts the flag entities. CheckBeat moves the
 * counter on when it reports a beat, so each scan needs a freshly initialized counter and rising
 * times.
 */
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Views.Audio;
using Platform.Audio;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The beat and rhythm clocks on the audio clock, and the beat flags their systems raise.</summary>
public sealed class BeatClockTests
{
    /// <summary>
    /// The expected sample counts rest on the rate of 48000 alone: at 120 bpm a quarter note lasts
    /// 0.5 s, so 24000 samples.
    /// </summary>
    private static readonly AudioClip Clip48k = new("beat", new float[1], 48000);

    /// <summary>The clock times (seconds, 1 ms steps) at which <paramref name="check"/> reports a beat up to <paramref name="until"/>.</summary>
    private static List<double> Beats(Func<double, bool> check, double until)
    {
        var beats = new List<double>();
        // The end is included, and whole milliseconds are counted and then divided, so the steps
        // gather no rounding error. The polled time can be up to one step after the beat was due,
        // hence the tolerance of 0.0015 s in the comparisons.
        for (var ms = 0; ms <= until * 1000; ms++)
            if (check(ms / 1000.0)) beats.Add(ms / 1000.0);
        return beats;
    }

    /// <summary>
    /// No Bpm is set, so the rows also pin the default tempo of 120. A dotted note lasts one and a
    /// half times the plain one: an eighth is 12000 samples, dotted 18000.
    /// </summary>
    [Theory]
    [InlineData(BeatValue.QuarterBeat, 24000f)]
    [InlineData(BeatValue.EighthDottedBeat, 18000f)]
    [InlineData(BeatValue.QuarterDottedBeat, 36000f)]
    [InlineData(BeatValue.WholeBeat, 96000f)]
    public void At_120_bpm_on_a_48k_clip_a_beat_lasts_its_note(BeatValue value, float samples)
    {
        var counter = new BeatCounter { AudioClip = Clip48k, BeatValue = value };
        counter.Initialize(0);
        Assert.Equal(samples, counter.SamplePeriod, 1f);
        var seconds = samples / 48000.0;
        // Scanning for two and a half periods takes in the beats at zero, one and two periods and
        // stops before the third, so an extra or a missing beat fails as well.
        Assert.Equal(new[] { 0, seconds, 2 * seconds }, Beats(counter.CheckBeat, 2.5 * seconds), new ToleranceComparer(0.0015));
    }

    [Fact]
    public void An_offset_delays_each_beat_and_a_negative_one_takes_it_from_the_period()
    {
        var eighth = new BeatCounter { AudioClip = Clip48k, BeatOffset = BeatValue.EighthBeat };
        eighth.Initialize(0);
        Assert.Equal(12000f, eighth.SampleOffset, 1f);
        Assert.Equal(new[] { 0.25, 0.75 }, Beats(eighth.CheckBeat, 1.0), new ToleranceComparer(0.0015));

        // The scalar of 2 stretches both notes: the quarter period becomes 48000 samples and the
        // sixteenth offset 6000 * 2 = 12000. Being negative, it is taken from the period: 48000 -
        // 12000 = 36000.
        var negative = new BeatCounter { AudioClip = Clip48k, BeatOffset = BeatValue.SixteenthBeat, NegativeBeatOffset = true, BeatScalar = 2 };
        negative.Initialize(0);
        Assert.Equal((48000f, 36000f), (negative.SamplePeriod, negative.SampleOffset));
    }

    [Fact]
    public void A_late_frame_catches_up_one_beat_a_call()
    {
        var counter = new BeatCounter { AudioClip = Clip48k };
        counter.Initialize(0);
        // Beats were due at 0, 0.5, 1 and 1.5 s: one each call, then none until 2 s.
        Assert.Equal(new[] { true, true, true, true, false }, Enumerable.Range(0, 5).Select(_ => counter.CheckBeat(1.6)));
    }

    /// <summary>
    /// Zero and negative tempos, the None note and a value outside the enum must all pass through
    /// Initialize without throwing and then stay silent.
    /// </summary>
    [Theory]
    [InlineData(0f, BeatValue.QuarterBeat)]
    [InlineData(-60f, BeatValue.QuarterBeat)]
    [InlineData(120f, BeatValue.None)]
    [InlineData(120f, (BeatValue)42)]
    public void A_clock_without_a_tempo_or_a_note_never_beats(float bpm, BeatValue value)
    {
        var counter = new BeatCounter { AudioClip = Clip48k, Bpm = bpm, BeatValue = value };
        counter.Initialize(0);
        Assert.Empty(Beats(counter.CheckBeat, 3));
    }

    [Fact]
    public void A_rhythm_steps_through_its_notes_and_repeats()
    {
        var pattern = new PatternCounter { AudioClip = Clip48k, BeatValues = [BeatValue.QuarterBeat, BeatValue.EighthBeat, BeatValue.EighthBeat] };
        pattern.Initialize(0);
        // The notes last 0.5, 0.25 and 0.25 s, so the pattern starts again every second. Six beats
        // by 1.8 s are two full passes, which is why the index is back at 0.
        Assert.Equal(new[] { 0, 0.5, 0.75, 1.0, 1.5, 1.75 }, Beats(pattern.CheckBeat, 1.8), new ToleranceComparer(0.0015));
        Assert.Equal(0, pattern.SequenceIndex);
        var empty = new PatternCounter { AudioClip = Clip48k };
        empty.Initialize(0);
        Assert.Empty(Beats(empty.CheckBeat, 1));
    }

    [Fact]
    public void The_systems_raise_one_flag_entity_for_each_clock_that_beats()
    {
        var contexts = new global::Kestrow.Contexts();
        // The lambdas capture the variable itself, so assigning it later moves the time for both
        // systems and all the clocks.
        var now = 0.0;
        var beats = new BeatCounterSystem(contexts, () => now);
        var patterns = new PatternCounterSystem(contexts, () => now);
        BeatClock.Start(contexts.audio, new BeatCounter { AudioClip = Clip48k }, () => now);
        BeatClock.Start(contexts.audio, new BeatCounter { AudioClip = Clip48k }, () => now);
        BeatClock.Start(contexts.audio, new BeatCounter { AudioClip = Clip48k, BeatType = BeatType.DownBeat }, () => now);
        BeatClock.Start(contexts.audio, new PatternCounter { AudioClip = Clip48k, BeatValues = [BeatValue.HalfBeat] }, () => now);
        BeatClock.Start(contexts.audio, new PatternCounter { AudioClip = Clip48k, BeatValues = [BeatValue.HalfBeat] }, () => now);
        var flags = contexts.audio.GetGroup(AudioMatcher.AnyOf(AudioMatcher.OnBeat, AudioMatcher.DownBeat, AudioMatcher.BeatPattern));

        beats.Execute();
        patterns.Execute();
        // Two on-beat clocks beat together: two entities, though the flag is unique.
        Assert.Equal(2, contexts.audio.GetGroup(AudioMatcher.OnBeat).count);
        Assert.Single(contexts.audio.GetGroup(AudioMatcher.DownBeat).GetEntities());
        Assert.Equal(2, contexts.audio.GetGroup(AudioMatcher.BeatPattern).count);
        // Clears the first round, so that whatever the group holds after the next run was raised
        // by that run.
        foreach (var entity in flags.GetEntities()) entity.Destroy();

        // At 0.3 s nothing is due: the quarter clocks beat next at 0.5 s and the half-note
        // patterns at 1 s.
        now = 0.3;
        beats.Execute();
        patterns.Execute();
        Assert.Empty(flags.GetEntities());
    }

    private sealed class ToleranceComparer(double tolerance) : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(double value) => 0;
    }
}
