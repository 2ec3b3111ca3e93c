
namespace Kestrow.Features.Challenges.Systems;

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
