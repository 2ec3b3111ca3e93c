/*
 * Checks when a load by name returns a remembered object and when it reads the folder anew, and
 * how the generic popup records the reference it opens by. Each cache test starts with an empty
 * temporary folder behind an AssetStore that an isolated TestWorld installs, and Ship adds files
 * while that store is in use. The static Assets class loads through the store, and the boolean
 * given to Load decides whether the cache of the requested type takes part. The popup test needs
 * no folder: it puts a catalog collection into fresh contexts and inspects the entity that Open
 * returns.
 */
using Kestrow.Tests.Harness;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;

namespace Kestrow.Tests.Views.AssetCatalog;

/// <summary>Loads by name through the per-type caches, over a folder whose files the tests add while it is in use.</summary>
public sealed class AssetCacheTests : IDisposable
{
    public sealed class Note
    {
        public string Text { get; set; } = "";
    }

    public sealed class Memo
    {
        public string Text { get; set; } = "";
    }

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-asset-cache-");
    private readonly AssetStore _store;
    private readonly TestWorld _world;

    public AssetCacheTests()
    {
        _store = new AssetStore(_folder.FullName);
        _world = TestWorld.Isolate().WithAssets(_store);
    }

    public void Dispose()
    {
        // The world goes first, since its assets come from the store over this folder.
        _world.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>
    /// Writes the JSON file, then refreshes the store so that later loads can find the name. The
    /// text is pasted between the quotes unescaped, so it must hold no quote or backslash.
    /// </summary>
    private void Ship(string name, string text)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, name + ".json"), $$"""{ "Text": "{{text}}" }""");
        _store.Refresh();
    }

    [Fact]
    public void A_missing_asset_loaded_with_the_cache_stays_missing_until_the_caches_are_cleared()
    {
        Assert.Null(Assets.Load<Note>(true, "Later"));
        Ship("Later", "here now");

        // The null of the first call was cached, so the file's arrival goes unnoticed here, while
        // the uncached load on the next line finds it.
        Assert.Null(Assets.Load<Note>(true, "Later"));
        Assert.Equal("here now", Assets.Load<Note>(false, "Later")?.Text);

        Assets.ClearCaches();
        Assert.Equal("here now", Assets.Load<Note>(true, "Later")?.Text);
    }

    [Fact]
    public void A_load_without_the_cache_is_fresh_each_time_and_leaves_the_cache_empty()
    {
        Ship("Plain", "one");

        var first = Assets.Load<Note>(false, "Plain");
        var second = Assets.Load<Note>(false, "Plain");
        Assert.NotNull(first);
        Assert.NotSame(first, second);

        // The cached load does not find either of them: it loads once more and keeps that one.
        var cached = Assets.Load<Note>(true, "Plain");
        Assert.NotSame(first, cached);
        Assert.NotSame(second, cached);
        Assert.Same(cached, Assets.Load<Note>(true, "Plain"));
    }

    [Fact]
    public void One_name_loaded_as_two_types_goes_through_two_caches()
    {
        Ship("Shared", "both");

        var note = Assets.Load<Note>(true, "Shared");
        var memo = Assets.Load<Memo>(true, "Shared");

        Assert.Equal("both", note?.Text);
        Assert.Equal("both", memo?.Text);
        // Caches are kept per requested type, not per name: Note and Memo over the one file make
        // 2.
        Assert.Equal(2, Assets.AssetCaches.Count);
        Assert.Same(note, Assets.Load<Note>(true, "Shared"));

        // Forgetting the caches without clearing them starts over with new ones.
        Assets.StaticReload();
        Assert.Empty(Assets.AssetCaches);
        Assert.NotSame(note, Assets.Load<Note>(true, "Shared"));
    }
}

/// <summary>The generic popup opens as its catalog names it: a load by reference, released with the popup.</summary>
public sealed class GenericPopupCatalogTests
{
    [Fact]
    public void The_generic_popup_opens_through_the_catalog_reference()
    {
        using var world = TestWorld.Isolate();
        var contexts = new global::Kestrow.Contexts();
        var catalogs = new global::Kestrow.App.AddressableAssetsCatalogCollection();
        catalogs.GenericPopup.GenericPopupRef = new AssetReference("Another Generic Popup");
        contexts.config.ReplaceAddressableAssetsCatalog(catalogs);

        var popup = global::Kestrow.Views.Popups.GenericPopups.Open(contexts, "Title", "Text", "OK");

        // Open has only attached the reference at this point; the entity holds no loaded asset
        // yet.
        Assert.False(popup.hasAsset);
        Assert.Equal(("Another Generic Popup", true), (popup.assetReference.Value.Key, popup.assetReference.Autorelease));
        Assert.Equal(global::Kestrow.Views.ModalCategory.Popup, popup.modalCategory.Value);
    }
}
