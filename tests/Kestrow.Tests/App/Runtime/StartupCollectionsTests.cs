using Kestrow.App.Runtime;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.App.Runtime;

/// <summary>
/// The collector held off at the program's start: it holds through the frame that switches the game in and the first
/// game frame, and runs again from the frame after. The hold is the whole process's, so the test runs alone.
/// </summary>
[Collection(SharedServicesCollection.Name)]
public sealed class StartupCollectionsTests
{
    [Fact]
    public void The_collector_held_at_the_start_runs_again_in_the_frame_after_the_first_game_frame()
    {
        StartupCollections.Begin();
        try
        {
            Assert.True(StartupCollections.Holding);
            using var app = AppHarness.Create();
            app.RunUntil(() => app.Contexts.app.isGameReady, what: "the game switched in");
            Assert.True(StartupCollections.Holding);

            app.RunFrames(1);
            Assert.True(StartupCollections.Holding);

            var collections = GC.CollectionCount(0);
            app.RunFrames(1);
            Assert.False(StartupCollections.Holding);
            Assert.True(GC.CollectionCount(0) > collections, "the collection the hold put off ran in the frame it ended");
        }
        finally
        {
            StartupCollections.End();
        }
    }
}
