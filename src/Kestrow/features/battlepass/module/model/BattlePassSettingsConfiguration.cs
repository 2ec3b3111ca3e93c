
namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>A pass's id and its levels; index i of the level list is level i, and its count is the number of levels.</summary>
public sealed record BattlePassSettingsConfiguration(string EventId, IReadOnlyList<BattlePassInstanceLevelConfiguration> BattlePassInstanceLevelConfigurations);
