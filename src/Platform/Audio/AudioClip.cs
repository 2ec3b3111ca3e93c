namespace Platform.Audio;

/// <summary>
/// A sound as interleaved 32-bit float samples in [−1, 1] (procedural or decoded). Immutable; backends may
/// upload it once and reuse it by reference.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Sample rate must be positive.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips have one or two channels.");
        if (samples.Length % channels != 0) throw new ArgumentException("Sample count must be a multiple of the channel count.", nameof(samples));
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A mono clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="wave"/>(t), clamped to [−1, 1].</summary>
    public static AudioClip Synthesize(string name, float seconds, int sampleRate, Func<float, float> wave)
    {
        var count = Math.Max(0, (int)MathF.Round(seconds * sampleRate));
        var samples = new float[count];
        for (var i = 0; i < count; i++) samples[i] = Math.Clamp(wave((float)i / sampleRate), -1f, 1f);
        return new AudioClip(name, samples, sampleRate);
    }

    public override string ToString() => Name;
}
