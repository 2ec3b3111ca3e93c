/*
 * Adds one prefab, null until set, to the shared entry fields under a fixed type.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>A moving-obstacle skin.</summary>
public sealed class MovingObstacleSkinData : SkinData
{
    public override string Type => SkinType.MovingObstacle;

    public AssetReference? PrefabReference;
}
