using System.Diagnostics;
using Kestrow.Tests.Harness;
using Platform.Preferences;

namespace Kestrow.Tests.Desktop;

public class DesktopWindowTests
{
    [WindowTheory]
    [InlineData(null, 540, 960)]
    [InlineData("960x540", 960, 540)]
    public void The_executable_draws_its_scene_and_writes_a_screenshot_of_the_last_frame(string? window, int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-desktop-");
        try
        {
            var screenshot = Path.Combine(folder.FullName, "last-frame.png");
            var data = Path.Combine(folder.FullName, "data");
            string[] size = window is null ? [] : ["--window", window];

            var (exitCode, output) = DesktopProcess.Run(["--frames", "30", "--screenshot", screenshot, "--data-dir", data, .. size]);

            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
            Assert.True(File.Exists(screenshot), $"no screenshot:\n{output}");
            var image = PngImage.Read(screenshot);
            Assert.Equal((width, height), (image.Width, image.Height));
            image.AssertShowsAScene("the last frame");
            Assert.True(File.Exists(Path.Combine(data, "kestrow.log")), "the log did not go to the data folder");
            // The quit saved the progress and said how long it took.
            Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "the quit saved no preferences");
            var log = File.ReadAllText(Path.Combine(data, "kestrow.log"));
            Assert.Matches(@"Shut down in \d+ ms", log);
            // Once the game was in, the program said what each step of its start-up took.
            Assert.Matches(@"Start-up took \d+ ms to the first game frame: runtime \d+, command line \d+, logging \d+, window \d+, bootstrap \d+, root list \d+, services \d+, game switch \d+, first game frame \d+ ms, in \d+ frames\.", log);
            // In a window of the default size the font atlases start-up draws were made as it opened, none by the frames.
            if (window is null) Assert.DoesNotContain("was made when its text was first drawn", log[..log.IndexOf("Start-up took", StringComparison.Ordinal)]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

/// <summary>Starts the built desktop executable (beside this test assembly); a run with a window opens it on the <see cref="VirtualDisplay"/>.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public static (int ExitCode, string Output) Run(params string[] arguments) => RunFrom(System.AppContext.BaseDirectory, arguments);

    /// <summary>The executable in <paramref name="folder"/> (a copy of the one beside the tests, with assets of its own).</summary>
    public static (int ExitCode, string Output) RunFrom(string folder, params string[] arguments) => RunFrom(folder, null, arguments);

    /// <summary>The same with <paramref name="environment"/> set in the program's environment (a null value removes the variable).</summary>
    public static (int ExitCode, string Output) RunFrom(string folder, IReadOnlyDictionary<string, string?>? environment, params string[] arguments)
    {
        using var process = StartIn(folder, environment, arguments);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The desktop executable did not quit within {Timeout}.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Starts the executable with its output redirected; a <c>--headless</c> run needs no display.</summary>
    public static Process Start(params string[] arguments) => StartIn(System.AppContext.BaseDirectory, arguments);

    /// <summary>The same for the executable in <paramref name="folder"/>.</summary>
    public static Process StartIn(string folder, params string[] arguments) => StartIn(folder, null, arguments);

    private static Process StartIn(string folder, IReadOnlyDictionary<string, string?>? environment, string[] arguments)
    {
        var program = Path.Combine(folder, "Kestrow.Desktop.dll");
        // A run in a fresh data folder is one of a player who accepted the privacy policy: it starts straight into the game.
        var dataDir = Array.IndexOf(arguments, "--data-dir");
        if (dataDir >= 0 && dataDir + 1 < arguments.Length && !File.Exists(Path.Combine(arguments[dataDir + 1], FilePreferences.DefaultFileName)))
            PrivacyAnswers.AcceptPolicyIn(arguments[dataDir + 1]);
        Assert.True(File.Exists(program), $"{program} is missing; the test project references the desktop project, so a build puts it there.");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo
        {
            FileName = dotnet,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        if (!arguments.Contains("--headless")) VirtualDisplay.On(start);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        start.ArgumentList.Add(program);
        foreach (var arg in arguments) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }
}
