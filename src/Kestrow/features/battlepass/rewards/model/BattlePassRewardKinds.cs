/*
 * Defines four kinds of pass reward and, for each, one plug-in that both grants it and describes
 * its slot. Install registers the same plug-in for both roles: the Execute overload that takes a
 * request changes the player's state, while the one without it only builds display data. A grant
 * that cannot be made throws. The leftover kind wraps another reward and sends it back through
 * BattlePassService, so the wrapped kind's own handlers do the work. The skin and leftover kinds
 * open their chest popup through ChestRewardPopups, after the grant has succeeded.
 */
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.Logging;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Ostrane.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>Coins of a pass level, flown from the reward's button into the wallet.</summary>
public sealed record CoinRewardConfiguration : IBattlePassRewardConfiguration
{
    public int Amount { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "coins";

    /// <summary>
    /// An Amount of 50 gives "coins_50".
    /// </summary>
    public string RewardName => "coins_" + Amount;
}

/// <summary>Units of a consumable (a secondary currency such as extra moves), named by the currency's id.</summary>
public sealed record ConsumableRewardConfiguration : IBattlePassRewardConfiguration
{
    public string Consumable { get; init; } = "";

    public int Amount { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "";

    /// <summary>
    /// Three units of "extra-moves" give "extra-moves_3".
    /// </summary>
    public string RewardName => Consumable + "_" + Amount;
}

/// <summary>A skin of the catalogue, optionally handed over in a chest.</summary>
public sealed record SkinRewardConfiguration : IBattlePassRewardConfiguration
{
    public string SkinId { get; init; } = "";

    public ChestType ChestType { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "";

    public string RewardName => "skin_" + SkinId;

    /// <summary>
    /// The record is copied, so the skin and popup ids carry over and the original keeps its chest.
    /// </summary>
    public SkinRewardConfiguration WithoutChest() => this with { ChestType = ChestType.None };
}

/// <summary>An unclaimed reward of an earlier pass carried into a later one, in a chest.</summary>
public sealed record LeftoverPassRewardConfiguration : IBattlePassRewardConfiguration
{
    public IBattlePassRewardConfiguration? Reward { get; init; }

    public ChestType ChestType { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "";

    /// <summary>
    /// Takes the wrapped reward's name, so 50 wrapped coins read "coins_50"; "leftover" appears
    /// only when Reward is null.
    /// </summary>
    public string RewardName => Reward?.RewardName ?? "leftover";
}

/// <summary>A plug-in that is its kind's grant and view handler at once, and registers itself for both.</summary>
public abstract class BattlePassRewardPlugin<T> : BattlePassPluginInstaller, IGrantBattlePassRewardUseCase<T>, IInitializeLevelRewardViewUseCase<T>
    where T : IBattlePassRewardConfiguration
{
    public override void Install(BattlePassPluginInstallerData data)
    {
        // One instance serves both roles, so a field added to a subclass would be shared by
        // granting and viewing.
        data.AddGrantBattlePassRewardUseCase<T>(this);
        data.AddInitializeLevelRewardViewUseCase<T>(this);
    }

    /// <summary>
    /// There is no result to return, so an implementation signals a failed grant by throwing.
    /// </summary>
    public abstract void Execute(T configuration, GrantBattlePassRewardRequest request);

    public abstract InitializeBattlePassRewardData Execute(T configuration);
}

/// <summary>The game's reward plug-ins: coins, consumables, skins and leftover-pass rewards.</summary>
public sealed class CoinRewardPluginInstaller : BattlePassRewardPlugin<CoinRewardConfiguration>
{
    public override void Execute(CoinRewardConfiguration configuration, GrantBattlePassRewardRequest request) =>
        Contexts.sharedInstance.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, request.Position, configuration.Amount);

    public override InitializeBattlePassRewardData Execute(CoinRewardConfiguration configuration) =>
        new(new StaticText0(Number(configuration.Amount)), StaticText1.JustTheElement, configuration.Amount, "coins", new RewardIcon(GameIcons.Coin, UiPalette.Gold));

    /// <summary>
    /// The invariant culture keeps the text the same on every device; the consumable plug-in uses
    /// it too.
    /// </summary>
    internal static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

public sealed class ConsumableRewardPluginInstaller : BattlePassRewardPlugin<ConsumableRewardConfiguration>
{
    /// <summary>A consumable the game does not have cannot be granted: the claim fails and the reward stays claimable.</summary>
    public override void Execute(ConsumableRewardConfiguration configuration, GrantBattlePassRewardRequest request)
    {
        // The lookup comes before any write, so an unknown id leaves the balances untouched.
        var currency = Contexts.sharedInstance.game.GetEntityWithSecondaryCurrencyId(configuration.Consumable)
            ?? throw new InvalidOperationException($"there is no consumable '{configuration.Consumable}'");
        // Replace stores the new total, not the units granted, so the current amount is read
        // first, with 0 as the fallback.
        currency.ReplaceSecondaryCurrencyAmount(RewardMath.Add(currency.SecondaryCurrencyAmountOrDefault(0), configuration.Amount));
    }

