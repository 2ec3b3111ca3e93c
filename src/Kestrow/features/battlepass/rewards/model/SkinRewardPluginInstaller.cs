using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Rewards.Model;

public sealed class SkinRewardPluginInstaller : BattlePassRewardPlugin<SkinRewardConfiguration>
{
    public const string ChestRewardPopup = "BattlePassChestRewardPopup";

    /// <summary>The skin is owned and selected; in gacha mode a chest skin opens the chest popup.</summary>
    public override void Execute(SkinRewardConfiguration configuration, GrantBattlePassRewardRequest request)
    {
        var contexts = Contexts.sharedInstance;
        if (!SkinService.GrantAndSelect(contexts.game, configuration.SkinId, "battle_pass"))
            throw new InvalidOperationException($"there is no skin '{configuration.SkinId}'");
        var gacha = contexts.config is { hasKestrowConfig: true } config && config.kestrow.BattlePassGachaEnabled;
        if (gacha && configuration.ChestType != ChestType.None && request.CanOpenPopup)
            ChestRewardPopups.Open(contexts, configuration.ChestType, configuration.WithoutChest());
    }

    public override InitializeBattlePassRewardData Execute(SkinRewardConfiguration configuration) =>
        new(new LocalizedText0(Localization.KeyBattlePassRewardSkin), StaticText1.JustTheElement, 1, "skin", new RewardIcon(GameIcons.Car, UiPalette.Coral));
}
