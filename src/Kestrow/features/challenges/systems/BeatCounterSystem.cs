using Kestrow.Views.Audio;

namespace Kestrow.Features.Challenges.Systems;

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
