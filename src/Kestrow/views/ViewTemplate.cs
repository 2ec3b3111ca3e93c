using Kestrow.Views.AssetCatalog;

namespace Kestrow.Views;

/// <summary>
/// The template a requested view is built from: a resource name, or an asset reference that the asynchronous asset
/// system loads (and releases with the entity). Either converts to it where a view is requested.
/// </summary>
public readonly struct ViewTemplate
{
    private readonly string? _assetName;
    private readonly AssetReference? _assetReference;
    private readonly bool _byReference;

    private ViewTemplate(string? assetName, AssetReference? assetReference, bool byReference)
    {
        _assetName = assetName;
        _assetReference = assetReference;
        _byReference = byReference;
    }

    public static implicit operator ViewTemplate(string assetName) => new(assetName, null, false);

    public static implicit operator ViewTemplate(AssetReference assetReference) => new(null, assetReference, true);

    internal void AddTo(GameEntity entity)
    {
        if (_byReference) entity.AddAssetReference(_assetReference!, true);
        else entity.AddAsset(_assetName!);
    }
}
