using Platform.Audio;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Audio;

/// <summary>Note lengths of the beat clocks, named by the note a beat lasts.</summary>
public enum BeatValue
{
    None = 0,
    SixteenthBeat = 1,
    SixteenthDottedBeat = 2,
    EighthBeat = 3,
    EighthDottedBeat = 4,
    QuarterBeat = 5,
    QuarterDottedBeat = 6,
    HalfBeat = 7,
    HalfDottedBeat = 8,
    WholeBeat = 9,
    WholeDottedBeat = 10,
}

/// <summary>Which beat flag a beat clock raises.</summary>
public enum BeatType
{
    OffBeat = 0,
    OnBeat = 1,
    UpBeat = 2,
    DownBeat = 3,
}

/// <summary>Beats per quarter note of each <see cref="BeatValue"/>, indexed by its number.</summary>
public static class BeatDecimalValues
{
    /// <summary>A dotted note lasts this many times its plain note.</summary>
    public const float DottedBeatModifier = 1.5f;

    public static readonly float[] Values = [0f, 4f, 8f / 3f, 2f, 4f / 3f, 1f, 2f / 3f, 0.5f, 1f / 3f, 0.25f, 1f / 6f];

    /// <summary>The samples one beat of <paramref name="value"/> lasts at <paramref name="bpm"/>; infinite for <see cref="BeatValue.None"/>, a value off the table or a tempo of zero or less.</summary>
    public static float SamplePeriod(float bpm, BeatValue value, float sampleRate)
    {
        var index = (int)value;
        var beats = index >= 0 && index < Values.Length ? Values[index] : 0f;
        return bpm > 0 && beats > 0 ? 60f / (bpm * beats) * sampleRate : float.PositiveInfinity;
    }

    /// <summary>The clock's unit: the clip's sample rate, else the game's synthesised rate.</summary>
    public static float SampleRate(AudioClip? clip) => clip is { SampleRate: > 0 } ? clip.SampleRate : GameSounds.SampleRate;
}

/// <summary>
/// A beat clock: every beat of <see cref="BeatValue"/> at <see cref="Bpm"/> (times <see cref="BeatScalar"/>, shifted by
/// <see cref="BeatOffset"/>) on the audio clock. While an Audio entity holds one, each beat raises the flag of its
/// <see cref="BeatType"/>. <see cref="Initialize"/> starts it at the given clock time.
/// </summary>
[Audio]
public sealed class BeatCounter
{
    private static readonly Logger Logger = Log.For<BeatCounter>();

    public AudioClip? AudioClip;
    public float Bpm = 120;
    public BeatType BeatType = BeatType.OnBeat;
    public BeatValue BeatValue = BeatValue.QuarterBeat;
    public int BeatScalar = 1;
    public BeatValue BeatOffset = BeatValue.None;
    public bool NegativeBeatOffset;

    private float _samplePeriod;
    private float _sampleOffset;
    private float _currentSample;
    private float _nextBeatSample;

    public float SamplePeriod => _samplePeriod;

    public float SampleOffset => _sampleOffset;

    public void Initialize(double dspTime)
    {
        var rate = BeatDecimalValues.SampleRate(AudioClip);
        _samplePeriod = BeatDecimalValues.SamplePeriod(Bpm, BeatValue, rate);
        if (float.IsPositiveInfinity(_samplePeriod)) Logger.Warn($"A beat clock of {Bpm} bpm and {BeatValue} never beats.");
        _sampleOffset = 0;
        if (BeatOffset != BeatValue.None)
        {
            _sampleOffset = BeatDecimalValues.SamplePeriod(Bpm, BeatOffset, rate);
            if (float.IsPositiveInfinity(_sampleOffset)) _sampleOffset = 0;
            if (NegativeBeatOffset) _sampleOffset = _samplePeriod - _sampleOffset;
        }
        _samplePeriod *= BeatScalar;
        _sampleOffset *= BeatScalar;
        _nextBeatSample = (float)(dspTime * rate);
    }

    /// <summary>Whether a beat fell by <paramref name="dspTime"/>; at most one a call, so a late frame catches up a beat a frame.</summary>
    public bool CheckBeat(double dspTime)
    {
        if (!(_samplePeriod > 0) || float.IsPositiveInfinity(_samplePeriod)) return false;
        _currentSample = (float)(BeatDecimalValues.SampleRate(AudioClip) * dspTime);
        if (_currentSample < _nextBeatSample + _sampleOffset) return false;
        _nextBeatSample += _samplePeriod;
        return true;
    }
}
