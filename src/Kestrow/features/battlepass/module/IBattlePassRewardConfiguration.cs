using System.Text.Json.Serialization;
using Kestrow.Features.BattlePass.Rewards.Model;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Attributes;

namespace Vexmoor.Ostrane.BattlePass;

/// <summary>
/// One reward of one level and track; handlers registered per configuration type grant and describe it. A shipped
/// configuration names each reward's kind first ("$type"), from the fixed list below, never by a type name.
/// </summary>
[SelectImplementationTrimDisplayName("BattlePassRewardConfiguration")]
[JsonPolymorphic]
[JsonDerivedType(typeof(EmptyBattlePassRewardConfiguration), "Empty")]
[JsonDerivedType(typeof(TemplateBattlePassRewardConfiguration), "Template")]
[JsonDerivedType(typeof(CoinRewardConfiguration), "Coins")]
[JsonDerivedType(typeof(ConsumableRewardConfiguration), "Consumable")]
[JsonDerivedType(typeof(SkinRewardConfiguration), "Skin")]
[JsonDerivedType(typeof(LeftoverPassRewardConfiguration), "Leftover")]
public interface IBattlePassRewardConfiguration
{
    /// <summary>The reward's name in analytics.</summary>
    string RewardName { get; }

    /// <summary>Which reward the claim popup shows.</summary>
    string RewardIdForClaimPopup { get; }
}
