namespace Kestrow.Views.AssetCatalog;

/// <summary>Marks a catalog class for the editor's catalog tools; no run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CustomAddressableAssetsCatalogAttribute : Attribute
{
}
