using Vexmoor.Ostrane.BattlePass.Model;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>A pass's id and its levels; index i of the level list is level i, and its count is the number of levels.</summary>
public sealed record BattlePassSettingsConfiguration(string EventId, IReadOnlyList<BattlePassInstanceLevelConfiguration> BattlePassInstanceLevelConfigurations);

/// <summary>One level of a pass: the tokens that complete it, and its free-track and premium-track rewards.</summary>
public sealed record BattlePassInstanceLevelConfiguration(
    int LevelUpCost,
    IBattlePassRewardConfiguration FreeBattlePassRewardConfiguration,
    IBattlePassRewardConfiguration PremiumBattlePassRewardConfiguration);
