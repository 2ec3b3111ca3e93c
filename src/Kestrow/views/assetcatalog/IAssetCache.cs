
namespace Kestrow.Views.AssetCatalog;

/// <summary>A name-keyed cache of one asset type.</summary>
public interface IAssetCache
{
    object? Load(bool cache, string name);

    void Clear();
}
