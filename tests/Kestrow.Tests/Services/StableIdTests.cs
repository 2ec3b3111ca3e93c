/*
 * Checks that LocalSdk.StableId discards a stored text that cannot be an id, writes a new one and
 * keeps the old text in a file beside it. Every test case gets its own temporary folder and
 * isolated world, both removed in Dispose.
 */
using Kestrow.Services;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Services;

public sealed class StableIdTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrow-ids-").FullName;

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The rows break the expected form by length, by a line break and by spaces. The first value
    /// is a label for the failure message.
    /// </summary>
    public static TheoryData<string, string> UnusableIds => new()
    {
        // An id this long was copied into every analytics record.
        { "ten megabytes", new string('a', 10 * 1024 * 1024) },
        { "a forged log line", "abc\n[Error] forged" },
        { "spaces", "not an id" },
    };

    [Theory]
    [MemberData(nameof(UnusableIds))]
    public void A_stored_id_that_no_id_looks_like_is_replaced_and_the_old_file_kept_beside(string what, string stored)
    {
        LocalSdk.Configure(_folder);
        var path = Path.Combine(_folder, "device-id");
        File.WriteAllText(path, stored);
        using var log = new LogCapture("LocalSdk");

        var id = LocalSdk.StableId("device-id");

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, File.ReadAllText(path));
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "device-id.damaged-*"))));
        var line = Assert.Single(log.Lines);
        // The warning must stay one short line, even when the stored text is huge or contains a
        // line break.
        Assert.True(line.StartsWith("Warn|", StringComparison.Ordinal) && !line.Contains('\n') && line.Length < 1000, what);
        // A second call returns the replacement, so the id is stable again.
        Assert.Equal(id, LocalSdk.StableId("device-id"));
    }
}
