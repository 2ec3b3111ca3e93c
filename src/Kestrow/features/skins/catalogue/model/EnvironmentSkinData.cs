using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>
/// An environment skin: the props at the lower corner and at the exit, the ground, road and parking colours, the
/// inner obstacles, the fence piece and the ambient light of the lot.
/// </summary>
public sealed class EnvironmentSkinData : SkinData
{
    public static readonly Color DefaultAmbientColor = new(191 / 255f, 187 / 255f, 166 / 255f, 1f);

    public override string Type => SkinType.Environment;

    public AssetReference? ExitPropsReference;
    public AssetReference? LowerPropsReference;

    /// <summary>The colours of the ground, road and parking materials.</summary>
    public Color GroundMaterial = Color.FromHex("#7CC46A");
    public Color RoadMaterial = Color.FromHex("#4B5563");
    public Color ParkingMaterialInner = Color.FromHex("#9AA4AE");
    public Color ParkingMaterialOuter = Color.FromHex("#FFFFFF");
    public AssetReference? SkinPreviewReference;
    public AssetReference[] ObstacleReferences = [];
    public AssetReference? WallReference;
    public Color AmbientColor = DefaultAmbientColor;
}
