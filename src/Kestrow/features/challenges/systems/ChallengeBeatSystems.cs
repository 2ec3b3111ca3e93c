using Kestrow.Views.Audio;
using Platform.Core;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The audio clock the beat clocks read: the host's, 0 without one.</summary>
public static class BeatClock
{
    public static double DspTime => GameHost.Current?.Audio.DspTime ?? 0;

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

/// <summary>
/// What the two clock systems share: the running clocks of one kind on Audio entities, the audio clock read once a
/// frame while any runs, and sleep while none does.
/// </summary>
public abstract class AudioClockSystem(Contexts contexts, IMatcher<AudioEntity> counters, Func<double>? clock) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<AudioEntity> _counters = contexts.audio.GetGroup(counters);
    private readonly Func<double> _clock = clock ?? (() => BeatClock.DspTime);
    private readonly List<AudioEntity> _buffer = new();

    protected AudioContext Audio { get; } = contexts.audio;

    public IWakeSignal WakeSignal => _counters;

    public bool IsIdle => _counters.count == 0;

    public void Execute()
    {
        if (_counters.count == 0) return;
        var now = _clock();
        _counters.GetEntities(_buffer);
        Tick(_buffer, now);
    }

    /// <summary>One frame of the running clocks at <paramref name="now"/>.</summary>
    protected abstract void Tick(List<AudioEntity> clocks, double now);
}

/// <summary>
/// Raises the beat flags of the running beat clocks: reads the audio clock once a frame and, for each clock whose beat
/// fell, flags a new Audio entity with the clock's beat type. The flags are one a context, so clocks of one type that
/// beat in the same frame share one entity.
/// </summary>
public sealed class BeatCounterSystem(Contexts contexts, Func<double>? clock = null) : AudioClockSystem(contexts, AudioMatcher.BeatCounter, clock)
{
    protected override void Tick(List<AudioEntity> clocks, double now)
    {
        var raised = 0;
        for (var i = 0; i < clocks.Count; i++)
        {
            var counter = clocks[i].beatCounter.value;
            if (counter is null || !counter.CheckBeat(now)) continue;
            var bit = 1 << (int)counter.BeatType;
            if ((raised & bit) != 0) continue;
            raised |= bit;
            Raise(counter.BeatType);
        }
    }

    private void Raise(BeatType type)
    {
        var entity = Audio.CreateEntity();
        switch (type)
        {
            case BeatType.OffBeat: entity.isOffBeat = true; break;
            case BeatType.UpBeat: entity.isUpBeat = true; break;
            case BeatType.DownBeat: entity.isDownBeat = true; break;
            default: entity.isOnBeat = true; break;
        }
    }
}

/// <summary>Raises <c>BeatPattern</c> on a new Audio entity in each frame in which a running rhythm steps (one entity however many step).</summary>
public sealed class PatternCounterSystem(Contexts contexts, Func<double>? clock = null) : AudioClockSystem(contexts, AudioMatcher.PatternCounter, clock)
{
    protected override void Tick(List<AudioEntity> clocks, double now)
    {
        var stepped = false;
        for (var i = 0; i < clocks.Count; i++)
            stepped |= clocks[i].patternCounter.value is { } counter && counter.CheckBeat(now);
        if (stepped) Audio.CreateEntity().isBeatPattern = true;
    }
}
