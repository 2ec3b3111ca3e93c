using System.Diagnostics;

namespace Kestrow.Tests.UserData.Kills;

/// <summary>Kills the headless game at random moments right after it showed a level won, a purchase or a claim: nothing it showed is lost.</summary>
public sealed class KillLoopTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("kestrow-kills-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task A_kill_right_after_anything_shown_loses_none_of_it()
    {
        KillRounds.PrepareFolder(_data);
        await KillRounds.Play(_data, 84, Start, random => TimeSpan.FromMilliseconds(random.Next(0, 15)), TimeSpan.FromMinutes(1));
    }

    private Process Start()
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [Path.Combine(System.AppContext.BaseDirectory, "Kestrow.Tests.dll"), ShownProgressPlayer.Command, _data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = System.AppContext.BaseDirectory,
        };
        return Process.Start(start)!;
    }
}
