using Platform.Audio;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Audio;

/// <summary>
/// A rhythm clock: steps through <see cref="BeatValues"/> at <see cref="Bpm"/> (times <see cref="BeatScalar"/>) on the
/// audio clock, wrapping to the first after the last. While an Audio entity holds one, each step raises <c>BeatPattern</c>.
/// </summary>
[Audio]
public sealed class PatternCounter
{
    public AudioClip? AudioClip;
    public float Bpm = 120;
    public BeatValue[] BeatValues = [];
    public int BeatScalar = 1;

    private float[] _samplePeriods = [];
    private int _sequenceIndex;
    private float _currentSample;
    private float _nextBeatSample;

    public int SequenceIndex => _sequenceIndex;

    /// <summary>Starts the rhythm now, on the host's audio clock.</summary>
    public void Initialize(Contexts contexts) => Initialize(BeatCounter.DspTime);

    /// <summary>Starts the rhythm at <paramref name="dspTime"/> on the audio clock.</summary>
    public void Initialize(double dspTime)
    {
        var rate = BeatDecimalValues.SampleRate(AudioClip);
        _samplePeriods = new float[BeatValues.Length];
        for (var i = 0; i < BeatValues.Length; i++) _samplePeriods[i] = BeatDecimalValues.SamplePeriod(Bpm, BeatValues[i], rate) * BeatScalar;
        _nextBeatSample = (float)(dspTime * rate);
        _sequenceIndex = 0;
    }

    /// <summary>Whether the next step fell by <paramref name="dspTime"/>; an empty rhythm never steps.</summary>
    public bool CheckBeat(double dspTime)
    {
        if (_samplePeriods.Length == 0) return false;
        _currentSample = (float)(BeatDecimalValues.SampleRate(AudioClip) * dspTime);
        if (_nextBeatSample > _currentSample) return false;
        _nextBeatSample += _samplePeriods[_sequenceIndex];
        _sequenceIndex = (_sequenceIndex + 1) % _samplePeriods.Length;
        return true;
    }
}
