using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>A trail skin: the object that follows a moving car.</summary>
public sealed class TrailsSkinData : SkinData
{
    public override string Type => SkinType.Trail;

    public AssetReference? PrefabReference;
}
