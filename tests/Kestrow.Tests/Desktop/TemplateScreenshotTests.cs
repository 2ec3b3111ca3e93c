namespace Kestrow.Tests.Desktop;

/// <summary>
/// Every registered popup and screen template opened on its own with <c>--show-template</c>: each run exits
/// cleanly, its picture shows something, and its log names no unknown icon and no missing text.
/// Set KESTROW_TEST_SHOTS to a folder to keep the pictures.
/// </summary>
public class TemplateScreenshotTests
{
    [WindowFact]
    public void Every_registered_template_opens_on_its_own_with_its_icons_and_texts()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-templates-");
        try
        {
            Assert.NotEmpty(TemplateViewer.Names);
            var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
            // Each run is its own process with its own data folder (on the one virtual display), so a few run at once.
            Parallel.ForEach(TemplateViewer.Names, new ParallelOptions { MaxDegreeOfParallelism = 4 }, name =>
            {
                var file = string.Concat(name.Select(c => char.IsLetterOrDigit(c) ? c : '-'));
                var screenshot = Path.Combine(folder.FullName, file + ".png");
                var data = Path.Combine(folder.FullName, file);
                var (exitCode, output) = DesktopProcess.Run("--show-template", name, "--screenshot", screenshot, "--data-dir", data, "--seed", "1");
                if (exitCode != 0 || !File.Exists(screenshot))
                {
                    failures.Add($"'{name}': exit code {exitCode}, screenshot {(File.Exists(screenshot) ? "written" : "missing")}:\n{output}");
                    return;
                }
                try
                {
                    PngImage.Read(screenshot).AssertShowsAScene(name);
                }
                catch (Exception e)
                {
                    failures.Add($"'{name}': {e.Message}");
                }
                var log = File.ReadAllText(Path.Combine(data, "kestrow.log"));
                foreach (var line in log.Split('\n').Where(l => l.Contains("unknown icon", StringComparison.Ordinal) || l.Contains("Missing text", StringComparison.Ordinal)))
                    failures.Add($"'{name}': {line.Trim()}");
                if (!log.Contains($"Showing the template '{name}'", StringComparison.Ordinal)) failures.Add($"'{name}' was never shown");
                if (Environment.GetEnvironmentVariable("KESTROW_TEST_SHOTS") is { Length: > 0 } keep)
                {
                    Directory.CreateDirectory(keep);
                    File.Copy(screenshot, Path.Combine(keep, "template-" + file + ".png"), overwrite: true);
                }
            });
            Assert.True(failures.IsEmpty, string.Join("\n", failures));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_unknown_template_name_stops_the_executable_with_the_list_of_names()
    {
        var (exitCode, output) = DesktopProcess.Run("--headless", "--show-template", "No Such Popup");

        Assert.Equal(2, exitCode);
        Assert.Contains("There is no popup or screen template 'No Such Popup'", output);
        Assert.Contains($"'{ViewTemplates.GenericPopup}'", output);
    }
}
