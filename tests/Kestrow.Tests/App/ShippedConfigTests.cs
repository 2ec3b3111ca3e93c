/*
 * Checks the shipped asset files against the code that reads them, so that a renamed field, a
 * missing level or a filled-in credential fails here and not in the running game. The tests share
 * one pattern: load an asset through the AssetStore as its config type, as raw JSON text, or both,
 * and compare it with what reflection, the catalog or the level lists ask for. The last test also
 * applies secrets to a loaded configuration and checks how a bad one is reported.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.App.Splash;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Tests.Harness;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;

namespace Kestrow.Tests.App;

public sealed class ShippedConfigTests
{
    private readonly AssetStore _assets = new(AppHarness.AssetsFolder());

    /// <summary>
    /// Every shipped configuration: those start-up reads before the first playable frame (its warm-up list), those the
    /// build declares beside (read later), and the scene configuration, which the asset catalog names.
    /// </summary>
    public static TheoryData<string, Type> ConfigAssets()
    {
        var assets = new TheoryData<string, Type>();
        // Distinct compares type and key together, so an asset named by several lists is tested
        // once, while one key listed under two types is tested as both.
        var all = StartupWarmUp.ConfigurationAssets.Concat(ShippedConfigAssets.All.Select(config => (config.Type, config.Key)))
            .Append((typeof(ScriptableSceneConfig), "Scene Config")).Distinct();
        foreach (var (type, key) in all) assets.Add(key, type);
        return assets;
    }

    [Theory]
    [MemberData(nameof(ConfigAssets))]
    public void Every_shipped_configuration_loads_and_gives_every_serialised_field_a_value(string asset, Type type)
    {
        // The type is known only at run time, so the generic Load is built by reflection.
        // GetMethod looks it up by name alone: a second public overload of Load would make it
        // throw.
        var load = typeof(AssetStore).GetMethod(nameof(AssetStore.Load))!.MakeGenericMethod(type);
        Assert.NotNull(load.Invoke(_assets, [asset]));

        using var json = JsonDocument.Parse(_assets.Load<string>(asset));
        var keys = json.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet();
        // Public fields count, and non-public ones only when marked JsonInclude. Private fields
        // declared in a base class are not returned by GetFields, so they go unchecked.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.IsPublic || f.IsDefined(typeof(JsonIncludeAttribute)))
            .Select(f => f.Name);
        // One direction only, with case-sensitive names: a field without a key fails, a key
        // without a field does not.
        Assert.DoesNotContain(fields, f => !keys.Contains(f));
    }

    [Fact]
    public void The_configs_catalog_names_shipped_assets()
    {
        var configs = _assets.Load<AddressableAssetsCatalogCollection>("Addressable Assets Catalog").Configs;
        AssetReference?[] named = [configs.AppConfigRef, configs.SceneConfigRef, configs.ServiceConfigRef, configs.ThemesConfigRef];

        Assert.All(named, reference => Assert.True(reference is not null && _assets.Contains(reference.Key), reference?.Key));
    }

    [Fact]
    public void The_product_configuration_ships_a_value_for_every_value_its_interfaces_declare()
    {
        using var json = JsonDocument.Parse(_assets.Load<string>("Kestrow Config"));
        // A list rather than a set, so a key written twice in the file raises the count compared
        // below.
        var shipped = json.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        // Each feature declares its values in an interface of its own, which the central one extends; the shipped
        // file holds each under its field's name, "_" and the value's name in camel case.
        var declared = typeof(IKestrowConfig).GetInterfaces().Append(typeof(IKestrowConfig))
            .SelectMany(i => i.GetProperties()).Select(p => "_" + char.ToLowerInvariant(p.Name[0]) + p.Name[1..]).ToList();

        // Both checks are needed. Except finds a declared value the file lacks; the count finds a
        // key that no interface declares, which Except would pass over.
        Assert.Equal(declared.Count, shipped.Count);
        Assert.Empty(declared.Except(shipped));
    }

    [Fact]
    public void Every_level_the_product_configuration_lists_is_a_shipped_asset()
    {
        var config = _assets.Load<ScriptableKestrowConfig>("Kestrow Config");
        var levels = config.Levels.SelectMany(track => track.LevelData)
            .Concat(config.AdditionalLevels.ChallengeLevelData)
            .Concat(config.AdditionalLevels.EventLevelData)
            .Concat(config.AdditionalLevels.UnblockLevelData)
            .Select(level => level.Key)
            .ToList();
        // Guards the check below, which an empty list would pass. The selected version must also
        // be a valid index into the tracks, or this line throws.
        Assert.NotEmpty(config.Levels[config.LevelsVersion].LevelData);
        Assert.DoesNotContain(levels, key => !_assets.Contains(key));
    }

    [Fact]
    public void Credentials_are_empty_in_the_shipped_files_and_come_from_the_settings()
    {
        var shipped = _assets.Load<ScriptableServiceConfig>("Service Config Android");
        Assert.Equal("", shipped.AdjustAppToken);
        Assert.Equal("", shipped.MaxSdkKey);
        Assert.Equal("", shipped.ZendeskApplicationId);
        Assert.Equal(0, shipped.AdjustSecretId);
        Assert.Equal("", _assets.Load<ScriptableAppConfig>("App Config").GdprDeleteDataKey);

        // Only two settings exist; GetValueOrDefault answers null for any other name asked for.
        var settings = new Dictionary<string, string> { ["KESTROW_ADJUST_APP_TOKEN"] = "token-from-settings", ["KESTROW_ADJUST_SECRET_ID"] = "12" };
        shipped.ApplySecrets(new ServiceSecrets(settings.GetValueOrDefault));
        Assert.Equal("token-from-settings", shipped.AdjustAppToken);
        Assert.Equal(12, shipped.AdjustSecretId);

        // This setting has to be numeric, so text must raise a FormatException. Its message must
        // not repeat the value, since a secret could then end up in a log.
        settings["KESTROW_ADJUST_SECRET_INFO1"] = "not-a-number-secret";
        var error = Assert.Throws<FormatException>(() => shipped.ApplySecrets(new ServiceSecrets(settings.GetValueOrDefault)));
        Assert.DoesNotContain("not-a-number-secret", error.Message);
    }
}
