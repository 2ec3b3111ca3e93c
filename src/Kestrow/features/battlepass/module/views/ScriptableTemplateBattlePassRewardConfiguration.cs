
namespace Vexmoor.Ostrane.BattlePass.Views;

/// <summary>One reward definition shared by any number of level slots.</summary>
public sealed class ScriptableTemplateBattlePassRewardConfiguration
{
    public IBattlePassRewardConfiguration? BattlePassRewardConfiguration { get; init; }
}
