/*
 * Runs the executable twice in sequence on the same data folder, then opens the preferences file
 * to check that the second run added to the first one's session record instead of starting over.
 */
using Platform.Preferences;

namespace Kestrow.Tests.Desktop;

/// <summary>Sessions across real runs of the executable on one data folder.</summary>
public sealed class SessionProcessTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-session-runs-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Two_runs_with_one_data_folder_store_two_sessions()
    {
        for (var run = 1; run <= 2; run++)
        {
            var (exitCode, output) = DesktopProcess.Run("--headless", "--frames", "60", "--data-dir", _folder.FullName);
            Assert.True(exitCode == 0, $"run {run}: exit code {exitCode}:\n{output}");
        }

        var stored = new FilePreferences(Path.Combine(_folder.FullName, FilePreferences.DefaultFileName));
        // The fallback of -1 can't be mistaken for a count, so a missing key is told apart from a
        // wrong total.
        Assert.Equal(2, stored.GetInt("Ostrane.Session.TotalSessions", -1));
        Assert.True(stored.HasKey("Ostrane.Session.FirstSession"));
        Assert.True(stored.GetFloat("Ostrane.Session.TotalLength", 0) > 0);
    }
}
