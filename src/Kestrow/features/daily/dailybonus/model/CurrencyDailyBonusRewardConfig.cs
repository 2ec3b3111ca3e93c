
/*
 * Carries a currency card's amount between record and card; loading and storing both go through
 * the virtual AddAmount, so an override of it also changes what is stored.
 */
namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>A card of some amount of a currency.</summary>
public abstract class CurrencyDailyBonusRewardConfig(string id) : DailyBonusRewardConfig
{
    private int _addAmount = 10;

    public override string Id => id;

    public virtual int AddAmount
    {
        get => _addAmount;
        set => _addAmount = value;
    }

    public override void InitializeFromConfig(RewardItemConfig config) => AddAmount = config.IntValue;

    public override RewardItemConfig ConvertToHistoryEntry() => new() { IntValue = AddAmount, Type = Type };
}
