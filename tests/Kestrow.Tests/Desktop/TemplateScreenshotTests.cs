using Kestrow.TestSupport;
using Kestrow.Tests.Views.Layout;
using Kestrow.Views.Templates;

namespace Kestrow.Tests.Desktop;

/// <summary>
/// One game in a window on the virtual display that shows every template in turn, opened lazily by the first case
/// that runs (a machine without a display skips them all and opens nothing). When the cases are done it writes the
/// contact sheet of their pictures to <see cref="ContactSheet.Folder"/>.
/// </summary>
public sealed class WindowTemplateStage : IDisposable
{
    private readonly Lazy<TemplateStage> _stage = new(() =>
    {
        if (Directory.Exists(ContactSheet.Folder)) Directory.Delete(ContactSheet.Folder, recursive: true);
        Directory.CreateDirectory(ContactSheet.Folder);
        // A third of a second a frame: each template settles in ten drawn frames, and drawing is what costs here.
        return new TemplateStage(inWindow: true, 540, 960, frameTime: 0.3);
    });

    public TemplateStage Stage => _stage.Value;

    /// <summary>The pictures taken so far, by template.</summary>
    public Dictionary<string, string> Pictures { get; } = new(StringComparer.Ordinal);

    public void Dispose()
    {
        if (!_stage.IsValueCreated) return;
        _stage.Value.Dispose();
        var shot = TemplateViewer.Names.Where(Pictures.ContainsKey).Select(n => (n, Pictures[n])).ToList();
        if (shot.Count > 0) ContactSheet.Write(ContactSheet.Folder, shot);
    }
}

/// <summary>
/// Every registered popup and screen template opened on its own, as <c>--show-template</c> opens it, each its own
/// case in one game: its picture shows something, and while it showed the log named no unknown icon and no missing
/// text. The pictures stay in <see cref="ContactSheet.Folder"/> with the contact sheet; set KESTROW_TEST_SHOTS to a
/// folder to have them copied there too.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "1")]
public class TemplateScreenshotTests(WindowTemplateStage fixture) : IClassFixture<WindowTemplateStage>
{
    public static TheoryData<string> Templates => new(TemplateViewer.Names);

    [WindowTheory]
    [MemberData(nameof(Templates))]
    public void Every_registered_template_opens_on_its_own_with_its_icons_and_texts(string template)
    {
        var picture = Path.Combine(ContactSheet.Folder, ContactSheet.FileName(template));
        var (taken, log) = fixture.Stage.Show(template, (app, _) => app.PlatformBackend.TakeScreenshot(picture));

        Assert.True(taken && File.Exists(picture), $"'{template}': no screenshot written");
        lock (fixture.Pictures) fixture.Pictures[template] = picture;
        PngImage.Read(picture).AssertShowsAScene(template);
        var problems = log.Where(l => l.Contains("unknown icon", StringComparison.Ordinal) || l.Contains("Missing text", StringComparison.Ordinal)).ToList();
        Assert.True(problems.Count == 0, $"'{template}':\n{string.Join("\n", problems)}");
        Assert.Contains(log, l => l.Contains($"Showing the template '{template}'", StringComparison.Ordinal));
        if (Environment.GetEnvironmentVariable("KESTROW_TEST_SHOTS") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(picture, Path.Combine(keep, "template-" + Path.GetFileName(picture)), overwrite: true);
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
