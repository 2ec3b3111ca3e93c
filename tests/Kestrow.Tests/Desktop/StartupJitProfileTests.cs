/*
 * Checks how AdoptShipped chooses between a published start-up record and the one already in the
 * data folder, using small text files whose content tells which one won. Age is decided by last
 * write time, so the tests set those times explicitly. The method returns null when there is
 * nothing to report and a message when copying fails.
 */
using Kestrow.Desktop;

namespace Kestrow.Tests.Desktop;

public sealed class StartupJitProfileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrow-jitprofile").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A fixed whole second in UTC, so that the same-age case compares as equal after the file
    /// system has stored it.
    /// </summary>
    private static readonly DateTime Published = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData("none", "published")]
    [InlineData("older", "published")]
    [InlineData("same age", "own")]
    [InlineData("newer", "own")]
    public void The_published_record_replaces_only_a_missing_or_older_one(string ownRecord, string expected)
    {
        var shipped = Path.Combine(_folder, "shipped");
        var record = Path.Combine(_folder, StartupJitProfile.FileName);
        File.WriteAllText(shipped, "published");
        File.SetLastWriteTimeUtc(shipped, Published);
        if (ownRecord != "none")
        {
            File.WriteAllText(record, "own");
            // Moves the own record a day from the published time: "older" gives 28 February and is
            // replaced, "newer" gives 2 March and is kept, and an equal time is kept too.
            File.SetLastWriteTimeUtc(record, Published.AddDays(ownRecord switch { "older" => -1, "newer" => 1, _ => 0 }));
        }

        Assert.Null(StartupJitProfile.AdoptShipped(shipped, record));
        Assert.Equal(expected, File.ReadAllText(record));
        // Copied or kept, the record is never older than the published one: the next start keeps it.
        Assert.True(File.GetLastWriteTimeUtc(record) >= Published);
    }

    [Fact]
    public void Without_a_published_record_the_folder_is_left_alone()
    {
        var record = Path.Combine(_folder, StartupJitProfile.FileName);

        Assert.Null(StartupJitProfile.AdoptShipped(Path.Combine(_folder, "missing"), record));
        Assert.False(File.Exists(record));
    }

    [Fact]
    public void A_copy_that_fails_is_reported_and_leaves_the_start_to_record_its_own()
    {
        var shipped = Path.Combine(_folder, "shipped");
        File.WriteAllText(shipped, "published");

        // The folder "gone" is never created, so the copy has no place to go and fails.
        var problem = StartupJitProfile.AdoptShipped(shipped, Path.Combine(_folder, "gone", StartupJitProfile.FileName));

        Assert.StartsWith("The published start-up record could not be copied into the data folder (", problem);
        Assert.EndsWith("); this start records its own.", problem);
    }
}
