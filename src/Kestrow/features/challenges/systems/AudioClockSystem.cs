using Varnix;

namespace Kestrow.Features.Challenges.Systems;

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
