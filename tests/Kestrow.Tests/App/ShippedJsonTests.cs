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
        const string key = InitializeSkinFeatureSystem.SkinsConfigName;
        if (content.Length > 0) _assets.Write(key, content);
        var generated = new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts);

        var readGenerated = generated.TryLoad<ScriptableKestrowSkinsConfig>(key, out var viaGenerated, out var generatedFailure);
        var readReflected = new AssetStore(_assets.Root).TryLoad<ScriptableKestrowSkinsConfig>(key, out var viaReflection, out var reflectedFailure);

        Assert.IsAssignableFrom<System.Text.Json.Serialization.JsonSerializerContext>(
            generated.JsonOptions.GetTypeInfo(typeof(ScriptableKestrowSkinsConfig)).OriginatingResolver);
        Assert.Equal(readReflected, readGenerated);
        if (readReflected) Assert.Equal(Dump(viaReflection!), Dump(viaGenerated!));
        else Assert.Equal(reflectedFailure!.Reason, generatedFailure!.Reason);
        if (content.Length == 0) Assert.NotEmpty(viaGenerated!.CarSkins);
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
