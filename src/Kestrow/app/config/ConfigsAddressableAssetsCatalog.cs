/*
 * Holds nullable references to configuration assets, so a reader has to handle one that is not
 * set.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.App.Config;

/// <summary>The catalog of the app-wide configuration assets.</summary>
public sealed class ConfigsAddressableAssetsCatalog : AddressableAssetsCatalog
{
    /// <summary>
    /// InitAppConfigLoader throws InvalidOperationException when this is null.
    /// </summary>
    public AssetReference? AppConfigRef;
    public AssetReference? PlayFabConfigRef;
    public AssetReference? SceneConfigRef;
    public AssetReference? ServiceConfigRef;
    public AssetReference? ThemesConfigRef;
}
