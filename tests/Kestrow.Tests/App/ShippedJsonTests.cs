using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Kestrow.App;
using Kestrow.App.Bootstrap;
using Kestrow.Core.Serialization;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Tests.Harness;
using Platform.Assets;

namespace Kestrow.Tests.App;

/// <summary>
/// The shipped files read through the contracts generated at build time give what reflection gives: the same values
/// from the shipped file and from hand-edited ones, the same failure from a broken one.
/// </summary>
public sealed class ShippedJsonTests : IDisposable
{
    private static readonly string CatalogsKey = new AppOptions().CatalogCollectionAsset;
    private readonly AssetsCopy _assets = new();

    public void Dispose() => _assets.Dispose();

    public static TheoryData<string, string, string?> HandEdited => new()
    {
        { "the shipped file", "", "App Config" },
        // Comments, a trailing comma, a member nobody knows, a reference set to null, a catalog left out.
        {
            "hand-edited",
            """
            {
              // the configurations
              "Configs": { "AppConfigRef": "App Config", "ThemesConfigRef": null, "Unknown": 3, },
              "PreWarm": { "PreWarmConfigRef": "PreWarm Config" },
            }
            """,
            "App Config"
        },
        { "empty", "{}", null },
    };

    [Theory]
    [MemberData(nameof(HandEdited))]
    public void A_catalog_file_reads_the_same_through_the_generated_contracts_as_through_reflection(string _, string content, string? appConfig)
    {
        if (content.Length > 0) _assets.Write(CatalogsKey, content);
        var generated = new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts);
        var reflected = new AssetStore(_assets.Root);

        var viaGenerated = generated.Load<AddressableAssetsCatalogCollection>(CatalogsKey);
        var viaReflection = reflected.Load<AddressableAssetsCatalogCollection>(CatalogsKey);

