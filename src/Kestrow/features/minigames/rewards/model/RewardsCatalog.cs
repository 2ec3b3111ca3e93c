using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.Features.MiniGames.Rewards.Model;

/// <summary>The game's table of grantable reward kinds by id, in authored order.</summary>
public sealed class RewardsCatalog(IReadOnlyList<RewardDefinition> rewards)
{
    /// <summary>The game's own catalog: every reward the jackpot, the passes and the reward popups can name.</summary>
    public static readonly RewardsCatalog Shipped = new(
    [
        new("coins", GameIcons.Coin, UiPalette.Gold, new CoinDailyBonusRewardConfig(), false),
        new("extra-moves", GameIcons.ArrowRight, UiPalette.Accent, new SecondaryCurrencyRewardConfig("extra-moves"), false),
        new("extra-time", GameIcons.Clock, Platform.UI.Color.FromHex("#66BB6A"), new SecondaryCurrencyRewardConfig("extra-time"), false),
        new("remove-granny", GameIcons.Heart, UiPalette.Coral, new SecondaryCurrencyRewardConfig("remove-granny"), false),
        new("gacha-ticket", GameIcons.Star, Platform.UI.Color.FromHex("#9575CD"), new SecondaryCurrencyRewardConfig("gacha-ticket"), true),
        new("extra-life", GameIcons.Heart, UiPalette.Coral, new DailyBonusLifeRewardConfig(), false),
    ]);

    public IReadOnlyList<RewardDefinition> Rewards => rewards;

    /// <summary>The first entry with exactly this id (case-sensitive).</summary>
    /// <exception cref="ArgumentOutOfRangeException">No entry carries the id.</exception>
    public RewardDefinition GetRewardById(string id)
    {
        foreach (var reward in rewards)
            if (string.Equals(reward.Id, id, StringComparison.Ordinal)) return reward;
        throw new ArgumentOutOfRangeException(null, "Couldn't find any reward with " + id);
    }
}
