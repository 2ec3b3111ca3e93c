using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>What every coin reward shares: its picture.</summary>
public sealed class CoinRewardSharedConfiguration
{
    public RewardIcon Icon { get; init; } = new(GameIcons.Coin, UiPalette.Gold);
}
