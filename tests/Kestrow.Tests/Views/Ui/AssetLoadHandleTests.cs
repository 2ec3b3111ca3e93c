using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Assets;

namespace Kestrow.Tests.Views.Ui;

public class AssetLoadHandleTests
{
    [Fact]
    public void A_new_load_releases_the_slot_s_previous_one_and_a_token_releases_its_own_load_once()
    {
        using var ui = new UiWorld();
        var reference = new AssetReference(ScriptableThemesConfig.AssetName);
        var other = Assets.Store.LoadAssetAsync<ScriptableThemesConfig>(reference.Key); // another holder of the same asset
        AssetHandle<ScriptableThemesConfig>? slot = null;
        var loaded = new List<AssetHandle<ScriptableThemesConfig>>();

        var first = AsyncOperationHandleHelper.LoadAsync<ScriptableThemesConfig>(reference, loaded.Add, ref slot);
        var firstHandle = slot!;
        var second = AsyncOperationHandleHelper.LoadAsync<ScriptableThemesConfig>(reference, loaded.Add, ref slot);

        Assert.False(firstHandle.IsValid);
        Assert.True(slot!.IsValid);
        Assert.Equal([firstHandle, slot], loaded);

        first.Dispose(); // its load was already released by the newer one: nothing
        second.Dispose();
        second.Dispose();
        Assert.False(slot.IsValid);

        // The other holder's reference is untouched: the cached asset is still the one it holds.
        Assert.True(other.IsValid);
        Assert.Same(other.Result, Assets.Store.LoadAssetAsync<ScriptableThemesConfig>(reference.Key).Result);
    }
}
