using Vexmoor.Ostrane.BattlePass.Model;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>One level of a pass: the tokens that complete it, and its free-track and premium-track rewards.</summary>
public sealed record BattlePassInstanceLevelConfiguration(
    int LevelUpCost,
    IBattlePassRewardConfiguration FreeBattlePassRewardConfiguration,
    IBattlePassRewardConfiguration PremiumBattlePassRewardConfiguration);
