/*
 * Claims pass rewards through BattlePassService and reads the outcome back from the wallet, the
 * entities and the recorded events of a BattlePassWorld. The test class is built anew for each
 * test, so the constructor gives each one a fresh world with one skin, Racer, and a car selection
 * that stands at Default. Tests go through Claim, which returns the service's success flag, and
 * then through Popups and Moves, which turn world state into comparable values. Slot contents come
 * from GetInitializeRewardData, which is asked without a claim.
 */
using System.Numerics;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Services.Texts;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Tests.Features.BattlePass;
using Kestrow.UserData.Currency.Secondary;
using Vexmoor.Ostrane.BattlePass;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The four reward kinds of the seasonal passes: what claiming one grants, opens and reports, and what its slot shows.</summary>
public sealed class SeasonalRewardPluginTests : IDisposable
{
    /// <summary>
    /// Sent with each claim and expected back as the location of the currency events.
    /// </summary>
    private const string PassId = "ParkingFestivalC";
    private const string CollectPopup = "HalloweenPass RewardCollectPopup";
    private const string ChestPopup = "BattlePassChestRewardPopup";
    /// <summary>
    /// Created by the field initializer, before the constructor body boots it, and released by
    /// Dispose after the test.
    /// </summary>
    private readonly BattlePassWorld _world = new();

