/*
 * Binds the settings screen's asset reference to SettingsScreenView.TemplateName, so both share
 * one name.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Views.Menus;

/// <summary>The settings screen's asset reference.</summary>
public sealed class SettingsAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference SettingsScreenRef = new(SettingsScreenView.TemplateName);
}
