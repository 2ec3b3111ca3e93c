using Kestrow.Features.Daily.Model;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>Cards from their records, against the configuration's blueprints.</summary>
public static class DailyBonusCards
{
    /// <summary>A copy of the one blueprint of <paramref name="record"/>'s type, initialised from it.</summary>
    /// <exception cref="InvalidOperationException">No blueprint, or more than one, has that type.</exception>
    public static DailyBonusRewardConfig FromRecord(IDailyBonusConfig config, RewardItemConfig record)
    {
        var card = config.Rewards.Single(blueprint => blueprint.Type == record.Type).Copy();
        card.InitializeFromConfig(record);
        return card;
    }

    public static DailyBonusRewardConfig[] FromRecords(IDailyBonusConfig config, IEnumerable<RewardItemConfig> records) =>
        records.Select(record => FromRecord(config, record)).ToArray();
}
