/*
 * Defines four reward kinds and the plug-ins that grant and describe them. Each plug-in is its own
 * handler: Install registers the instance for both jobs, and the two Execute overloads differ by
 * whether they take a request. Grant handlers report failure by throwing, which
 * GrantBattlePassRewardUseCase turns into an unsuccessful claim. Skins and leftover rewards may
 * also open a chest popup, and the request's CanOpenPopup flag keeps nested grants from opening a
 * second one.
 */
using Platform.Logging;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Utils.Localization;

/// <summary>Coins of a pass level, flown from the reward's button into the wallet.</summary>
public sealed record CoinRewardConfiguration : IBattlePassRewardConfiguration
{
    public int Amount { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "coins";

    /// <summary>
    /// The amount is part of the name, so 50 coins give "coins_50" and differ by name from 100
    /// coins.
    /// </summary>
    public string RewardName => "coins_" + Amount;
}

/// <summary>Units of a consumable (a secondary currency such as extra moves), named by the currency's id.</summary>
public sealed record ConsumableRewardConfiguration : IBattlePassRewardConfiguration
{
    public string Consumable { get; init; } = "";

    public int Amount { get; init; }

    public string RewardIdForClaimPopup { get; init; } = "";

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
    /// Returns a copy and leaves the configured reward untouched; the chest popup is given this
    /// bare skin as its content.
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
    /// Takes the wrapped reward's name, so leftover coins of 50 are still "coins_50"; "leftover"
    /// appears only when nothing is wrapped.
    /// </summary>
    public string RewardName => Reward?.RewardName ?? "leftover";
}

/// <summary>The game's reward plug-ins: coins, consumables, skins and leftover-pass rewards.</summary>
public sealed class CoinRewardPluginInstaller : BattlePassPluginInstaller, IGrantBattlePassRewardUseCase<CoinRewardConfiguration>,
    IInitializeLevelRewardViewUseCase<CoinRewardConfiguration>
{
    public override void Install(BattlePassPluginInstallerData data)
    {
        data.AddGrantBattlePassRewardUseCase<CoinRewardConfiguration>(this);
        data.AddInitializeLevelRewardViewUseCase<CoinRewardConfiguration>(this);
    }

    /// <summary>
    /// Collects the gold at the request's position, where the flight into the wallet starts.
    /// </summary>
    public void Execute(CoinRewardConfiguration configuration, GrantBattlePassRewardRequest request) =>
        Contexts.sharedInstance.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, request.Position, configuration.Amount);

    public InitializeBattlePassRewardData Execute(CoinRewardConfiguration configuration) =>
        new(new StaticText0(Number(configuration.Amount)), StaticText1.JustTheElement, configuration.Amount, "coins", new RewardIcon(GameIcons.Coin, UiPalette.Gold));

