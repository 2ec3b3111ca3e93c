
namespace Kestrow.Features.Passes.Seasonal.Model;

/// <summary>A reward of a festival pool and its weight.</summary>
public sealed record LeftoverPassWeightedRewardConfig
{
    [field: global::Vexmoor.Utils.Attributes.SelectImplementation]
    public global::Vexmoor.Ostrane.BattlePass.IBattlePassRewardConfiguration? Reward { get; init; }

    public float Weight { get; init; }
}
