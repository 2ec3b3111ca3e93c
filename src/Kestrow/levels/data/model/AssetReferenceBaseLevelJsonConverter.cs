using Kestrow.Views.AssetCatalog;

namespace Kestrow.Levels.Data.Model;

/// <summary>Reads and writes a level asset reference as the level's key.</summary>
public sealed class AssetReferenceBaseLevelJsonConverter : AssetKeyJsonConverter<AssetReferenceBaseLevel>
{
    protected override AssetReferenceBaseLevel Reference(string key) => new(key);

    protected override string NotAKey => "A level asset reference is written as the level's key.";
}
