using Kestrow.Levels.Data.Model;

namespace Kestrow.App.Config;

/// <summary>One level track: its level assets in order. <c>LevelsVersion</c> picks the list that is the main track.</summary>
public sealed class Levels
{
    public List<AssetReferenceBaseLevel> LevelData = new();
}
