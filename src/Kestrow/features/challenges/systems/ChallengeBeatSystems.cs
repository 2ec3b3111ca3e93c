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
/// Raises the beat flags of the running beat clocks: reads the audio clock once a frame and, for each clock whose beat
/// fell, flags a new Audio entity with the clock's beat type. The flags are one a context, so clocks of one type that
/// beat in the same frame share one entity.
/// </summary>
public sealed class BeatCounterSystem : IExecuteSystem, IIdleSystem
{
    private readonly AudioContext _audio;
    private readonly IGroup<AudioEntity> _counters;
    private readonly Func<double> _clock;
    private readonly List<AudioEntity> _buffer = new();

    public IWakeSignal WakeSignal => _counters;

    public bool IsIdle => _counters.count == 0;

    public BeatCounterSystem(Contexts contexts, Func<double>? clock = null)
    {
        _audio = contexts.audio;
        _counters = contexts.audio.GetGroup(AudioMatcher.BeatCounter);
        _clock = clock ?? (() => BeatClock.DspTime);
    }

    public void Execute()
    {
        if (_counters.count == 0) return;
        var now = _clock();
        var raised = 0;
        _counters.GetEntities(_buffer);
        for (var i = 0; i < _buffer.Count; i++)
        {
            var counter = _buffer[i].beatCounter.value;
            if (counter is null || !counter.CheckBeat(now)) continue;
            var bit = 1 << (int)counter.BeatType;
            if ((raised & bit) != 0) continue;
            raised |= bit;
            Raise(counter.BeatType);
        }
    }

    private void Raise(BeatType type)
    {
        var entity = _audio.CreateEntity();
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
public sealed class PatternCounterSystem : IExecuteSystem, IIdleSystem
{
    private readonly AudioContext _audio;
    private readonly IGroup<AudioEntity> _counters;
    private readonly Func<double> _clock;
    private readonly List<AudioEntity> _buffer = new();

    public IWakeSignal WakeSignal => _counters;

    public bool IsIdle => _counters.count == 0;

    public PatternCounterSystem(Contexts contexts, Func<double>? clock = null)
    {
        _audio = contexts.audio;
        _counters = contexts.audio.GetGroup(AudioMatcher.PatternCounter);
        _clock = clock ?? (() => BeatClock.DspTime);
    }

    public void Execute()
    {
        if (_counters.count == 0) return;
        var now = _clock();
        var stepped = false;
        _counters.GetEntities(_buffer);
        for (var i = 0; i < _buffer.Count; i++)
            stepped |= _buffer[i].patternCounter.value is { } counter && counter.CheckBeat(now);
        if (stepped) _audio.CreateEntity().isBeatPattern = true;
    }
}
