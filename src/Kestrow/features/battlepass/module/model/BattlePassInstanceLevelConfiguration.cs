using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Utils.Attributes;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>One level of a pass: the tokens that complete it, and its free-track and premium-track rewards.</summary>
public sealed record BattlePassInstanceLevelConfiguration(
    int LevelUpCost,
    [field: SelectImplementation] IBattlePassRewardConfiguration FreeBattlePassRewardConfiguration,
    [field: SelectImplementation] IBattlePassRewardConfiguration PremiumBattlePassRewardConfiguration)
{
    /// <summary>
    /// A level of no cost and no rewards. The JSON reader makes a shipped level through it and sets the members after:
    /// its reading through the positional constructor would be generic code over the int, which the natively compiled
    /// game cannot make at run time.
    /// </summary>
    public BattlePassInstanceLevelConfiguration() : this(0, null!, null!)
    {
    }
}
