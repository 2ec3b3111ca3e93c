using Vexmoor.Ostrane.DailyBonus;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.Features.Daily.DailyBonus.Model;

/// <summary>
/// The shipped "Kestrow DailyBonusConfig": the switch, the two level numbers and the track come from the asset;
/// the card templates and the blueprint cards of every reward type are the game's own.
/// </summary>
public sealed partial class PrefabDailyBonusConfig
{
    private static readonly string[] CardTemplates = [DailyBonusTemplates.BlueCard, DailyBonusTemplates.SilverCard, DailyBonusTemplates.GoldCard];

    private DailyBonusRewardConfig[]? _rewards;

    public string[] SmallRewardItemViews => CardTemplates;

    public string[] BigRewardItemViews => CardTemplates;

    public DailyBonusRewardConfig[] Rewards => _rewards ??= CreateBlueprints();

    /// <summary>Replaces the blueprints (tests).</summary>
    public void SetRewards(DailyBonusRewardConfig[] rewards) => _rewards = rewards;

    /// <summary>One blueprint per reward type; a puzzle piece that cannot be given and an owned skin fall back to coins.</summary>
    public static DailyBonusRewardConfig[] CreateBlueprints() =>
    [
        new CoinDailyBonusRewardConfig(),
        new SecondaryCurrencyRewardConfig("gacha-ticket"),
        new SecondaryCurrencyRewardConfig("extra-moves"),
        new SecondaryCurrencyRewardConfig("extra-time"),
        new PuzzleDailyBonusRewardConfig(new CoinDailyBonusRewardConfig()),
        new SecondaryCurrencyRewardConfig("remove-granny"),
        new SkinDailyBonusRewardConfig(new CoinDailyBonusRewardConfig()),
        new SecondaryCurrencyRewardConfig("token-xmas"),
    ];
}
