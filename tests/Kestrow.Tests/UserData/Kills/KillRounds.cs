using System.Diagnostics;
using System.Text.Json.Nodes;
using Kestrow.Desktop;
using Kestrow.Tests.Harness;
using Platform.Preferences;

namespace Kestrow.Tests.UserData.Kills;

/// <summary>
/// Rounds of a player process on one data folder, each killed a moment after its Nth "shown" line: after each kill the
/// save holds every value any round was shown (a later round may hold more, never less).
/// </summary>
internal static class KillRounds
{
    /// <summary>The showings a round is killed after, one round each: a level's complete popup (both its lines), the coins counted in as the player goes on, the purchase, the claim, the next level's popup.</summary>
    public static readonly int[] KillPoints = [2, 3, 4, 5, 6];

    /// <summary>A data folder for a player: the features that open popups of their own during play switched off, and the daily tasks' claim without a video.</summary>
    public static void PrepareFolder(string data)
    {
        FeatureSwitches.SwitchOff(data, [.. FeatureSwitches.InterruptingPlay, "WeeklyQuests_Enabled", "Kestrow_TicketsEnabled"]);
        var remote = Path.Combine(data, FeatureSwitches.RemoteConfigFile);
        var values = JsonNode.Parse(File.ReadAllText(remote))!.AsObject();
        values["DailyQuests_DailyQuestsRewarded"] = false;
        File.WriteAllText(remote, values.ToJsonString());
    }

    /// <summary>
    /// Plays a round per kill point in a random order of <paramref name="seed"/>, each started by <paramref name="start"/>
    /// and killed <paramref name="delay"/> after its kill point; fails naming the round, its seed and what was lost.
    /// </summary>
    public static async Task Play(string data, int seed, Func<Process> start, Func<Random, TimeSpan> delay, TimeSpan lineTimeout, Action<string>? log = null)
    {
        var random = new Random(seed);
        var order = KillPoints.ToArray();
        random.Shuffle(order);
        var shown = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var round = 0; round < order.Length; round++)
        {
            var killAfter = order[round];
            using var player = start();
            var stderr = player.StandardError.ReadToEndAsync();
            var lines = new List<string>();
            var count = 0;
            var wait = TimeSpan.Zero;
            try
            {
                while (count < killAfter && await ReadLine(player, lineTimeout) is { } line)
                {
                    lines.Add(line);
                    if (!ShownProgress.TryRead(line, out var key, out var value)) continue;
                    shown[key] = value;
                    count++;
                }
                wait = delay(random);
                await Task.Delay(wait);
            }
            finally
            {
                // SIGKILL: nothing of the program's own runs after it.
                if (!player.HasExited) player.Kill(entireProcessTree: true);
                player.WaitForExit();
            }
            var what = $"seed {seed}, round {round}, killed {wait.TotalMilliseconds:0} ms after showing {killAfter}";
            if (count != killAfter) Assert.Fail($"{what}: the player stopped after {count} showings:\n{string.Join('\n', lines)}\n{await stderr}");
            log?.Invoke(what);

            var stored = new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName));
            Assert.Null(stored.SetAsidePath);
            foreach (var (key, value) in shown)
                Assert.True(stored.GetInt(key, -1) >= value, $"{what}: {key} was shown as {value}, {stored.GetInt(key, -1)} is on disk");
        }
    }

    /// <summary>The player's next line; null when it ended or printed nothing for <paramref name="timeout"/>.</summary>
    private static async Task<string?> ReadLine(Process player, TimeSpan timeout)
    {
        try
        {
            return await player.StandardOutput.ReadLineAsync().WaitAsync(timeout);
        }
        catch (TimeoutException)
        {
            return null;
        }
    }
}
