using Kestrow.Views.AssetCatalog;

namespace Kestrow.App.Config;

/// <summary>
/// The level assets outside the main track: challenge levels (which boss levels play too), event levels and timed
/// rescue levels.
/// </summary>
public sealed class AdditionalLevels
{
    public List<AssetReference> ChallengeLevelData = new();
    public List<AssetReference> EventLevelData = new();
    public List<AssetReference> UnblockLevelData = new();
}
