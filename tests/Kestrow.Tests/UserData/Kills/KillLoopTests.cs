using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Kestrow.Tests.Harness;
using Platform.Preferences;

namespace Kestrow.Tests.UserData.Kills;

/// <summary>Kills the headless game at random moments right after it showed a level won, a purchase or a claim: nothing it showed is lost.</summary>
public sealed class KillLoopTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("kestrow-kills-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public async Task A_kill_right_after_anything_shown_loses_none_of_it()
    {
        FeatureSwitches.SwitchOff(_data, [.. FeatureSwitches.InterruptingPlay, "WeeklyQuests_Enabled", "Kestrow_TicketsEnabled"]);
        var remote = Path.Combine(_data, FeatureSwitches.RemoteConfigFile);
        var values = JsonNode.Parse(File.ReadAllText(remote))!.AsObject();
        values["DailyQuests_DailyQuestsRewarded"] = false;
        File.WriteAllText(remote, values.ToJsonString());
        var random = new Random(84);
        var shown = new Dictionary<string, int>(StringComparer.Ordinal);

        // A round for each of the showings that change what is stored (a level's complete popup with the level and its
        // coins, the coins counted in as the player goes on, the purchase, the claim, the next level's popup), in a random
        // order, each killed a random moment after it.
        int[] order = [2, 3, 4, 5, 6];
        random.Shuffle(order);
        for (var round = 0; round < order.Length; round++)
        {
            var killAfter = order[round];
            using var player = Start();
            var stderr = player.StandardError.ReadToEndAsync();
            var lines = new List<string>();
            var count = 0;
            try
            {
                while (count < killAfter && await ReadLine(player) is { } line)
                {
                    lines.Add(line);
                    if (!line.StartsWith("shown ", StringComparison.Ordinal)) continue;
                    var parts = line.Split(' ');
                    shown[parts[1]] = int.Parse(parts[2], CultureInfo.InvariantCulture);
                    count++;
                }
                await Task.Delay(random.Next(0, 15));
            }
            finally
            {
                player.Kill();
                player.WaitForExit();
            }
            if (count != killAfter) Assert.Fail($"round {round}: the player stopped after {count} showings:\n{string.Join('\n', lines)}\n{await stderr}");

            var stored = new FilePreferences(Path.Combine(_data, FilePreferences.DefaultFileName));
            Assert.Null(stored.SetAsidePath);
            foreach (var (key, value) in shown)
                Assert.True(stored.GetInt(key, -1) >= value, $"round {round}, killed after showing {killAfter}: {key} was shown as {value}, {stored.GetInt(key, -1)} is on disk");
        }
    }

    /// <summary>The player's next line; null when it ended or printed nothing for a minute.</summary>
    private static async Task<string?> ReadLine(Process player)
    {
        try
        {
            return await player.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
        }
        catch (TimeoutException)
        {
            return null;
        }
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
