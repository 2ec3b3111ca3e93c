/*
 * Sets up a data folder and a folder outside it, plants links, folders or leftovers at names the
 * game writes, and then calls StoredFiles, SideFile or DataFolder on them. The file outside holds
 * "kept", and a test proves that nothing went through a link by reading that text again and by
 * finding no file called "made". StoredFiles.OpenForWriting refuses a bad link, WriteAtomically
 * replaces whatever link stands at the name, and DataFolder.TryClaim clears leftovers and keeps a
 * second claim out.
 */
using Platform.Logging;
using Platform.Preferences;

namespace Platform.Tests.Preferences;

/// <summary>
/// The data folder as a boundary: nothing the game writes leaves it through a symbolic link, a dangling link is never
/// followed to make its target, temporary files are made new, and one copy holds the folder however its lock file fares.
/// </summary>
public sealed class DataFolderBoundaryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts with its own folders and
    /// a fresh "kept" file.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("kestrow-boundary-").FullName;

    public DataFolderBoundaryTests()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Outside);
        File.WriteAllText(OutsideFile, "kept");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Data => Path.Combine(_root, "data");

    private string Outside => Path.Combine(_root, "outside");

    private string OutsideFile => Path.Combine(Outside, "victim");

    private string InData(string name) => Path.Combine(Data, name);

    /// <summary>What stands at the written name, and the cause its refusal names (null: the write goes ahead inside the folder).</summary>
    public static TheoryData<string, string?> Links => new()
    {
        { "link out", "outside the data folder" },
        { "dangling link out", "which does not exist" },
        { "dangling link in", "which does not exist" },
        { "loop", "loops" },
        { "folder link out", "outside the data folder" },
        { "link in", null },
        { "folder link in", null },
    };

    /// <summary>Plants <paramref name="kind"/> at "file" (or above it, at "sub") and gives the path to write.</summary>
    private string Plant(string kind)
    {
        var file = InData("file");
        switch (kind)
        {
            case "link out": File.CreateSymbolicLink(file, OutsideFile); break;
            case "dangling link out": File.CreateSymbolicLink(file, Path.Combine(Outside, "made")); break;
            case "dangling link in": File.CreateSymbolicLink(file, InData("made")); break;
            // The link points at itself, so following it never arrives at a file.
            case "loop": File.CreateSymbolicLink(file, file); break;
            case "link in":
                File.WriteAllText(InData("real"), "");
                // The target is relative and is resolved from the link's own folder, so it stays
                // inside the data folder.
                File.CreateSymbolicLink(file, "real");
                break;
            case "folder link out":
                Directory.CreateSymbolicLink(InData("sub"), Outside);
                // The last part of this path is no link; the folder above it is. The path leads to
                // the existing outside file, so a check of the final name alone would miss it.
                return Path.Combine(Data, "sub", "victim");
            case "folder link in":
                Directory.CreateDirectory(InData("real-sub"));
                Directory.CreateSymbolicLink(InData("sub"), "real-sub");
                // No "victim" exists in real-sub, so the write that goes ahead here has to create
                // the file, whereas "link in" appends to one that is already there.
                return Path.Combine(Data, "sub", "victim");
        }
        return file;
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void A_file_is_opened_for_writing_only_when_no_link_on_its_way_leaves_the_folder_leads_nowhere_or_loops(string kind, string? cause)
    {
        var path = Plant(kind);

        if (cause is null)
        {
            // Append creates a missing file and otherwise adds to its end, so a link wrongly
            // followed would show either as a new "made" or as changed text in the outside file.
            using (var stream = StoredFiles.OpenForWriting(path, FileMode.Append, folder: Data)) stream.Write("x"u8);
        }
        else
        {
            var refused = Assert.Throws<LinkRefusedException>(() => StoredFiles.OpenForWriting(path, FileMode.Append, folder: Data));
            Assert.Contains(cause, refused.Message);
        }

        Assert.Equal("kept", File.ReadAllText(OutsideFile));
        Assert.False(File.Exists(Path.Combine(Outside, "made")));
        // Checked for the dangling link that stays inside as well: it too is refused, not followed
        // to create its target.
        Assert.False(File.Exists(InData("made")));
    }

    [Theory]
    [InlineData("link out")]
    [InlineData("dangling link out")]
    [InlineData("folder")]
    public void A_safe_write_never_writes_through_what_stands_at_the_old_temporary_name(string planted)
    {
        var path = InData("notifications.json");
        // This is the fixed name notifications.json.tmp, as the last assert shows. The write must
        // use another name for its temporary file, since even a folder standing here does not stop
        // it.
        var temp = StoredFiles.TempPathOf(path);
        if (planted == "link out") File.CreateSymbolicLink(temp, OutsideFile);
        else if (planted == "dangling link out") File.CreateSymbolicLink(temp, Path.Combine(Outside, "made"));
        else Directory.CreateDirectory(temp);

        StoredFiles.WriteAtomically(path, "{}");

        Assert.Equal("{}", File.ReadAllText(path));
        Assert.Equal("kept", File.ReadAllText(OutsideFile));
        Assert.False(File.Exists(Path.Combine(Outside, "made")));
        // Only what was planted stays beside the file: the write's own temporary file went with its rename.
        Assert.Equal(["notifications.json", "notifications.json.tmp"], Directory.GetFileSystemEntries(Data).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_safe_write_over_a_link_replaces_the_link_and_leaves_what_it_pointed_to()
    {
        var path = InData("remote-config.active.json");
        File.CreateSymbolicLink(path, OutsideFile);

        StoredFiles.WriteAtomically(path, "{}");

        // LinkTarget is null for an ordinary file, so the link itself has been replaced. Writing
        // through it would have left the link in place and changed the outside file.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(path));
        Assert.Equal("kept", File.ReadAllText(OutsideFile));
    }

    [Fact]
    public void A_failed_safe_write_leaves_no_temporary_file_and_the_claim_clears_those_of_a_write_that_died()
    {
        var path = InData("preferences.json");
        // A folder at the destination lets the temporary file be written but makes the final
        // rename fail.
        Directory.CreateDirectory(path);
        Assert.ThrowsAny<IOException>(() => StoredFiles.WriteAtomically(path, "{}"));
        // Only the folder is left, so the failed write has removed its own temporary file.
        Assert.Equal([path], Directory.GetFileSystemEntries(Data));

        Directory.Delete(path);
        // Imitates a write that died halfway: the file's name, the mark, eight more characters,
        // and JSON that breaks off.
        File.WriteAllText(path + StoredFiles.TemporaryMark + "k3j2h1x0", "{\"ints\":{");
        // A leftover can also be a link. Clearing it must remove the link and leave the file it
        // points to, which the last assert checks.
        File.CreateSymbolicLink(InData("analytics.jsonl" + StoredFiles.TemporaryMark + "aaaaaaaa"), OutsideFile);
        Assert.True(DataFolder.TryClaim(Data, out var folder, out var problem), problem);
        folder.Dispose();

        // The lock file stays behind after Dispose; the claim is given up without deleting it.
        Assert.Equal([DataFolder.LockFileName], Directory.GetFileSystemEntries(Data).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(OutsideFile));
    }

    [Fact]
    public void A_linked_side_file_is_not_written_at_its_target_and_its_one_line_names_the_link()
    {
        var log = InData("kestrow.log");
        File.CreateSymbolicLink(log, OutsideFile);
        var reports = new List<string>();
        // No folder is passed in, yet the refusal names Data, the folder the log stands in. The
        // second line fails as well but adds no second report.
        using (var file = new SideFile(log, (level, message) => reports.Add($"{level}|{message}")))
        {
            file.WriteLine("one");
            file.WriteLine("two");
        }

        Assert.Equal("kept", File.ReadAllText(OutsideFile));
        var line = Assert.Single(reports);
        Assert.StartsWith("Error|", line);
        Assert.Contains($"is a symbolic link to {OutsideFile}, outside the data folder {Data}", line);
    }

    [Fact]
    public void Deleting_the_lock_file_under_a_holder_lets_no_second_claim_through()
    {
        Assert.True(DataFolder.TryClaim(Data, out var first, out var problem), problem);
        using (first)
        {
            // With the name gone, a second claim could create and lock a new file of its own. It
            // must still be refused while the first holder lives, so the claim cannot rest on the
            // file at that name alone.
            File.Delete(InData(DataFolder.LockFileName));

            Assert.False(DataFolder.TryClaim(Data, out var second, out problem));
            Assert.Null(second);
            Assert.Contains("is in use by another copy of the game", problem);
        }

        // Once the first holder is disposed the folder can be claimed again, although its lock
        // file was deleted in the meantime.
        Assert.True(DataFolder.TryClaim(Data, out var again, out problem), problem);
        again.Dispose();
    }

    /// <summary>What stands at the lock file's name, and the cause the start-up error names.</summary>
    public static TheoryData<string, string> LockFiles => new()
    {
        { "loop", "is a symbolic link that loops" },
        { "dangling link out", "which does not exist" },
        { "link out", "outside the data folder" },
        { "folder", "is a folder" },
    };

    [Theory]
    [MemberData(nameof(LockFiles))]
    public void A_lock_file_that_cannot_be_used_is_reported_for_what_it_is(string kind, string cause)
    {
        var lockFile = InData(DataFolder.LockFileName);
        switch (kind)
        {
            case "loop": File.CreateSymbolicLink(lockFile, lockFile); break;
            case "dangling link out": File.CreateSymbolicLink(lockFile, Path.Combine(Outside, "made")); break;
            case "link out": File.CreateSymbolicLink(lockFile, OutsideFile); break;
            default: Directory.CreateDirectory(lockFile); break;
        }

        // The claim fails in each case, but the message must give the real cause. Blaming another
        // running copy or an unwritable folder would send the player looking in the wrong place,
        // so the asserts below rule out both texts.
        Assert.False(DataFolder.TryClaim(Data, out _, out var problem));

        Assert.Contains(cause, problem);
        Assert.DoesNotContain("in use by another copy", problem);
        Assert.DoesNotContain("not writable", problem);
        Assert.False(File.Exists(Path.Combine(Outside, "made")));
        Assert.Equal("kept", File.ReadAllText(OutsideFile));
    }
}
