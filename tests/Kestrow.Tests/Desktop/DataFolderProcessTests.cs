/*
 * Starts the real executable in headless mode against prepared data folders and judges it by its
 * exit code, its output and the files it leaves. Short runs go through RunHeadless and end by
 * themselves after five frames; tests that need a copy to stay alive start it without a frame
 * limit, wait for the line in Started, and then kill or signal it. Each test works below its own
 * temporary folder, which Dispose removes, so a started copy has to be gone before the test
 * returns.
 */
using System.Diagnostics;

namespace Kestrow.Tests.Desktop;

/// <summary>A data folder that cannot hold progress, or that another copy uses, stops the executable before anything starts.</summary>
public sealed class DataFolderProcessTests : IDisposable
{
    private const string Started = "Kestrow started";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the rows of a theory do not share this
    /// folder.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-datadir-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Attribute arguments must be constants, so {file} stands in the message until the test knows
    /// the temporary path.
    /// </summary>
    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/below", "cannot be made: {file} is a file, not a folder")]
    public void A_data_folder_at_or_below_a_file_exits_with_one_clear_line(string dataDir, string message)
    {
        var file = Path.Combine(_folder.FullName, "file");
        File.WriteAllText(file, "not a folder");

        var (exitCode, output) = RunHeadless(Path.Combine(_folder.FullName, dataDir));

        Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
        Assert.Contains(message.Replace("{file}", file), output);
        Assert.DoesNotContain(Started, output);
        Assert.DoesNotContain("Exception", output);
        // The refused start must not have replaced or emptied the file that was in the way.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    /// <summary>
    /// Root is not held back by permission bits, so the folder would be writable for it and the
    /// start would succeed.
    /// </summary>
    [UnprivilegedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_data_folder_exits_with_one_clear_line()
    {
        var data = _folder.CreateSubdirectory("data");
        File.SetUnixFileMode(data.FullName, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var (exitCode, output) = RunHeadless(data.FullName);

            Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
            Assert.Contains($"The data folder {data.FullName} is not writable", output);
            Assert.DoesNotContain(Started, output);
        }
        finally
        {
            // Write permission comes back even after a failed assertion, so that Dispose can
            // delete whatever is in the folder.
            File.SetUnixFileMode(data.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_exits_even_once_the_lock_file_is_deleted_and_a_killed_first_copy_leaves_no_lock_behind()
    {
        var data = Path.Combine(_folder.FullName, "data");
        // No frame limit is given here: this copy has to hold the folder while the others try it.
        using (var first = DesktopProcess.Start("--headless", "--data-dir", data))
        {
            try
            {
                WaitForLine(first, Started);

                // The lock rested on the lock file alone: with it deleted, a second copy locked a new one and started.
                foreach (var lockFile in new[] { "kept", "deleted" })
                {
                    // The second round removes the lock file under the running copy. The refusal
                    // must be the same, so the lock cannot depend on that file still being there.
                    if (lockFile == "deleted") File.Delete(Path.Combine(data, Platform.Preferences.DataFolder.LockFileName));
                    var (exitCode, output) = RunHeadless(data);
                    Assert.True(exitCode == 1, $"lock file {lockFile}, exit code {exitCode}:\n{output}");
                    Assert.Contains($"The data folder {data} is in use by another copy of the game", output);
                    Assert.DoesNotContain(Started, output);
                }
            }
            finally
            {
                // A kill gives the copy no chance to tidy up, and waiting for its exit makes sure
                // that the system has released what it held before the folder is tried again.
                first.Kill(entireProcessTree: true);
                first.WaitForExit();
            }
        }

        // The same folder must now start normally, which shows that the lock ended with its
        // process.
        var (again, againOutput) = RunHeadless(data);
        Assert.True(again == 0, $"exit code {again}:\n{againOutput}");
        Assert.Contains(Started, againOutput);
    }

    [Fact]
    public void Files_the_game_appends_to_are_never_written_through_a_link_out_of_the_folder()
    {
        // A linked log or analytics file was written at its target; a dangling one made its target.
        var data = _folder.CreateSubdirectory("data").FullName;
        var outside = _folder.CreateSubdirectory("outside").FullName;
        global::Kestrow.Tests.Harness.PrivacyAnswers.AcceptPolicyIn(data);
        var targets = new Dictionary<string, string>
        {
            ["kestrow.log"] = Path.Combine(outside, "log"),
            ["analytics.jsonl"] = Path.Combine(outside, "analytics"),
            ["installation-id"] = Path.Combine(outside, "made-id"),
        };
        // Two targets exist with known content, to show any write through their links. The target
        // of installation-id is not made, so that link dangles.
        File.WriteAllText(targets["kestrow.log"], "kept");
        File.WriteAllText(targets["analytics.jsonl"], "kept");
        foreach (var (name, target) in targets) File.CreateSymbolicLink(Path.Combine(data, name), target);

        var (exitCode, output) = RunHeadless(data);

        // A refused log or analytics file is reported but does not stop the game, so the run still
        // ends with 0.
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.Contains(Started, output);
        Assert.Equal("kept", File.ReadAllText(targets["kestrow.log"]));
        Assert.Equal("kept", File.ReadAllText(targets["analytics.jsonl"]));
        Assert.Contains($"{Path.Combine(data, "kestrow.log")} could not be written ({Path.Combine(data, "kestrow.log")} is a symbolic link to {targets["kestrow.log"]}, outside the data folder {data})", output);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("deleted")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_copy_whose_folder_was_moved_or_deleted_never_replaces_the_save_of_a_copy_started_at_its_place(string what)
    {
        // The first copy held the lock on the folder it had while it wrote by path into the new one, and its quit
        // replaced the second copy's save there.
        var data = Path.Combine(_folder.FullName, "data");
        using var first = DesktopProcess.Start("--headless", "--data-dir", data);
        var firstOutput = new System.Collections.Concurrent.ConcurrentQueue<string>();
        try
        {
            // The overload with a queue goes on collecting after the start, because the error line
            // counted at the end appears only later.
            WaitForLine(first, Started, firstOutput);
            // Deleted: moved out of the way and deleted there, as the running copy may be making a file in it meanwhile.
            var moved = Path.Combine(_folder.FullName, "moved");
            // On Unix a rename leaves the files a process has open usable, so the first copy runs
            // on while its old path becomes free for a second one.
            Directory.Move(data, moved);
            if (what == "deleted") DeleteWhileWritten(moved);

            using (var second = DesktopProcess.Start("--headless", "--data-dir", data))
            {
                // The queue is not read afterwards, but this overload keeps emptying both pipes,
                // so the second copy cannot block on a full one while it quits.
                WaitForLine(second, Started, new System.Collections.Concurrent.ConcurrentQueue<string>());
                Assert.Equal(0, Signal(second.Id, Sigterm));
                Assert.True(second.WaitForExit(TimeSpan.FromMinutes(1)) && second.ExitCode == 0, "The second copy did not quit cleanly.");
            }
            // Read only once the second copy has exited, so these bytes are its finished save.
            var saved = File.ReadAllBytes(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName));

            // Quitting is when the first copy would write its save by path, into the folder that
            // now belongs to the second. The bytes are compared after it has gone.
            Assert.Equal(0, Signal(first.Id, Sigterm));
            Assert.True(first.WaitForExit(TimeSpan.FromMinutes(1)), "The first copy did not quit.");
            // The wait with a timeout can return before the last output events have been handled.
            // The one without arguments also waits for the end of both redirected streams, so the
            // queue is complete when it is searched.
            first.WaitForExit();
            var lines = string.Join('\n', firstOutput);
            Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}:\n{lines}");
            Assert.Equal(saved, File.ReadAllBytes(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName)));
            // Told once; each writer refused says so once in its own line.
            Assert.Single(firstOutput, line => line.StartsWith($"[Error] DataFolder: The data folder {data} was moved or deleted while the game ran", StringComparison.Ordinal));
        }
        finally
        {
            // Reached with a live process only when a step above failed; otherwise the copy has
            // already quit.
            if (!first.HasExited) first.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// Deletes a folder that a running copy may still write to. A file made between the listing and
    /// the removal leaves the folder not empty, which raises an IOException, so the delete is tried
    /// up to 20 times with 50 ms between tries, about a second in all. The filter no longer matches
    /// on the twentieth failure, and that exception reaches the test.
    /// </summary>
    private static void DeleteWhileWritten(string folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }

    /// <summary>
    /// The Unix number of SIGTERM, which a process can handle and so quit in order, unlike a kill.
    /// </summary>
    private const int Sigterm = 15;

    /// <summary>
    /// Returns 0 when the signal was sent, which the callers assert.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Signal(int pid, int signal);

    /// <summary>Waits for <paramref name="text"/> in the output, then goes on keeping every line in <paramref name="lines"/>.</summary>
    private static void WaitForLine(Process process, string text, System.Collections.Concurrent.ConcurrentQueue<string> lines)
    {
        var seen = new ManualResetEventSlim();
        // Both streams call this from background threads, hence the concurrent queue. A null line
        // marks the end of a stream. The line is queued before the event is set, so it is in the
        // queue when the waiting test wakes.
        void Read(string? line)
        {
            if (line is null) return;
            lines.Enqueue(line);
            if (line.Contains(text, StringComparison.Ordinal)) seen.Set();
        }
        // The handlers are attached before reading begins, so no early line is lost.
        process.OutputDataReceived += (_, e) => Read(e.Data);
        process.ErrorDataReceived += (_, e) => Read(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!seen.Wait(TimeSpan.FromMinutes(1))) Assert.Fail($"The copy did not log \"{text}\":\n{string.Join('\n', lines)}");
    }

    private static (int ExitCode, string Output) RunHeadless(string dataDir) =>
        DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", dataDir);

    /// <summary>
    /// Reads standard output directly, line by line, and stops at the first match, so it suits a
    /// copy whose later output does not matter. Error output is read and dropped, as a full pipe
    /// would block the copy before it logs the line.
    /// </summary>
    private static void WaitForLine(Process process, string text)
    {
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(1);
        while (DateTime.UtcNow < deadline)
        {
            var line = process.StandardOutput.ReadLineAsync();
            // Each read gets only the time left until the deadline. A null result means that the
            // copy closed its output, usually by exiting, so there is nothing more to wait for.
            if (!line.Wait(deadline - DateTime.UtcNow) || line.Result is null) break;
            if (line.Result.Contains(text)) return;
        }
        Assert.Fail($"The first copy did not log \"{text}\".");
    }
}
