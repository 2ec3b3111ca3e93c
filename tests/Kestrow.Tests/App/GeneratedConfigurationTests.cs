using System.Reflection;
using System.Text.Json;
using Kestrow.App.Config;
using Kestrow.App.Splash;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Daily.DailyBonus.Model;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.MiniGames.ChestStreak.Model;
using Kestrow.Levels;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Puzzle.Damage.Model;
using Kestrow.Tests.Contexts;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.LevelEnd;
using Kestrow.Views.Lighting;
using Kestrow.Views.Physics;
using Kestrow.Views.Themes;

namespace Kestrow.Tests.App;

/// <summary>
/// The generated configurations keep their shipped files and dashboard keys: every value of a shipped file lands in
/// a field of its class, and the classes read exactly the committed remote keys, so values set in the
/// remote-configuration dashboard keep reaching the game.
/// </summary>
public sealed class GeneratedConfigurationTests
{
    public static TheoryData<string, Type> ShippedFiles => new()
    {
        { "config/App Config.json", typeof(ScriptableAppConfig) },
        { "config/Kestrow Config.json", typeof(ScriptableKestrowConfig) },
        { "config/Kestrow ChallengeConfig.json", typeof(PrefabChallengeConfig) },
        { "config/Kestrow CurrencyConfig.json", typeof(PrefabCurrencyConfig) },
        { "config/Kestrow GameConfig.json", typeof(PrefabGameConfig) },
        { "config/Kestrow LevelConfig.json", typeof(PrefabLevelConfig) },
        { "config/Kestrow LevelCurrencyConfig.json", typeof(PrefabLevelCurrencyConfig) },
        { "config/Kestrow Lighting Config.json", typeof(PrefabLightingConfig) },
        { "config/Kestrow Physics Config.json", typeof(PrefabPhysicsConfig) },
        { "config/Scene Config.json", typeof(ScriptableSceneConfig) },
        { "config/Service Config Android.json", typeof(ScriptableServiceConfig) },
        { "config/Amazon Config.json", typeof(ScriptableAmazonConfig) },
        { "ui/Themes Config.json", typeof(PrefabThemeConfig) },
    };

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_value_of_a_shipped_file_has_its_field(string file, Type configuration)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppHarness.AssetsFolder(), file)));
        // The theme list holds one object per theme; the other files are one configuration each.
        var objects = configuration == typeof(PrefabThemeConfig)
            ? document.RootElement.GetProperty("_themes").EnumerateArray().ToList()
            : [document.RootElement];
        var fields = configuration.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(field => field.IsDefined(typeof(System.Text.Json.Serialization.JsonIncludeAttribute)))
            .Select(field => field.Name)
            .ToHashSet();

        var unread = objects.SelectMany(o => o.EnumerateObject()).Select(member => member.Name).Distinct().Where(name => !fields.Contains(name));

        Assert.Empty(unread);
    }

    /// <summary>The generated configurations: every class of the game with the generator's <c>RemoteKeys</c> list.</summary>
    public static IEnumerable<Type> Configurations() =>
        typeof(ScriptableAppConfig).Assembly.GetTypes()
            .Where(type => type.GetProperty("RemoteKeys", BindingFlags.Public | BindingFlags.Static)?.PropertyType == typeof(IReadOnlyList<string>))
            .OrderBy(type => type.Name, StringComparer.Ordinal);

    private static IReadOnlyList<string> RemoteKeysOf(Type configuration) =>
        (IReadOnlyList<string>)configuration.GetProperty("RemoteKeys", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;

    public static TheoryData<string> ConfigurationNames => [.. Configurations().Select(type => type.Name)];

    [Theory]
    [MemberData(nameof(ConfigurationNames))]
    public void A_generated_configuration_reads_each_key_once_under_its_own_prefix(string configuration)
    {
        var generated = RemoteKeysOf(Configurations().Single(type => type.Name == configuration));

        Assert.True(generated.Count == generated.Distinct().Count(), configuration + " reads a key twice");
        Assert.All(generated, key => Assert.StartsWith(configuration.Replace("Scriptable", "").Replace("Prefab", "").Replace("Config", "") + "_", key));
    }

    /// <summary>
    /// The dashboard's keys: a key renamed or dropped no longer reaches the game, so every key is pinned in
    /// App/Data/remote-keys.txt and a change shows as a diff of that file.
    /// </summary>
    [Fact]
    [Trait("Category", GoldenFile.Trait)]
    public void The_generated_configurations_read_exactly_the_committed_remote_keys()
    {
        var keys = Configurations().SelectMany(type => RemoteKeysOf(type).Order(StringComparer.Ordinal).Select(key => type.Name + " " + key));

        GoldenFile.Check("App/Data/remote-keys.txt", keys);
    }

    [Fact]
    public void The_app_configuration_reads_its_json_migrations_after_the_plain_values()
    {
        Assert.Equal("App_RegionalPrivacyMigrations", ScriptableAppConfig.RemoteKeys[^1]);
    }
}
