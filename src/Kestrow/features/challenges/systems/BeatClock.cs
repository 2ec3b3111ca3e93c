using Kestrow.Views.Audio;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The audio clock the beat clocks read: the host's, 0 without one.</summary>
public static class BeatClock
{
    public static double DspTime => BeatCounter.DspTime;

    /// <summary>A running clock on a new Audio entity, started now.</summary>
    public static AudioEntity Start(AudioContext audio, BeatCounter counter, Func<double>? clock = null)
    {
        counter.Initialize((clock ?? (() => DspTime))());
        var entity = audio.CreateEntity();
        entity.AddBeatCounter(counter);
        return entity;
    }

    /// <summary>A running rhythm on a new Audio entity, started now.</summary>
    public static AudioEntity Start(AudioContext audio, PatternCounter counter, Func<double>? clock = null)
    {
        counter.Initialize((clock ?? (() => DspTime))());
        var entity = audio.CreateEntity();
        entity.AddPatternCounter(counter);
        return entity;
    }
}
