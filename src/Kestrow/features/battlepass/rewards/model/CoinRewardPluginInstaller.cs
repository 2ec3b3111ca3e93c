using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>The game's reward plug-ins: coins, consumables, skins and leftover-pass rewards.</summary>
public sealed class CoinRewardPluginInstaller : BattlePassRewardPlugin<CoinRewardConfiguration>
{
    public override void Execute(CoinRewardConfiguration configuration, GrantBattlePassRewardRequest request) =>
        Contexts.sharedInstance.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, request.Position, configuration.Amount);

    public override InitializeBattlePassRewardData Execute(CoinRewardConfiguration configuration) =>
        new(new StaticText0(Number(configuration.Amount)), StaticText1.JustTheElement, configuration.Amount, "coins", new RewardIcon(GameIcons.Coin, UiPalette.Gold));

    internal static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
