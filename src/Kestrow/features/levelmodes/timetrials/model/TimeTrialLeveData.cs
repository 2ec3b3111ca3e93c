using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.LevelModes.TimeTrials.Model;

/// <summary>One time trial: its stage boards in play order and the limits its stages share (0 or less: none).</summary>
public struct TimeTrialLeveData
{
    public List<AssetReference> Levels { get; set; }

    public int TimeToCompleteInSec { get; set; }

    public int MoveLimit { get; set; }

    public readonly int StageCount => Levels?.Count ?? 0;
}
