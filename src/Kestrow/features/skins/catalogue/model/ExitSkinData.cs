using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>An exit-effect skin: the effect's object, the animation it gives the car and its material colour.</summary>
public sealed class ExitSkinData : SkinData
{
    public override string Type => SkinType.Exit;

    public AssetReference? PrefabReference;
    public string Controller = "";
    public Color Material = Color.White;
}
