using Kestrow.Views.Audio;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Raises the beat flags of the running beat clocks: reads the audio clock once a frame and, for each clock whose beat
/// fell, flags a new Audio entity with the clock's beat type. The flags are unique, but set straight on new entities:
/// two clocks of one type that beat in the same frame make two entities, and their listeners hear both.
/// </summary>
public sealed class BeatCounterSystem(Contexts contexts, Func<double>? clock = null) : AudioClockSystem(contexts, AudioMatcher.BeatCounter, clock)
{
    protected override void Tick(List<AudioEntity> clocks, double now)
    {
        for (var i = 0; i < clocks.Count; i++)
        {
            if (clocks[i].beatCounter.value is { } counter && counter.CheckBeat(now)) Raise(counter.BeatType);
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
