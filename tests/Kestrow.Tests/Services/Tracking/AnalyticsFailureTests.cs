/*
 * Checks that a level can be finished while the analytics file cannot be written, and that the
 * log's memory stays bounded. The failure cases first make the target path or its folder
 * unwritable, then share PlayOneLevelReportingOnce, which boots the game on that folder, plays a
 * level and expects a single error line. The capacity case needs no game and writes straight to a
 * log of its own.
 */
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Analytics;

/// <summary>An analytics file that cannot be written never reaches the game: the level plays to its end.</summary>
public sealed class AnalyticsFailureTests
{
    [Theory]
    [InlineData("full disk")]
    [InlineData("folder in its place")]
    public void A_level_plays_to_its_end_while_the_analytics_file_cannot_be_written(string failure)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-analytics-fails-").FullName;
        var analytics = Path.Combine(data, AnalyticsLog.FileName);
        // On Linux /dev/full opens normally but fails writes with a no-space error, while a
        // directory at the path makes opening the file fail.
        if (failure == "full disk") File.CreateSymbolicLink(analytics, "/dev/full");
        else Directory.CreateDirectory(analytics);

        PlayOneLevelReportingOnce(data);
    }

    [UnprivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_level_plays_to_its_end_in_a_read_only_data_folder()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-analytics-fails-").FullName;
        // Without the write bit no file can be created in the folder. Mode bits do not stop root,
        // so the test needs an unprivileged user.
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            PlayOneLevelReportingOnce(data, keepData: true);
        }
        finally
        {
            // Write access must return before the delete, because removing entries needs it on the
            // folder.
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_records_kept_in_memory_are_bounded_and_the_newest_stay()
    {
        using var log = new AnalyticsLog();
        // The bound is inclusive, so this writes MemoryCapacity + 1 records, one more than may
        // stay; event_0 is the oldest.
        for (var i = 0; i <= AnalyticsLog.MemoryCapacity; i++) log.Write("firebase", $"event_{i}", []);

        Assert.True(log.Records.Count <= AnalyticsLog.MemoryCapacity);
        Assert.Equal($"event_{AnalyticsLog.MemoryCapacity}", log.Records[^1].Name);
    }

    /// <summary>Plays level 1 on <paramref name="data"/>; the folder is deleted afterwards unless <paramref name="keepData"/> (a read-only one cannot be).</summary>
    private static void PlayOneLevelReportingOnce(string data, bool keepData = false)
    {
        using var log = new LogCapture(typeof(AnalyticsLog).FullName!);

        using (var game = GameHarness.Boot(data))
        {
            game.KeepData = keepData;
            game.PlayCurrentLevel();

            Assert.Equal(1, game.Game.completedLevels.Value);
            Assert.Single(game.Events("level_end"));
        }

        // Read after the game is disposed, so an error repeated during shutdown would also fail
        // the test.
        var report = Assert.Single(log.Lines);
        Assert.StartsWith($"Error|{Path.Combine(data, AnalyticsLog.FileName)} could not be written (", report);
    }
}
