/*
 * Checks how the catalog collection finds catalogs by type, and that the shipped catalogs and the
 * code-registered templates agree with each other. The theory rewrites the collection file in a
 * private copy of the assets and loads it through a new AssetStore, once per kind of block. The
 * other two tests use reflection to reach the catalog types and the registration methods, so a
 * newly added feature is covered without a change here. Dispose removes the copy after each test
 * case.
 */
using System.Reflection;
using Kestrow.App;
using Kestrow.App.Bootstrap;
using Kestrow.App.Config;
using Kestrow.Core.Serialization;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Currency;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using Varnix.CodeGeneration;

namespace Kestrow.Tests.Views.AssetCatalog;

/// <summary>A catalog that no slot of the collection names, declared beside its feature alone.</summary>
public sealed class ToastAddressableAssetsCatalog : AddressableAssetsCatalog
{
    /// <summary>
    /// This initial key is what the theory expects whenever the file gives no readable value.
    /// </summary>
    public AssetReference ToastPopupRef = new("Toast Popup");
}

/// <summary>
/// Catalogs and templates that a feature declares in its own folder: a catalog without a slot is found by its type and
/// read from its block when it has one; the shipped catalogs and the features' template registrations hold together.
/// </summary>
public sealed class FeatureCatalogTests : IDisposable
{
    /// <summary>
    /// Taken from default AppOptions, so the tests use the same collection key as an app started
    /// with those options.
    /// </summary>
    private static readonly string CatalogsKey = new AppOptions().CatalogCollectionAsset;
    private readonly AssetsCopy _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Each row holds a label, the text spliced in after the Configs block, the expected key and
    /// whether a log line is due. The spliced text brings its own leading comma, so the empty one
    /// still leaves valid JSON.
    /// </summary>
    public static TheoryData<string, string, string, bool> Blocks => new()
    {
        { "no block", "", "Toast Popup", false },
        { "its block", """, "Toast": { "ToastPopupRef": "Edited Toast" }""", "Edited Toast", false },
        { "a block it cannot read", """, "Toast": { "ToastPopupRef": 12 }""", "Toast Popup", true },
        { "a block of another shape", """, "Toast": [1, 2]""", "Toast Popup", true },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_catalog_without_a_slot_reads_its_block_and_else_keeps_its_shipped_references(string _, string block, string expected, bool logged)
    {
        // The second row gives { "Configs": { ... }, "Toast": { "ToastPopupRef": "Edited Toast" }
        // }. The block's name is the type's name without its AddressableAssetsCatalog ending.
        _assets.Write(CatalogsKey, """{ "Configs": { "AppConfigRef": "App Config" }""" + block + " }");
        using var log = new LogCapture(nameof(AddressableAssetsCatalogCollection));

        var collection = new AssetStore(_assets.Root, generatedContracts: ShippedJson.Contracts).Load<AddressableAssetsCatalogCollection>(CatalogsKey);

        Assert.Equal(expected, collection.Catalog<ToastAddressableAssetsCatalog>().ToastPopupRef.Key);
        Assert.Same(collection.Catalog<ToastAddressableAssetsCatalog>(), collection.Catalog<ToastAddressableAssetsCatalog>());
        // A bad block costs only its own catalog: the slots are read as before.
        Assert.Equal("App Config", collection.Catalog<ConfigsAddressableAssetsCatalog>().AppConfigRef?.Key);
        // The catalog was asked for three times above, yet a bad block is reported once.
        Assert.Equal(logged ? 1 : 0, log.Lines.Count(line => line.Contains("\"Toast\"")));
    }

    [Fact]
    public void Every_block_of_the_shipped_file_is_a_catalog_of_the_game_and_every_reference_names_a_shipped_asset()
    {
        // The store gets the templates as well as the files, so a reference may name something
        // registered in code.
        var store = new AssetStore(_assets.Root, AllTemplates(), ShippedJson.Contracts);
        var collection = store.Load<AddressableAssetsCatalogCollection>(CatalogsKey);
        var catalogs = typeof(AddressableAssetsCatalogCollection).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(AddressableAssetsCatalog)) && !t.IsAbstract).ToList();

        // A misspelt or outdated block name in the shipped file is left over here.
        Assert.Empty((collection.FeatureCatalogBlocks?.Keys.AsEnumerable() ?? []).Except(catalogs.Select(AddressableAssetsCatalogCollection.NameOf)));
        // Catalog is generic and the types are known only at run time, so it is closed over each
        // type through reflection.
        var read = typeof(AddressableAssetsCatalogCollection).GetMethod(nameof(AddressableAssetsCatalogCollection.Catalog))!;
        // A null or empty key counts as a reference that is not set and is passed over. GetFields
        // returns public fields, so a reference kept in a private one is not checked.
        var missing = from type in catalogs
                      let catalog = read.MakeGenericMethod(type).Invoke(collection, null)
                      from field in type.GetFields().Where(f => f.FieldType == typeof(AssetReference))
                      let key = ((AssetReference?)field.GetValue(catalog))?.Key
                      where !string.IsNullOrEmpty(key) && !store.Contains(key)
                      select $"{type.Name}.{field.Name}: {key}";
        Assert.True(!missing.Any(), string.Join("; ", missing));
    }

    [Fact]
    public void No_two_features_register_one_template_key()
    {
        var owners = new Dictionary<string, string>();
        var clashes = new List<string>();
        foreach (var registration in FeatureRegistrations())
        {
            // A new registry for each method makes Keys exactly what that method added.
            var templates = new TemplateRegistry();
            registration.Invoke(null, [templates]);
            foreach (var key in templates.Keys)
            {
                var owner = registration.DeclaringType!.FullName!;
                // TryAdd keeps the first owner: if A and then B register "x", the second call
                // fails and the entry reads "x: A and B".
                if (!owners.TryAdd(key, owner)) clashes.Add($"{key}: {owners[key]} and {owner}");
            }
        }
        // Guards against an empty pass: if the reflection filter matched nothing, there would be
        // no clashes either.
        Assert.NotEmpty(owners);
        Assert.Empty(clashes);
    }

    private static TemplateRegistry AllTemplates()
    {
        var templates = new TemplateRegistry();
        ViewTemplates.Register(templates);
        UiTemplates.Register(templates);
        // The flying coins' view is registered when the currency feature starts.
        CurrencyTemplates.Register(templates);
        // So are the idle world's screens, when the idle feature starts.
        global::Kestrow.Features.Idle.Views.IdleTemplates.Register(templates);
        return templates;
    }

    /// <summary>
    /// Picks static methods of any visibility whose attribute names FeatureTemplates as their
    /// registry. The test invokes them with a single TemplateRegistry, so they must take just that
    /// argument.
    /// </summary>
    private static IEnumerable<MethodInfo> FeatureRegistrations() =>
        typeof(FeatureTemplates).Assembly.GetTypes().SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(m => m.GetCustomAttribute<RegisteredInAttribute>()?.Registry == typeof(FeatureTemplates));
}
