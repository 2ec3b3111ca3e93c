using System.Diagnostics;

namespace Kestrow.Tests.Desktop;

/// <summary>A data folder that cannot hold progress, or that another copy uses, stops the executable before anything starts.</summary>
public sealed class DataFolderProcessTests : IDisposable
{
    private const string Started = "Kestrow started";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-datadir-");

    public void Dispose() => _folder.Delete(recursive: true);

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
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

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
            File.SetUnixFileMode(data.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_exits_and_a_killed_first_copy_leaves_no_lock_behind()
    {
        var data = Path.Combine(_folder.FullName, "data");
        using (var first = DesktopProcess.Start("--headless", "--data-dir", data))
        {
            try
            {
                WaitForLine(first, Started);

                var (exitCode, output) = RunHeadless(data);
                Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
                Assert.Contains($"The data folder {data} is in use by another copy of the game", output);
                Assert.DoesNotContain(Started, output);
            }
            finally
            {
                first.Kill(entireProcessTree: true);
                first.WaitForExit();
            }
        }

        var (again, againOutput) = RunHeadless(data);
        Assert.True(again == 0, $"exit code {again}:\n{againOutput}");
        Assert.Contains(Started, againOutput);
    }

    private static (int ExitCode, string Output) RunHeadless(string dataDir) =>
        DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", dataDir);

    private static void WaitForLine(Process process, string text)
    {
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(1);
        while (DateTime.UtcNow < deadline)
        {
            var line = process.StandardOutput.ReadLineAsync();
            if (!line.Wait(deadline - DateTime.UtcNow) || line.Result is null) break;
            if (line.Result.Contains(text)) return;
        }
        Assert.Fail($"The first copy did not log \"{text}\".");
    }
}
