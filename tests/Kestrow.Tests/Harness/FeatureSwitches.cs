using System.Text.Json.Nodes;

namespace Kestrow.Tests.Harness;

/// <summary>
/// The remote-configuration switches of the features whose popups interrupt level play, for a test that is not
/// about them: switched off in the data folder's remote configuration before the boot, as the live game's server
/// would switch them off, they open nothing, so the test neither answers their popups nor spends frames on them.
/// </summary>
public static class FeatureSwitches
{
    /// <summary>The daily race: its start offer at level starts and its end popup.</summary>
    public const string DailyRace = "Kestrow_EnableDailyRace";

    /// <summary>The daily bonus cards (off in the shipped configuration).</summary>
    public const string DailyBonus = "DailyBonus_Enabled";

    /// <summary>The golden car and its bonus popup after it drives out.</summary>
    public const string GoldenCar = "GoldenCar_Enabled";

    /// <summary>The traffic-puzzle mode and its reminder at the mode's unlock level.</summary>
    public const string TrafficPuzzle = "TrafficPuzzleGeneral_Enabled";

    /// <summary>The gumball machine on the skin screen.</summary>
    public const string GumballMachine = "GumballMachine_Enabled";

    /// <summary>Every switch above: level play with none of their popups.</summary>
    public static readonly IReadOnlyList<string> InterruptingPlay = [DailyRace, DailyBonus, GoldenCar, TrafficPuzzle, GumballMachine];

    /// <summary>The name of the remote-configuration file the app reads in its data folder.</summary>
    public const string RemoteConfigFile = "remote-config.json";

    /// <summary>
    /// Sets <paramref name="switches"/> to false in the remote configuration of <paramref name="dataDirectory"/>,
    /// keeping the values a test wrote there before.
    /// </summary>
    public static void SwitchOff(string dataDirectory, IEnumerable<string> switches) => Set(dataDirectory, switches, false);

    /// <summary>Sets <paramref name="switches"/> to true, as the server switches on a feature the game ships off.</summary>
    public static void SwitchOn(string dataDirectory, IEnumerable<string> switches) => Set(dataDirectory, switches, true);

    private static void Set(string dataDirectory, IEnumerable<string> switches, bool on)
    {
        var path = Path.Combine(dataDirectory, RemoteConfigFile);
        var values = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : new JsonObject();
        foreach (var key in switches) values[key] = on;
        File.WriteAllText(path, values.ToJsonString());
    }
}
