using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Catalogue.Model;

// The five kinds of skin; each returns its skin type as a constant.

/// <summary>A car skin: the car models it draws, one object template per footprint (2×3, 2×4, 2×5).</summary>
public sealed class CarSkinData : SkinData
{
    public override string Type => SkinType.Car;

    public AssetReference[] VisualReferences = [];
}
