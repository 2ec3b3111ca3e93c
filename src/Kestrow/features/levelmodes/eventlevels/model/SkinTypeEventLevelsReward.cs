namespace Kestrow.Features.LevelModes.EventLevels.Model;

/// <summary>A reward entry naming its skin type directly.</summary>
public sealed class SkinTypeEventLevelsReward(string type) : EventLevelsRewardConfig
{
    public override string SkinType => type;
}