    public override InitializeBattlePassRewardData Execute(ConsumableRewardConfiguration configuration) =>
        new(new StaticText0("x" + CoinRewardPluginInstaller.Number(configuration.Amount)), StaticText1.LowercaseCharacterXAndTheElement, configuration.Amount,
            configuration.Consumable, new RewardIcon(IconOf(configuration.Consumable), UiPalette.Accent));

    /// <summary>
    /// Ids are matched exactly, including case; any other id gets the plus icon.
    /// </summary>
    private static string IconOf(string consumable) => consumable switch
    {
        "extra-moves" => GameIcons.ArrowRight,
        "extra-time" => GameIcons.Calendar,
        "infinite-lives" => GameIcons.Heart,
        _ => GameIcons.Plus,
    };
}

public sealed class SkinRewardPluginInstaller : BattlePassRewardPlugin<SkinRewardConfiguration>
{
    public const string ChestRewardPopup = "BattlePassChestRewardPopup";

    /// <summary>The skin is owned and selected; in gacha mode a chest skin opens the chest popup.</summary>
    public override void Execute(SkinRewardConfiguration configuration, GrantBattlePassRewardRequest request)
    {
        var contexts = Contexts.sharedInstance;
        // Granting comes first, so a failed grant throws before a popup could show the skin.
        if (!SkinService.GrantAndSelect(contexts.game, configuration.SkinId, "battle_pass"))
            throw new InvalidOperationException($"there is no skin '{configuration.SkinId}'");
        // Checks hasKestrowConfig before reading kestrow; without that configuration gacha mode
        // counts as off.
        var gacha = contexts.config is { hasKestrowConfig: true } config && config.kestrow.BattlePassGachaEnabled;
        // The chest type is passed separately, so the revealed reward is handed over as a copy
        // that has no chest.
        if (gacha && configuration.ChestType != ChestType.None && request.CanOpenPopup)
            ChestRewardPopups.Open(contexts, configuration.ChestType, configuration.WithoutChest());
    }

    /// <summary>
    /// The text and icon are the same for every skin, since the configuration is not read.
    /// </summary>
    public override InitializeBattlePassRewardData Execute(SkinRewardConfiguration configuration) =>
        new(new LocalizedText0(Localization.KeyBattlePassRewardSkin), StaticText1.JustTheElement, 1, "skin", new RewardIcon(GameIcons.Car, UiPalette.Coral));
}

public sealed class LeftoverPassPluginInstaller : BattlePassRewardPlugin<LeftoverPassRewardConfiguration>
{
    /// <summary>Grants the wrapped reward; one that fails to grant fails the whole claim.</summary>
    public override void Execute(LeftoverPassRewardConfiguration configuration, GrantBattlePassRewardRequest request)
    {
        // Turning CanOpenPopup off stops the wrapped reward from opening its own popup; a wrapped
        // chest skin in gacha mode would otherwise show one before the popup below.
        BattlePassService.Instance.ClaimReward(configuration.Reward, request with { CanOpenPopup = false }, out var success);
        // The service reports failure through the flag, which must become an exception for the
        // outer claim to fail as well.
        if (!success) throw new InvalidOperationException("its wrapped reward could not be granted");
        // Coins open no popup here. The original request is tested, because only the copy passed
        // to the service had popups turned off.
        if (configuration.Reward is not CoinRewardConfiguration && request.CanOpenPopup && configuration.Reward is { } inner)
            ChestRewardPopups.Open(Contexts.sharedInstance, configuration.ChestType, inner);
    }

    /// <summary>
    /// The slot shows the wrapped reward itself; the chest type plays no part in it.
    /// </summary>
    public override InitializeBattlePassRewardData Execute(LeftoverPassRewardConfiguration configuration) =>
        BattlePassService.Instance.GetInitializeRewardData(configuration.Reward);
}

/// <summary>Opens the chest reward popup with the chest and the reward it reveals.</summary>
public static class ChestRewardPopups
{
    public static GameEntity Open(Contexts contexts, ChestType chestType, IBattlePassRewardConfiguration reward)
    {
        var popup = contexts.game.CreateGamePopup(SkinRewardPluginInstaller.ChestRewardPopup, true);
        popup.ReplaceBattlePassChestType(chestType);
        // A skin goes by its SkinId, any other reward by its popup id, or by RewardName when that
        // id is null or empty. Three "extra-moves" without a popup id are therefore listed as
        // "extra-moves_3".
        var name = reward is SkinRewardConfiguration skin ? skin.SkinId : string.IsNullOrEmpty(reward.RewardIdForClaimPopup) ? reward.RewardName : reward.RewardIdForClaimPopup;
        // The count is 1 whatever the reward's amount, so an amount reaches the popup only as part
        // of the name.
        popup.ReplaceHalloweenPassRewardPopupSelectedRewards(new Dictionary<string, int> { [name] = 1 });
        return popup;
    }
}
