using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Kestrow.Tests.UserData.Kills;

/// <summary>
/// The published program in a window (as <c>play.sh</c> publishes and starts it), playing its shown-progress script
/// on a folder of the test's, killed 0.05 to 1.5 s after a level-complete popup, a purchase or a claim showed: each
/// restart holds what was shown. Run by <c>test.sh</c> after the publish, which names the program in
/// <see cref="ProgramVariable"/>; skipped where none is named. <see cref="SeedVariable"/> repeats a run's seed.
/// </summary>
public sealed class WindowKillLoopTests(ITestOutputHelper output) : IDisposable
{
    public const string ProgramVariable = "KESTROW_PUBLISHED_PROGRAM";
    public const string SeedVariable = "KESTROW_KILL_SEED";

    private readonly string _data = Directory.CreateTempSubdirectory("kestrow-window-kills-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [PublishedProgramFact]
    public async Task A_kill_in_the_window_right_after_anything_shown_loses_none_of_it()
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var given)
            ? given : Random.Shared.Next();
        output.WriteLine($"kill loop seed {seed} ({SeedVariable}={seed} repeats it)");
        KillRounds.PrepareFolder(_data);
        await KillRounds.Play(_data, seed, Start, random => TimeSpan.FromMilliseconds(random.Next(50, 1501)), TimeSpan.FromMinutes(2), output.WriteLine);
    }

    private Process Start()
    {
        var program = Environment.GetEnvironmentVariable(ProgramVariable)!;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [program, "--data-dir", _data, "--window", "540x960", "--shown-progress", "--store", "ok", "--ads", "fail"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(program)!,
        };
        return Process.Start(start)!;
    }

    /// <summary>A fact about the published program, run only where <see cref="ProgramVariable"/> names it.</summary>
    private sealed class PublishedProgramFactAttribute : FactAttribute
    {
        public PublishedProgramFactAttribute()
        {
            if (Environment.GetEnvironmentVariable(ProgramVariable) is not { } program || !File.Exists(program))
                Skip = $"No published program named in {ProgramVariable} (test.sh names it after publishing).";
        }
    }
}