    /// <summary>
    /// Invariant formatting keeps the text independent of the device's culture; the consumable
    /// plug-in uses it too.
    /// </summary>
    internal static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

public sealed class ConsumableRewardPluginInstaller : BattlePassPluginInstaller, IGrantBattlePassRewardUseCase<ConsumableRewardConfiguration>,
    IInitializeLevelRewardViewUseCase<ConsumableRewardConfiguration>
{
    public override void Install(BattlePassPluginInstallerData data)
    {
        data.AddGrantBattlePassRewardUseCase<ConsumableRewardConfiguration>(this);
        data.AddInitializeLevelRewardViewUseCase<ConsumableRewardConfiguration>(this);
    }

    /// <summary>A consumable the game does not have cannot be granted: the claim fails and the reward stays claimable.</summary>
    public void Execute(ConsumableRewardConfiguration configuration, GrantBattlePassRewardRequest request)
    {
        // The lookup throws before anything is changed, so a failed grant leaves no partial
        // amount.
        var currency = Contexts.sharedInstance.game.GetEntityWithSecondaryCurrencyId(configuration.Consumable)
            ?? throw new InvalidOperationException($"there is no consumable '{configuration.Consumable}'");
        // A currency without an amount yet counts as 0. Holding 4 and receiving 3 passes 4 and 3
        // to RewardMath.Add, and its result replaces the stored amount.
        currency.ReplaceSecondaryCurrencyAmount(RewardMath.Add(currency.hasSecondaryCurrencyAmount ? currency.secondaryCurrencyAmount.Value : 0, configuration.Amount));
    }

    /// <summary>
    /// An amount of 3 is named "x3", and the consumable's id doubles as the reward type.
    /// </summary>
    public InitializeBattlePassRewardData Execute(ConsumableRewardConfiguration configuration) =>
        new(new StaticText0("x" + CoinRewardPluginInstaller.Number(configuration.Amount)), StaticText1.LowercaseCharacterXAndTheElement, configuration.Amount,
            configuration.Consumable, new RewardIcon(IconOf(configuration.Consumable), UiPalette.Accent));

    /// <summary>
    /// An id outside the list gets the plus icon, so a new consumable can be shown without a change
    /// here.
    /// </summary>
    private static string IconOf(string consumable) => consumable switch
    {
        "extra-moves" => GameIcons.ArrowRight,
        "extra-time" => GameIcons.Calendar,
        "infinite-lives" => GameIcons.Heart,
        _ => GameIcons.Plus,
    };
}

public sealed class SkinRewardPluginInstaller : BattlePassPluginInstaller, IGrantBattlePassRewardUseCase<SkinRewardConfiguration>,
    IInitializeLevelRewardViewUseCase<SkinRewardConfiguration>
{
    public const string ChestRewardPopup = "BattlePassChestRewardPopup";

    public override void Install(BattlePassPluginInstallerData data)
    {
        data.AddGrantBattlePassRewardUseCase<SkinRewardConfiguration>(this);
        data.AddInitializeLevelRewardViewUseCase<SkinRewardConfiguration>(this);
    }

    /// <summary>The skin is owned and selected; in gacha mode a chest skin opens the chest popup.</summary>
    public void Execute(SkinRewardConfiguration configuration, GrantBattlePassRewardRequest request)
    {
        var contexts = Contexts.sharedInstance;
        // The grant comes before the popup, so an unknown skin fails the claim without opening a
        // chest.
        if (!SkinService.GrantAndSelect(contexts.game, configuration.SkinId, "battle_pass"))
            throw new InvalidOperationException($"there is no skin '{configuration.SkinId}'");
        // A missing config context or missing game config counts as gacha off; the skin is granted
        // all the same.
        var gacha = contexts.config is { hasKestrowConfig: true } config && config.kestrow.BattlePassGachaEnabled;
        if (gacha && configuration.ChestType != ChestType.None && request.CanOpenPopup)
            ChestRewardPopups.Open(contexts, configuration.ChestType, configuration.WithoutChest());
    }

    /// <summary>
    /// Neither the skin id nor the chest is read: skins share one localized name, one icon and a
    /// quantity of 1.
    /// </summary>
    public InitializeBattlePassRewardData Execute(SkinRewardConfiguration configuration) =>
        new(new LocalizedText0(Localization.KeyBattlePassRewardSkin), StaticText1.JustTheElement, 1, "skin", new RewardIcon(GameIcons.Car, UiPalette.Coral));
}

public sealed class LeftoverPassPluginInstaller : BattlePassPluginInstaller, IGrantBattlePassRewardUseCase<LeftoverPassRewardConfiguration>,
    IInitializeLevelRewardViewUseCase<LeftoverPassRewardConfiguration>
{
    public override void Install(BattlePassPluginInstallerData data)
    {
        data.AddGrantBattlePassRewardUseCase<LeftoverPassRewardConfiguration>(this);
        data.AddInitializeLevelRewardViewUseCase<LeftoverPassRewardConfiguration>(this);
    }

    /// <summary>Grants the wrapped reward; one that fails to grant fails the whole claim.</summary>
    public void Execute(LeftoverPassRewardConfiguration configuration, GrantBattlePassRewardRequest request)
    {
        // The wrapped grant gets a copy of the request with popups off, so a chest skin inside
        // does not open its own popup besides the one below. The original request keeps its flag
        // for that later check.
        BattlePassService.Instance.ClaimReward(configuration.Reward, request with { CanOpenPopup = false }, out var success);
        // ClaimReward reports failure through the flag, so it is turned back into an exception
        // here; otherwise the outer claim would count as successful.
        if (!success) throw new InvalidOperationException("its wrapped reward could not be granted");
        // Coins never open a chest here. Other rewards do if the caller allows popups, using the
        // leftover's own chest type and, unlike the skin plug-in, without consulting the gacha
        // setting.
        if (configuration.Reward is not CoinRewardConfiguration && request.CanOpenPopup && configuration.Reward is { } inner)
            ChestRewardPopups.Open(Contexts.sharedInstance, configuration.ChestType, inner);
    }

    /// <summary>
    /// Shows the wrapped reward as itself; the leftover's chest does not appear in the view data.
    /// </summary>
    public InitializeBattlePassRewardData Execute(LeftoverPassRewardConfiguration configuration) =>
        BattlePassService.Instance.GetInitializeRewardData(configuration.Reward);
}

/// <summary>Opens the chest reward popup with the chest and the reward it reveals.</summary>
public static class ChestRewardPopups
{
    /// <summary>
    /// The chest type and reward are attached after the popup entity is created, and the caller
    /// gets the entity back with both in place.
    /// </summary>
    public static GameEntity Open(Contexts contexts, ChestType chestType, IBattlePassRewardConfiguration reward)
    {
        var popup = contexts.game.CreateGamePopup(SkinRewardPluginInstaller.ChestRewardPopup, true);
        popup.ReplaceBattlePassChestType(chestType);
        popup.ReplaceBattlePassChestReward(reward);
        return popup;
    }
}
