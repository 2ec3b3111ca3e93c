using Platform.Audio;

namespace Kestrow.Views.Audio;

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
