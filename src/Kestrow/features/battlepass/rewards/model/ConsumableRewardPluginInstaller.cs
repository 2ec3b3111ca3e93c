using Kestrow.UserData.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Rewards.Model;

public sealed class ConsumableRewardPluginInstaller : BattlePassRewardPlugin<ConsumableRewardConfiguration>
{
    /// <summary>A consumable the game does not have cannot be granted: the claim fails and the reward stays claimable.</summary>
    public override void Execute(ConsumableRewardConfiguration configuration, GrantBattlePassRewardRequest request)
    {
        var currency = Contexts.sharedInstance.game.GetEntityWithSecondaryCurrencyId(configuration.Consumable)
            ?? throw new InvalidOperationException($"there is no consumable '{configuration.Consumable}'");
        currency.ReplaceSecondaryCurrencyAmount(RewardMath.Add(currency.SecondaryCurrencyAmountOrDefault(0), configuration.Amount));
    }

    public override InitializeBattlePassRewardData Execute(ConsumableRewardConfiguration configuration) =>
        new(new StaticText0("x" + CoinRewardPluginInstaller.Number(configuration.Amount)), StaticText1.LowercaseCharacterXAndTheElement, configuration.Amount,
            configuration.Consumable, new RewardIcon(IconOf(configuration.Consumable), UiPalette.Accent));

    private static string IconOf(string consumable) => consumable switch
    {
        "extra-moves" => GameIcons.ArrowRight,
        "extra-time" => GameIcons.Calendar,
        "infinite-lives" => GameIcons.Heart,
        _ => GameIcons.Plus,
    };
}
