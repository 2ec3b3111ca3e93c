using Kestrow;
using Varnix;

namespace XMas;

/// <summary>The reward track: its entities, their stored states, availability by the snowflake balance and the loot popup.</summary>
public sealed class RewardFeature : Feature
{
    public RewardFeature(Contexts contexts)
    {
        Add(new InitializeRewardSystem(contexts));
        Add(new RewardStateUserDataSystem(contexts));
        Add(new RewardAvailableSystem(contexts));
        Add(new RewardLootPopupSystem(contexts));
    }
}
