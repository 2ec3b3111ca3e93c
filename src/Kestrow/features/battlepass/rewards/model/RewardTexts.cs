using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>The count patterns of the reward slots.</summary>
public static class RewardTexts
{
    public static readonly IStaticText1 Plus = new StaticText1("+{0}");
}
