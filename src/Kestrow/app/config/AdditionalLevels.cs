using Kestrow.Views.AssetCatalog;

namespace Kestrow.App.Config;

/// <summary>The level assets outside the main track: challenge, event, timed rescue and boss levels.</summary>
public sealed class AdditionalLevels
{
    public List<AssetReference> ChallengeLevelData = new();

    /// <summary>The boss levels; without them boss levels play the challenge levels.</summary>
    public List<AssetReference> BossLevelData = new();

    /// <summary>The move limit of each boss level, by boss level index.</summary>
    public List<int> BossLevelMoves = new();
    public List<AssetReference> EventLevelData = new();
    public List<AssetReference> UnblockLevelData = new();
}
