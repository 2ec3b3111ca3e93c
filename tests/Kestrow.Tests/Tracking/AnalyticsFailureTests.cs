/*
 * Puts the analytics log under storage that refuses writes and under more records than it may
 * hold. The first test spoils the data folder, boots a game on it, plays a level and then reads
 * the captured error lines. The second writes to a log of its own and looks at the records in
 * memory.
 */
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Analytics;

/// <summary>An analytics file that cannot be written never reaches the game: the level plays to its end.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class AnalyticsFailureTests
{
    public static TheoryData<string> Failures => new() { "full disk", "folder in its place", "read-only folder" };

    [Theory]
    [MemberData(nameof(Failures))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_level_plays_to_its_end_while_the_analytics_file_cannot_be_written(string failure)
    {
        // Root writes into read-only folders, so there this case shows nothing.
        if (failure == "read-only folder" && Environment.IsPrivilegedProcess) return;
        var data = Directory.CreateTempSubdirectory("kestrow-analytics-fails-").FullName;
        var analytics = Path.Combine(data, AnalyticsLog.FileName);
        // Opening /dev/full succeeds and writing to it fails as on a full disk, so this case fails
        // later than the other two.
        if (failure == "full disk") File.CreateSymbolicLink(analytics, "/dev/full");
        else if (failure == "folder in its place") Directory.CreateDirectory(analytics);
        else File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Capturing starts before the boot, so a failure while the game starts is caught too.
        using var log = new LogCapture(typeof(AnalyticsLog).FullName!);

        using (var game = GameHarness.Boot(data))
        {
            try
            {
                game.PlayCurrentLevel();

                Assert.Equal(1, game.Game.completedLevels.Value);
                Assert.Single(game.Events("level_end"));
            }
            finally
            {
                // Runs before the game is disposed and even after a failed assertion, so the
                // folder is writable again by then.
                File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }

        // One line for the whole level: the failure is reported once, not per event.
        var report = Assert.Single(log.Lines);
        Assert.StartsWith($"Error|{analytics} could not be written (", report);
    }

    [Fact]
    public void The_records_kept_in_memory_are_bounded_and_the_newest_stay()
    {
        using var log = new AnalyticsLog();
        // The bound is inclusive, so one record more than the capacity is written and the oldest
        // has to give way.
        for (var i = 0; i <= AnalyticsLog.MemoryCapacity; i++) log.Write("firebase", $"event_{i}", []);

        Assert.True(log.Records.Count <= AnalyticsLog.MemoryCapacity);
        Assert.Equal($"event_{AnalyticsLog.MemoryCapacity}", log.Records[^1].Name);
    }
}