    public SeasonalRewardPluginTests()
    {
        // Comes first because the entities below are created in the contexts of this world.
        _world.Boot(10, BattlePassWorld.Config());
        var skin = _world.Contexts.game.CreateEntity();
        skin.AddSkinId("Racer");
        skin.AddSkinType("Car");
        skin.AddSkinUnlockType(SkinUnlockType.ParkingFestival);
        // Two of these values return in the checks: the localized name is the key a skin slot
        // shows, and the unlock type, as text, is the method recorded when the skin gets selected.
        skin.AddSkinData(new CarSkinData { Id = "Racer", LocalizedName = "Skins.Racer", UnlockType = SkinUnlockType.ParkingFestival });
        // Starts the selection on another id, so finding Racer there later proves that the claim
        // changed it.
        _world.Contexts.game.CreateEntity().AddSkinSelected("Car", "Default", "");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Replaces the whole config with a proxy that is given this one value, so a test has to call
    /// it before the claim that depends on it.
    /// </summary>
    private void Gacha(bool on) =>
        _world.Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new() { [nameof(IKestrowConfig.BattlePassGachaEnabled)] = on }));

    /// <summary>
    /// Success comes from the service's out parameter. The popup permission is on by default, so a
    /// test that expects no popup either turns it off or relies on the reward itself opening none.
    /// </summary>
    private bool Claim(IBattlePassRewardConfiguration reward, bool canOpenPopup = true)
    {
        BattlePassService.Instance.ClaimReward(reward, new GrantBattlePassRewardRequest(PassId, new Vector2(10, 20), false, canOpenPopup), out var success);
        return success;
    }

    // Rows as "id=amount", in the popup's order.
    private List<(string Name, string Rows, ChestType? Chest)> Popups() =>
        _world.Contexts.game.GetEntities().Where(e => e.hasAsset && e.hasHalloweenPassRewardPopupSelectedRewards && !e.isDestroyed)
            .Select(e => (e.asset.Value, string.Join(",", e.halloweenPassRewardPopupSelectedRewards.Value.Select(r => $"{r.Key}={r.Value}")), e.hasBattlePassChestType ? e.battlePassChestType.Value : (ChestType?)null))
            .ToList();

    /// <summary>
    /// Computed from the entities at each read, so it follows the claims without being refreshed.
    /// </summary>
    private int Moves => _world.Contexts.game.SecondaryCurrencyBalance("extra-moves");

    /// <summary>
    /// Builds a new configuration at each read, so no test step can change the one another step
    /// uses.
    /// </summary>
    private static ConsumableRewardConfiguration Moves3 => new() { Consumable = "extra-moves", Amount = 3 };

    [Fact]
    public void Coins_go_into_the_wallet_at_once_and_are_reported_with_the_balance_after_them_without_a_popup()
    {
        // A starting balance separates the two reported numbers: the amount is 50, while the
        // balance is 1000 + 50 = 1050.
        _world.Wallet.AddCurrency("GC", 1000);

        Assert.True(Claim(BattlePassWorld.Coins(50)));

        Assert.Equal(1050, _world.Wallet.GetBalance("GC"));
        Assert.Single(_world.Contexts.game.GetEntities(), e => e.isCurrencyCollected && e.hasCurrencySourceScreen && e.currencyAmount.Value == 50);
        var received = Assert.Single(_world.Events("currency_receive"));
        Assert.Equal([PassId, 50L, 1050L, "coins_50", "SoftCurrency"], new[] { "location", "amount", "balance", "details", "currency_type" }.Select(k => received[k]));
        Assert.Empty(Popups());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Consumables_are_added_and_reported_and_shown_only_when_the_claim_may_open_a_popup(bool canOpenPopup)
    {
        Assert.True(Claim(Moves3, canOpenPopup));

        // The grant does not depend on the popup permission, so this holds for both rows. Amount
        // and balance are both 3 below because the world starts with no moves.
        Assert.Equal(3, Moves);
        var received = Assert.Single(_world.Events("currency_receive"));
        Assert.Equal([PassId, 3L, 3L, "SoftCurrency"], new[] { "location", "amount", "balance", "currency_type" }.Select(k => received[k]));
        if (!canOpenPopup) Assert.Empty(Popups());
        else Assert.Equal((CollectPopup, "extra-moves=3"), Popups().Select(p => (p.Name, p.Rows)).Single());
    }

    [Theory]
    [InlineData(true, ChestPopup)]
    [InlineData(false, CollectPopup)]
    public void A_skin_in_a_chest_opens_the_chest_popup_only_in_gacha_mode_and_is_unlocked_and_selected_either_way(bool gacha, string popup)
    {
        // Has to precede the claim, which picks the popup by this setting.
        Gacha(gacha);

        Assert.True(Claim(new SkinRewardConfiguration { SkinId = "Racer", ChestType = ChestType.NormalChest }));

        Assert.True(_world.Contexts.game.GetEntityWithSkinId("Racer")!.isSkinUnlocked);
        // The var pattern matches whatever it is given and serves only to name the component, so
        // that its three fields can be compared as one tuple.
        Assert.Equal(("Car", "Racer", "ParkingFestival"), _world.Contexts.game.GetEntityWithSkinSelected("Car")!.skinSelected is var s ? (s.Type, s.Id, s.Method) : default);
        Assert.Contains(_world.Contexts.game.GetEntities(), e => e.isSkinChangedTrackRequest);
        // A skin has no amount, so its row reads 0. The chest type is kept on the popup in both
        // modes, even where the plain collect popup opens.
        Assert.Equal((popup, "Racer=0", ChestType.NormalChest), Popups().Single());
    }

    [Fact]
    public void A_chest_of_consumables_shows_their_count_opens_the_chest_popup_once_and_adds_them()
    {
        // The wrapper holds an inner reward and a chest type; what is shown and granted comes from
        // the inner reward, the icon and title from the chest.
        var chest = new LeftoverPassRewardConfiguration(Moves3, ChestType.PremiumChest);

        var view = BattlePassService.Instance.GetInitializeRewardData(chest);
        // The count is the inner amount, 3, and the type is built as gacha_, the consumable's id
        // and that amount.
        Assert.Equal((3, "gacha_extra-moves_3", Localization.KeyBattlePassChestPremium),
            (view.Quantity, view.Type, ((LocalizedText0)view.NameText).Key));
        Assert.Equal(new ChestViewConfig().PremiumChest.ChestIconReference, view.Sprite);

        Assert.True(Claim(chest));
        Assert.Equal(3, Moves);
        // Single throws on a second entry, so this also proves that the inner consumable, which
        // opens a popup when claimed alone, adds none of its own.
        Assert.Equal((ChestPopup, "extra-moves=3", ChestType.PremiumChest), Popups().Single());
    }

    [Fact]
    public void A_chest_of_a_skin_shows_one_and_lists_the_skin_at_zero_and_a_chest_of_coins_opens_nothing()
    {
        var skin = new LeftoverPassRewardConfiguration(new SkinRewardConfiguration { SkinId = "Racer" }, ChestType.NormalChest);
        // The slot counts a skin as 1, while the popup row further down lists the same skin with
        // 0.
        Assert.Equal(1, BattlePassService.Instance.GetInitializeRewardData(skin).Quantity);
        Assert.True(Claim(skin));
        Assert.Equal("Racer=0", Popups().Single().Rows);

        var coins = new LeftoverPassRewardConfiguration(BattlePassWorld.Coins(100), ChestType.NormalChest);
        Assert.Equal("gacha_coins_100", coins.RewardName);
        Assert.True(Claim(coins));
        // The popup of the skin claim is still open and still counted, so one entry means that the
        // coins added none.
        Assert.Single(Popups());
        Assert.Equal(100, _world.Wallet.GetBalance("GC"));
    }

    // A chest whose reward cannot be granted must not show a popup as if it had been.
    [Fact]
    public void A_chest_whose_inner_reward_fails_fails_the_claim_and_takes_its_popup_back()
    {
        // The consumable id is unknown, so the inner grant fails and the wrapper has to pass that
        // failure on.
        Assert.False(Claim(new LeftoverPassRewardConfiguration(new ConsumableRewardConfiguration { Consumable = "no-such-thing", Amount = 2 }, ChestType.NormalChest)));

        // Popups leaves out entities marked as destroyed, so a popup that was created and then
        // withdrawn in the same claim counts as gone without a frame being run.
        Assert.Empty(Popups());
    }

    [Fact]
    public void Coin_and_consumable_slots_count_with_a_plus_and_a_skin_slot_with_its_own_name()
    {
        var coins = BattlePassService.Instance.GetInitializeRewardData(BattlePassWorld.Coins(50));
        var moves = BattlePassService.Instance.GetInitializeRewardData(Moves3);
        var skin = BattlePassService.Instance.GetInitializeRewardData(new SkinRewardConfiguration { SkinId = "Racer", ChestType = ChestType.NormalChest });

        // The casts are part of the check: amounts are fixed text, whereas the skin's name is a
        // localization key. CountText is a formatter that receives its number at the call, so it
        // is tested apart from Quantity.
        Assert.Equal(("+50", "+50", 50, "coins_50"), (((StaticText0)coins.NameText).Text, coins.CountText.ToStaticString(50), coins.Quantity, coins.Type));
        Assert.Equal(("+3", "+3", "extra-moves"), (((StaticText0)moves.NameText).Text, moves.CountText.ToStaticString(3), moves.Type));
        // The slot type of a skin is its skin type, Car, and not its id. Its count is written
        // without a plus.
        Assert.Equal(("Skins.Racer", "1", 1, "Car"), (((LocalizedText0)skin.NameText).Key, skin.CountText.ToStaticString(1), skin.Quantity, skin.Type));
    }
}
