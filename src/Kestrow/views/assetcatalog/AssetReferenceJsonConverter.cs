/*
 * Supplies what AssetKeyJsonConverter leaves open, so the JSON string "App Config" becomes new
 * AssetReference("App Config").
 */
namespace Kestrow.Views.AssetCatalog;

public sealed class AssetReferenceJsonConverter : AssetKeyJsonConverter<AssetReference>
{
    protected override AssetReference Reference(string key) => new(key);

    protected override string NotAKey => "An asset reference is written as the asset's key.";
}
