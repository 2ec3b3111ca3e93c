
namespace Kestrow.Features.LevelModes.TimeTrials.Model;

/// <summary>The trials of one levels version.</summary>
public struct LevelTimeTrialLeveDataProgression
{
    public List<TimeTrialLeveData> Progression { get; set; }
}
