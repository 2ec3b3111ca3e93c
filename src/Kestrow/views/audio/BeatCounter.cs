using Platform.Audio;
using Platform.Core;
using Platform.Logging;

namespace Kestrow.Views.Audio;

/// <summary>
/// A beat clock: every beat of <see cref="BeatValue"/> at <see cref="Bpm"/> (times <see cref="BeatScalar"/>, shifted by
/// <see cref="BeatOffset"/>) on the audio clock. While an Audio entity holds one, each beat raises the flag of its
/// <see cref="BeatType"/>. <see cref="Initialize()"/> starts it now.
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

    /// <summary>The audio clock the beat clocks run on (seconds): the host's, 0 without one.</summary>
    public static double DspTime => GameHost.Current?.Audio.DspTime ?? 0;

    /// <summary>Starts the clock now, on the host's audio clock.</summary>
    public void Initialize() => Initialize(DspTime);

    /// <summary>Starts the clock at <paramref name="dspTime"/> on the audio clock.</summary>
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
