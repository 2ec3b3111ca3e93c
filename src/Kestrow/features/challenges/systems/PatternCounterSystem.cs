
namespace Kestrow.Features.Challenges.Systems;

/// <summary>Raises <c>BeatPattern</c> on a new Audio entity for each running rhythm that steps in the frame.</summary>
public sealed class PatternCounterSystem(Contexts contexts, Func<double>? clock = null) : AudioClockSystem(contexts, AudioMatcher.PatternCounter, clock)
{
    protected override void Tick(List<AudioEntity> clocks, double now)
    {
        for (var i = 0; i < clocks.Count; i++)
        {
            if (clocks[i].patternCounter.value is { } counter && counter.CheckBeat(now)) Audio.CreateEntity().isBeatPattern = true;
        }
    }
}
