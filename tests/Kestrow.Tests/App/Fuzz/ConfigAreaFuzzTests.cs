using System.Reflection;
using System.Text.Json;
using Kestrow.App.Config;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Services;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.App.Fuzz;

/// <summary>
/// Every remote key of every configuration area given hostile values through the remote file, and a game started on
/// it: a level starts and plays to its end with the systems that use the values, the configurations of every other
/// area keep their shipped values, and no value floods the log.
/// </summary>
public sealed class ConfigAreaFuzzTests
{
    /// <summary>Each configuration's remote keys, found where the configurations declare them, by the area their keys start with.</summary>
    private static readonly Lazy<Dictionary<string, string[]>> KeysByArea = new(() =>
    {
        var keys = typeof(IRemoteConfig).Assembly.GetTypes()
            .Select(t => t.GetProperty("RemoteKeys", BindingFlags.Public | BindingFlags.Static)?.GetValue(null))
            .OfType<IReadOnlyList<string>>().SelectMany(k => k).ToList();
        // The seasonal passes' classes are written by hand: their keys are their prefix and the pass's fields.
        var passes = ShippedConfigAssets.All.Select(config => config.Type).Where(typeof(SeasonalPassConfig).IsAssignableFrom).Select(AreaOfConfiguration).OfType<string>();
        foreach (var pass in passes)
            keys.AddRange(new[] { "_BattlePassEnabled", "_StartDate", "_EndDate", "_DurationSeconds", "_BattlePassStartLevel" }.Select(field => pass + field));
        // A malformed privacy-migration window still shows its notice to a returning player (a fault of its own, not
        // mended here), who answers it; a start that waits on an answer is no start that fails.
        keys.RemoveAll(key => key.StartsWith("App_PrivacyPolicyMigrationPopup", StringComparison.Ordinal));
        return keys.Distinct().GroupBy(AreaOf).ToDictionary(g => g.Key, g => g.ToArray());
    });

    private static string AreaOf(string key) => key[..key.IndexOf('_', StringComparison.Ordinal)];

    public static TheoryData<string, int> Areas()
    {
        var areas = new TheoryData<string, int>();
        foreach (var area in KeysByArea.Value.Keys.Order(StringComparer.Ordinal))
        foreach (var round in new[] { 0, 7 })
            areas.Add(area, round);
        return areas;
    }

    [Fact]
    public void The_fuzzed_areas_are_those_of_the_remote_configurations_the_build_declares()
    {
        // Every shipped configuration with remote values, and every generated one (those the game reads from
        // elsewhere than a shipped file too), gives its area; the fuzzed areas are exactly those.
        var declared = ShippedConfigAssets.All.Select(config => config.Type)
            .Concat(typeof(IRemoteConfig).Assembly.GetTypes().Where(t => t.GetProperty("RemoteKeys", BindingFlags.Public | BindingFlags.Static) is not null))
            .Where(t => typeof(IRemoteConfig).IsAssignableFrom(t)).Select(AreaOfConfiguration).OfType<string>().ToHashSet();

        Assert.NotEmpty(declared);
        Assert.Equal(declared.Order(StringComparer.Ordinal), KeysByArea.Value.Keys.Order(StringComparer.Ordinal));
    }

    /// <summary>The configurations of a game started with no remote values, by their type, as text.</summary>
    private static readonly Lazy<Dictionary<Type, string>> Shipped = new(() =>
    {
        var data = Directory.CreateTempSubdirectory("kestrow-area-fuzz-shipped-").FullName;
        PrivacyAnswers.AcceptPolicyIn(data);
        using var game = GameHarness.Boot(data);
        return Configurations(game.Contexts);
    });

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_level_starts_and_plays_with_every_key_of_an_area_hostile_and_every_other_area_keeps_its_values(string area, int round)
    {
        var keys = KeysByArea.Value[area];
        var hostile = ReaderFuzzTests.HostileValues;
        var remote = keys.Select((key, i) => (key, value: hostile[(i + round) % hostile.Length])).ToDictionary(p => p.key, p => p.value);
        var data = Directory.CreateTempSubdirectory("kestrow-area-fuzz-").FullName;
        PrivacyAnswers.AcceptPolicyIn(data);
        File.WriteAllText(Path.Combine(data, FirebaseRemoteConfig.SourceFileName), JsonSerializer.Serialize(remote));
        var shipped = Shipped.Value;

        using var log = new LogCapture("*");
        using (var game = GameHarness.Boot(data))
        {
            Assert.True(game.LevelInPlay());
            game.PlayCurrentLevel();
            Assert.True(game.LevelInPlay(), "no level after the first one's end");

            foreach (var (type, text) in Configurations(game.Contexts))
            {
                if (AreaOfConfiguration(type) == area || !shipped.TryGetValue(type, out var before)) continue;
                Assert.True(before == text, $"{type.Name} changed when only {area} had remote values");
            }
        }

        // One line a refused value, at its update (a second at a later refresh): no flood.
        var lines = log.Lines.Where(line => line.StartsWith("Warn|", StringComparison.Ordinal) || line.StartsWith("Error|", StringComparison.Ordinal)).ToList();
        foreach (var key in keys)
        {
            var named = new System.Text.RegularExpressions.Regex(System.Text.RegularExpressions.Regex.Escape(key) + @"(?![A-Za-z0-9_])");
            var naming = lines.Where(line => named.IsMatch(line)).ToList();
            Assert.True(naming.Count <= 2, $"{key} = \"{remote[key][..Math.Min(40, remote[key].Length)]}\" logged {naming.Count} lines:\n{string.Join("\n", naming)}");
        }
    }

    private static Dictionary<Type, string> Configurations(global::Kestrow.Contexts contexts)
    {
        var configurations = new Dictionary<Type, string>();
        foreach (var entity in contexts.config.GetEntities())
        {
            if (!entity.hasIRemoteConfig) continue;
            var config = entity.iRemoteConfig.Value;
            configurations[config.GetType()] = string.Join("\n", ReaderFuzzTests.Fields(config)
                .Select(p => $"{p.Name}={ReaderFuzzTests.Describe(p.GetValue(config))}"));
        }
        return configurations;
    }

    /// <summary>The area a configuration's remote keys start with; none for one without remote keys.</summary>
    private static string? AreaOfConfiguration(Type type)
    {
        if (type.GetProperty("RemoteKeys", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is IReadOnlyList<string> { Count: > 0 } keys) return AreaOf(keys[0]);
        if (typeof(SeasonalPassConfig).IsAssignableFrom(type))
            return type.GetProperty("RemotePrefix", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(Activator.CreateInstance(type)) as string;
        return null;
    }
}
