using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Levels;

/// <summary>
/// A level in play that nobody touches runs its frames without allocating on the main thread: over 50 s of frames the
/// play time is replaced and saved every second and the countdowns tick, and none of that may make garbage each second.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void Idle_frames_of_the_first_level_allocate_next_to_nothing()
    {
        using var game = GameHarness.Boot();
        // The level's start settles, and a first round of every second's work has run.
        game.RunFrames(300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(3000);
        // Each per-second countdown text written every second made about 90 B a second (4.7 KB here); a system of the
        // first level still makes about 300 B in these 50 s, a few objects, which is all this bound lets through.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
    }
}
