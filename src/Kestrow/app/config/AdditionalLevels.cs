using Kestrow.Levels.Data.Model;

namespace Kestrow.App.Config;

/// <summary>
/// The level assets outside the main track: challenge levels (which boss levels play too), event levels and timed
/// rescue levels.
/// </summary>
public sealed class AdditionalLevels
{
    public List<AssetReferenceBaseLevel> ChallengeLevelData = new();
    public List<AssetReferenceBaseLevel> EventLevelData = new();
    public List<AssetReferenceBaseLevel> UnblockLevelData = new();
}
