/*
 * Starts the desktop executable in conditions it must refuse: a broken configuration file, no
 * display to open a window on, and a data folder path that is not valid UTF-8. Each test checks
 * the exit code together with the printed reason, since a script relies on the first and a player
 * on the second. The first two go through DesktopProcess; the last starts a shell itself, because
 * the bad path has to reach the program as raw bytes. Everything written goes under a temporary
 * folder that is deleted at the end.
 */
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Desktop;

public class StartupFailureProcessTests
{
    [Fact]
    public void A_run_whose_essential_configuration_is_broken_exits_with_the_start_up_failure_code()
    {
        // Such a run used to keep going without a game and exit 0, so scripts took it for a good run.
        var folder = Directory.CreateTempSubdirectory("kestrow-broken-install-");
        try
        {
            // The configuration is broken in a copy, so the build output that other tests run from
            // stays intact.
            var program = Path.Combine(folder.FullName, "program");
            // The executable, its libraries and its assets; the test runner's own files stay behind.
            AssetsCopy.CopyTree(System.AppContext.BaseDirectory, program, relative => relative.StartsWith("Kestrow.Tests", StringComparison.Ordinal));
            // The JSON stops right after a colon, so the file exists but cannot be parsed: the
            // malformed case, not the missing one.
            File.WriteAllText(Path.Combine(program, "assets", "config", "Kestrow GameConfig.json"), "{ \"_coinMultiplierEnabled\": ");

            var (exitCode, output) = DesktopProcess.RunFrom(program, "--headless", "--frames", "30", "--data-dir", Path.Combine(folder.FullName, "data"));

            Assert.True(exitCode == global::Kestrow.Desktop.Program.StartupFailedExitCode, $"exit code {exitCode}:\n{output}");
            Assert.Contains("The game cannot start: the shipped configuration \"Kestrow GameConfig\" cannot be read: malformed JSON in config/Kestrow GameConfig.json", output);
            // The start line must be absent: the run has to stop before the game counts as
            // started, not fail afterwards.
            Assert.DoesNotContain("started; data in", output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_window_run_without_a_display_exits_with_the_reason_before_the_game_starts()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-no-display-");
        try
        {
            // Both variables are given as null so that the process is offered neither an X11 nor a
            // Wayland display, even when the machine running the tests has one.
            var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

            var (exitCode, output) = DesktopProcess.RunFrom(System.AppContext.BaseDirectory, noDisplay, "--frames", "30", "--data-dir", Path.Combine(folder.FullName, "data"));

            Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
            Assert.Contains("The window could not be opened (No display to open a window on", output);
            Assert.Contains("run with a display or with --headless.", output);
            Assert.DoesNotContain("started; data in", output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A data folder named by bytes that are not UTF-8, given as the argument or the variable the folder is found from.</summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("XDG_DATA_HOME")]
    [InlineData("HOME")]
    public async Task A_data_folder_whose_name_is_not_text_is_refused_with_exit_code_1_and_never_made_under_another_name(string givenBy)
    {
        // Its bad bytes were replaced, naming another folder: the player started as new there, with no line.
        var folder = Directory.CreateTempSubdirectory("kestrow-not-text-");
        try
        {
            // "café" in Latin-1: the \351 byte is no UTF-8.
            var name = folder.FullName + "/caf\\0351";
            // The .NET SDK sets this variable to the host it runs under; without it, the dotnet
            // found on the PATH is used.
            var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            var program = Path.Combine(System.AppContext.BaseDirectory, "Kestrow.Desktop.dll");
            // After -c and the script, the shell takes the arguments as $0 (the dotnet host), $1
            // (the program) and $2 (the escaped path). printf '%b' turns \0351 into the single
            // byte 0xE9, which a .NET string could not pass on, as it would be encoded as UTF-8.
            // exec replaces the shell, so the exit code is the program's own. The HOME case unsets
            // XDG_DATA_HOME so that the folder is found from HOME. The first script ends in a
            // space because a raw string cannot end in a quote next to its delimiter.
            var script = givenBy switch
            {
                "--data-dir" => """exec "$0" "$1" --headless --frames 5 --data-dir "$(printf '%b' "$2")" """,
                "XDG_DATA_HOME" => """XDG_DATA_HOME="$(printf '%b' "$2")" exec "$0" "$1" --headless --frames 5""",
                _ => """unset XDG_DATA_HOME; HOME="$(printf '%b' "$2")" exec "$0" "$1" --headless --frames 5""",
            };
            var start = new System.Diagnostics.ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { "-c", script, dotnet, program, name }) start.ArgumentList.Add(argument);
            using var process = System.Diagnostics.Process.Start(start)!;
            // Both streams are read from before the wait; otherwise a full pipe could block the
            // process and it would not exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            // A process still running after a minute makes this throw instead of hanging the test
            // run.
            using (var quit = new CancellationTokenSource(TimeSpan.FromMinutes(1))) await process.WaitForExitAsync(quit.Token);
            var all = await output + await errors;

            Assert.True(process.ExitCode == 1, $"exit code {process.ExitCode}:\n{all}");
            // Octal 351 and hexadecimal E9 are the same byte, 233; the message is expected to
            // spell it out as the text \xE9.
            Assert.Contains($"The data folder path {folder.FullName}/caf\\xE9", all);
            Assert.Contains($"(from {(givenBy == "HOME" ? "HOME" : givenBy == "XDG_DATA_HOME" ? "XDG_DATA_HOME" : "the --data-dir argument")}) is not valid UTF-8 text", all);
            // Nothing at all may appear beside the bad name, which also rules out a folder made
            // under a repaired spelling.
            Assert.Empty(folder.GetFileSystemInfos());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