        Assert.IsAssignableFrom<System.Text.Json.Serialization.JsonSerializerContext>(
            generated.JsonOptions.GetTypeInfo(typeof(AddressableAssetsCatalogCollection)).OriginatingResolver);
        Assert.Equal(Dump(viaReflection), Dump(viaGenerated));
        Assert.Equal(appConfig, viaGenerated.Configs.AppConfigRef?.Key);
    }

    [Fact]
    public void A_broken_catalog_file_fails_the_same_through_both()
    {
        _assets.Write(CatalogsKey, """{ "Configs": { "AppConfigRef": 12 } }""");

        Assert.False(new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts).TryLoad<AddressableAssetsCatalogCollection>(CatalogsKey, out _, out var generated));
        Assert.False(new AssetStore(_assets.Root).TryLoad<AddressableAssetsCatalogCollection>(CatalogsKey, out _, out var reflected));
        Assert.Equal(reflected.Reason, generated.Reason);
    }

    public static TheoryData<string, string> SkinCatalogues => new()
    {
        { "the shipped file", "" },
        // Comments, a trailing comma, a member nobody knows, a colour as a hex string and as channels, a null reference.
        {
            "hand-edited",
            """
            {
              // one page, one car and one ground
              "_skinPages": [ { "Type": "Car", "Skins": { "SkinUnlock": [ -1, 3, ] } } ],
              "_carSkins": [ { "Id": "a", "UnlockType": 2, "IconReference": null, "Price": 1.5, "Unknown": true } ],
              "_environmentSkins": [ { "Id": "g", "GroundMaterial": "#102030", "RoadMaterial": { "R": 0.5, "G": 0.25, "B": 1 } } ],
            }
            """
        },
        { "a text for a number", """{ "_carSkins": [ { "Id": "a", "UnlockOrder": "3" } ] }""" },
        { "a list for an object", """{ "_skinPages": [ { "Skins": [ 1 ] } ] }""" },
        { "cut short", """{ "_carSkins": [ { "Id": "a" """ },
    };

    [Theory]
    [MemberData(nameof(SkinCatalogues))]
    public void A_skin_catalogue_reads_the_same_through_the_generated_contracts_as_through_reflection(string _, string content)
    {
        var viaGenerated = SameThroughBoth<ScriptableKestrowSkinsConfig>(InitializeSkinFeatureSystem.SkinsConfigName, content);

        if (content.Length == 0) Assert.NotEmpty(viaGenerated!.CarSkins);
    }

    public static TheoryData<string, string> ProductLists => new()
    {
        { "the shipped file", "" },
        {
            "hand-edited",
            """{ "_scriptableProducts": [ { "$type": "Life", "productName": "p", /* a note */ "legacyIds": [ "a", ], "type": 1, "Unknown": 2 }, ] }"""
        },
        { "a kind nobody knows", """{ "_scriptableProducts": [ { "$type": "Nothing", "productName": "p" } ] }""" },
        { "no kind", """{ "_scriptableProducts": [ { "productName": "p" } ] }""" },
        { "the kind after a member", """{ "_scriptableProducts": [ { "productName": "p", "$type": "NoAds" } ] }""" },
        { "a text for a list", """{ "_scriptableProducts": [ { "$type": "NoAds", "legacyIds": "a" } ] }""" },
    };

    [Theory]
    [MemberData(nameof(ProductLists))]
    public void The_products_read_the_same_through_the_generated_contracts_as_through_reflection(string _, string content)
    {
        // The configuration's own reader either way; only the products' contract differs.
        var viaGenerated = SameThroughBoth<global::Kestrow.App.Config.ScriptableAppConfig>(
            "App Config", content, typeof(global::Kestrow.Monetization.Iap.Model.ScriptableIapProduct), reflectedBeside: ConfigJson.Readers);

        if (content.Length == 0) Assert.NotEmpty(viaGenerated!.ScriptableProducts);
    }

    /// <summary>A theme list of one theme whose popup sprite is <paramref name="sprite"/>.</summary>
    private static string ThemeWithPopupSprite(string sprite) => $$"""{ "_themes": [ { "_id": "t", "_popupSprite": {{sprite}} } ] }""";

    public static TheoryData<string, string> ThemeSprites => new()
    {
        { "the shipped file", "" },
        // Comments, a trailing comma, a member nobody knows, the outline colour as channels and as a hex string.
        { "hand-edited", ThemeWithPopupSprite("""{ "Name": "p", /* a note */ "CornerRadius": 4.5, "OutlineColor": { "R": 1 }, "Unknown": [1], }""") },
        { "a hex outline", ThemeWithPopupSprite("""{ "Name": "p", "OutlineWidth": 2, "OutlineColor": "#102030" }""") },
        { "a null outline", ThemeWithPopupSprite("""{ "Name": "p", "OutlineColor": null }""") },
        { "no name", ThemeWithPopupSprite("""{ "CornerRadius": 4 }""") },
        { "a text for a number", ThemeWithPopupSprite("""{ "Name": "p", "CornerRadius": "4" }""") },
        { "a number for the name", ThemeWithPopupSprite("""{ "Name": 3 }""") },
        { "a list for the outline", ThemeWithPopupSprite("""{ "Name": "p", "OutlineColor": [1] }""") },
        { "cut short", ThemeWithPopupSprite("""{ "Name": "p", "CornerRadius": """).TrimEnd(']', '}', ' ') },
    };

    [Theory]
    [MemberData(nameof(ThemeSprites))]
    public void A_sprite_object_reads_the_same_through_its_generated_contract_as_through_reflection(string _, string content)
    {
        const string key = global::Kestrow.Views.Themes.ScriptableThemesConfig.AssetName;
        if (content.Length > 0) _assets.Write(key, content);
        // The theme's own generated reader either way; only the sprite object's contract differs.
        var generated = new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts);
        var reflected = new AssetStore(_assets.Root, generatedContracts: ConfigJson.Readers);

        var readGenerated = generated.TryLoad<global::Kestrow.Views.Themes.ScriptableThemesConfig>(key, out var viaGenerated, out var generatedFailure);
        var readReflected = reflected.TryLoad<global::Kestrow.Views.Themes.ScriptableThemesConfig>(key, out var viaReflection, out var reflectedFailure);

        var look = typeof(Platform.UI.SpriteJsonConverter).GetNestedType("SpriteLook", System.Reflection.BindingFlags.NonPublic)!;
        Assert.IsAssignableFrom<System.Text.Json.Serialization.JsonSerializerContext>(generated.JsonOptions.GetTypeInfo(look).OriginatingResolver);
        Assert.Equal(readReflected, readGenerated);
        if (!readReflected)
        {
            Assert.Equal(reflectedFailure!.Reason, generatedFailure!.Reason);
            return;
        }
        // The themes themselves belong to scene objects and cannot be written out: their sprites are compared.
        static string Sprites(global::Kestrow.Views.Themes.ScriptableThemesConfig themes) => Dump(themes.Themes
            .Select(theme => new[] { theme.PopupSprite, theme.ScrollbarSprite, theme.SwitchOuterSprite, theme.SwitchInnerSprite, theme.SwitchKnobSprite })
            .ToList());
        Assert.Equal(Sprites(viaReflection!), Sprites(viaGenerated!));
        if (content.Length == 0) Assert.Equal(56, viaGenerated!.Themes[0].PopupSprite.CornerRadius);
    }

    /// <summary>
    /// The shipped files whose types hold, somewhere in them, what only a generated contract reads in the natively
    /// compiled game (a struct read as an object, a read-only list of a value type, a record whose constructor takes
    /// one): the named type's contract is generated, and the whole file reads as reflection reads it.
    /// </summary>
    public static TheoryData<string, Type, Type> NativeOnlyGenerated => new()
    {
        { "Kestrow GeneratedLevel_0", typeof(global::Kestrow.Levels.Data.Model.LevelDataConfigAbstract), typeof(global::Kestrow.Levels.Data.Model.LevelDataConfigAbstract) },
        { "Kestrow TimeTrialStage_0", typeof(global::Kestrow.Levels.Data.Model.LevelDataConfigAbstract), typeof(global::Kestrow.Levels.Data.Model.LevelDataConfigAbstract) },
        { "Kestrow TimeTrial", typeof(global::Kestrow.Levels.Data.Model.LevelDataConfigAbstract), typeof(global::Kestrow.Levels.Data.Model.LevelDataConfigAbstract) },
        { "Traffic Puzzle General Config", typeof(global::Kestrow.TrafficPuzzle.ScriptableTrafficPuzzleGeneralConfig), typeof(global::Vexmoor.Ostrane.TrafficPuzzle.Model.BoosterCurrencyConversion[]) },
        { "SummerEventConfig", typeof(global::Kestrow.Features.Passes.Seasonal.Model.ScriptableSummerEventConfig), typeof(IReadOnlyList<int>) },
        { "ParkingFestivalCConfig", typeof(global::Kestrow.Features.Passes.Seasonal.Model.ScriptableParkingFestivalCConfig), typeof(IReadOnlyList<int>) },
    };

    [Theory]
    [MemberData(nameof(NativeOnlyGenerated))]
    public void A_shipped_file_the_native_build_reads_through_generated_contracts_reads_the_same_through_reflection(string key, Type type, Type contracted)
    {
        var read = typeof(ShippedJsonTests).GetMethod(nameof(SameThroughBoth), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.MakeGenericMethod(type);

        Assert.NotNull(read.Invoke(this, [key, "", contracted, ConfigJson.Readers]));
    }

    [Fact]
    public void The_damaged_cars_lists_read_the_same_through_their_generated_contracts_as_through_reflection()
    {
        // The configuration belongs to a scene object and cannot be written out: its lists are compared.
        const string key = "DamageCarConfig";
        var generated = new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts);
        var viaGenerated = generated.Load<global::Kestrow.Puzzle.Damage.Model.PrefabDamageCarConfig>(key);
        var viaReflection = new AssetStore(_assets.Root).Load<global::Kestrow.Puzzle.Damage.Model.PrefabDamageCarConfig>(key);

        Type[] lists = [typeof(IReadOnlyList<global::Kestrow.Puzzle.LevelRandomData>), typeof(IReadOnlyList<global::Kestrow.Puzzle.HealthColorData>)];
        Assert.All(lists, list => Assert.IsAssignableFrom<System.Text.Json.Serialization.JsonSerializerContext>(generated.JsonOptions.GetTypeInfo(list).OriginatingResolver));
        string Lists(object config) => Dump(typeof(global::Kestrow.Puzzle.Damage.Model.PrefabDamageCarConfig)
            .GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            .Where(field => lists.Contains(field.FieldType))
            .Select(field => field.GetValue(config))
            .ToList());
        Assert.Equal(Lists(viaReflection), Lists(viaGenerated));
        Assert.NotEqual("[]", Lists(viaGenerated).Replace(" ", "").Replace("\n", ""));
    }

    /// <summary>
    /// <paramref name="content"/> (or the shipped file) read through the generated contracts and through reflection (beside
    /// <paramref name="reflectedBeside"/>, when given): the same values, or the same failure in the same words;
    /// <paramref name="contracted"/> is the type whose contract the generated side must have from generated code.
    /// </summary>
    private T? SameThroughBoth<T>(string key, string content, Type? contracted = null, IJsonTypeInfoResolver? reflectedBeside = null)
    {
        if (content.Length > 0) _assets.Write(key, content);
        var generated = new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts);

        var readGenerated = generated.TryLoad<T>(key, out var viaGenerated, out var generatedFailure);
        var readReflected = new AssetStore(_assets.Root, generatedContracts: reflectedBeside).TryLoad<T>(key, out var viaReflection, out var reflectedFailure);

        Assert.IsAssignableFrom<System.Text.Json.Serialization.JsonSerializerContext>(
            generated.JsonOptions.GetTypeInfo(contracted ?? typeof(T)).OriginatingResolver);
        Assert.Equal(readReflected, readGenerated);
        if (readReflected) Assert.Equal(Dump(viaReflection!), Dump(viaGenerated!));
        else Assert.Equal(reflectedFailure!.Reason, generatedFailure!.Reason);
        return viaGenerated;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stores_over_the_same_contracts_share_what_reflection_builds_so_the_warm_up_s_contracts_serve_the_game(bool generated)
    {
        JsonTypeInfo ContractAfterALoad()
        {
            var store = new AssetStore(_assets.Root, generatedContracts: generated ? ShippedJson.Contracts : null);
            _ = store.Load<global::Kestrow.App.Config.ScriptableAppConfig>("App Config");
            return store.JsonOptions.GetTypeInfo(typeof(global::Kestrow.App.Config.ScriptableAppConfig));
        }

        Assert.Same(ContractAfterALoad(), ContractAfterALoad());
    }

    /// <summary>Every public field and property, written by reflection whichever way the value was read.</summary>
    private static string Dump(object value) => JsonSerializer.Serialize(value, new JsonSerializerOptions
    {
        IncludeFields = true,
        WriteIndented = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    });
}
