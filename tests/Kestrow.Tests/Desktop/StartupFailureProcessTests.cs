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
            var program = Path.Combine(folder.FullName, "program");
            // The executable, its libraries and its assets; the test runner's own files stay behind.
            AssetsCopy.CopyTree(System.AppContext.BaseDirectory, program, relative => relative.StartsWith("Kestrow.Tests", StringComparison.Ordinal));
            File.WriteAllText(Path.Combine(program, "assets", "config", "Kestrow GameConfig.json"), "{ \"_coinMultiplierEnabled\": ");

            var (exitCode, output) = DesktopProcess.RunFrom(program, "--headless", "--frames", "30", "--data-dir", Path.Combine(folder.FullName, "data"));

            Assert.True(exitCode == global::Kestrow.Desktop.Program.StartupFailedExitCode, $"exit code {exitCode}:\n{output}");
            Assert.Contains("The game cannot start: the shipped configuration \"Kestrow GameConfig\" cannot be read: malformed JSON in config/Kestrow GameConfig.json", output);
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
}
