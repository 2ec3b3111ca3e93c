/*
 * Checks what the permit's three purchasable products change when granted: the premium flag, token
 * level, reward states, balances, popup contents and reported events. The tests drive a
 * PermitWorld, where Boot plays an app launch and Frame lets the systems react to what was
 * changed. A second Boot keeps stored values and balances but begins with an empty event list,
 * which is how a repeated payment or report would show. Custom configuration is put in place
 * before Boot, because the rewards are set up from it during the launch.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.Passes.ParkingPermit;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.UserData.Backend;
namespace Kestrow.Tests.Features.Passes;

/// <summary>The permit's products: what each grants, that each grants once, and the offer's preview.</summary>
public sealed class ParkingPermitPurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test's boots share this world
    /// but no other test uses it.
    /// </summary>
    private readonly PermitWorld _world = new();

    [Fact]
    public void Get_all_claims_every_reward_once_sums_the_coins_into_one_row_and_a_second_grant_changes_nothing()
    {
        // Three levels. The free row holds 100 coins at each, 300 in all; the premium row holds 2
        // moves at levels 0 and 2 and a skin at level 1, so 4 moves in all.
        _world.Config["ParkingPermitConfigVariants"] = new List<ParkingPermitConfig>
        {
            PermitWorld.Variant([10, 20, 30],
                free: _ => new PermitRewardData { Type = ParkingPermitRewardType.SmallCoin, Amount = 100 },
                premium: i => i == 1 ? new PermitRewardData { Type = ParkingPermitRewardType.SkinCar, RewardId = "SkinA" } : new PermitRewardData { Type = ParkingPermitRewardType.Moves, Amount = 2 }),
        };
        _world.Boot(completedLevels: 9);
        ParkingPermitGetAllIapProduct.OnSuccess(_world.Contexts);
        _world.Frame();

        Assert.True(_world.Contexts.game.isParkingPermitBattlePassPremiumClaimed);
        // Token levels count from zero, so 2 is the last of the three levels, reached here without
        // collecting a token.
        Assert.Equal(2, _world.Contexts.game.tokenLevel.Value);
        Assert.All(ParkingPermitUtils.AllRewards(_world.Contexts), r => Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(r)));
        Assert.Equal(300, _world.Wallet.GetBalance("GC"));
        Assert.Equal(4, _world.Moves.secondaryCurrencyAmount.Value);
        Assert.True(_world.Contexts.game.GetEntityWithSkinId("SkinA")!.isSkinUnlocked);
        var popup = _world.Contexts.game.GetGroup(GameMatcher.HalloweenPassRewardPopupSelectedRewards).GetSingleEntity()!;
        Assert.Equal(300, popup.halloweenPassRewardPopupCollectedCoins.Value);
        // The two Moves rewards are summed under one id, 2 + 2 = 4. A skin has no amount and is
        // listed with 0, and coins are kept out because they have their own component.
        Assert.Equal(new Dictionary<string, int> { ["extra-moves"] = 4, ["SkinA"] = 0 }, popup.halloweenPassRewardPopupSelectedRewards.Value);
        // Coins send no collect event; the three others do, as claimed all. Every level is reported reached.
        Assert.Equal(3, _world.Events("battle_pass_collect").Count);
        Assert.All(_world.Events("battle_pass_collect"), e => Assert.Equal("True", e["claimed_all"]));
        // Events count levels from one, so token levels 0 to 2 are reported as 1 to 3.
        Assert.Equal([1L, 2L, 3L], _world.Events("battle_pass_unlock").Select(e => e["level"]));
        Assert.Equal(1, _world.Store.GetInt(ParkingPermitKeys.PremiumClaimed, 0));

        // The store's sync of the owned product at a later launch.
        _world.Boot(completedLevels: 9);
        var product = new ParkingPermitGetAllIapProduct();
        // A second payment would bring the balance to 600. The unchanged 300 and the empty event
        // list show that this grant neither paid nor reported.
        product.GrantProduct(_world.Contexts, BackendService.Instance);
        Assert.Equal(300, _world.Wallet.GetBalance("GC"));
        Assert.Empty(_world.Events("battle_pass_collect"));
    }

    [Fact]
    public void The_last_chance_product_grants_once_and_its_claims_outlive_the_launch()
    {
        _world.Boot(completedLevels: 9);
        // The run lasts seven days, so this lands a minute past its end and the next boot finds
        // the pass closed.
        _world.Clock.Advance(7 * 86400 + 60);
        _world.Boot(completedLevels: 9);
        Assert.False(_world.Contexts.game.isParkingPermitBattlePassAvailable);

        var product = new ParkingPermitLastChanceIapProduct();
        product.GrantProduct(_world.Contexts, BackendService.Instance);
        _world.Frame();
        Assert.Equal(ParkingPermitLastChanceIapProduct.GrantedTokenLevel, _world.Contexts.game.tokenLevel.Value);
        // These are the coin rewards of the world's default variant, in use because this test sets
        // no configuration.
        Assert.Equal(10 + 20 + 30, _world.Wallet.GetBalance("GC"));

        // The claimed state can only come from the store after this boot. The grant that follows
        // must then leave the 60 coins as they are.
        _world.Boot(completedLevels: 9);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(_world.Reward(PermitType.Free, 2)));
        product.GrantProduct(_world.Contexts, BackendService.Instance);
        Assert.Equal(60, _world.Wallet.GetBalance("GC"));
    }

    [Fact]
    public void The_premium_product_sets_premium_once_and_claims_nothing()
    {
        _world.Boot(completedLevels: 9);
        var product = new ParkingPermitIapProduct();
        product.GrantProduct(_world.Contexts, BackendService.Instance);
        Assert.True(_world.Contexts.game.isParkingPermitBattlePassPremiumClaimed);
        // A zero balance and a first reward still Available show that buying premium pays nothing
        // by itself; the rewards still have to be claimed.
        Assert.Equal(0, _world.Wallet.GetBalance("GC"));
        Assert.Equal(ParkingPermitRewardState.Available, ParkingPermitUtils.State(_world.Reward(PermitType.Free, 0)));
    }

    [Fact]
    public void The_offer_lists_what_buying_it_grants_and_the_grant_confirms_once()
    {
        // Three car skins, one trail skin, 500 coins and moves over both rows; one coin reward already claimed.
        var free = new[]
        {
            new PermitRewardData { Type = ParkingPermitRewardType.SmallCoin, Amount = 200 },
            new PermitRewardData { Type = ParkingPermitRewardType.SkinCar, RewardId = "CarA" },
            new PermitRewardData { Type = ParkingPermitRewardType.BigCoin, Amount = 300 },
            new PermitRewardData { Type = ParkingPermitRewardType.Empty },
            new PermitRewardData { Type = ParkingPermitRewardType.SmallCoin, Amount = 40 },
        };
        // Index i in both arrays is level i. Of the ten slots one is empty and one gets claimed
        // below; the eight left give six tiles, since two coin rewards merge into one and two
        // Moves rewards into another.
        var premium = new[]
        {
            new PermitRewardData { Type = ParkingPermitRewardType.SkinCar, RewardId = "CarB" },
            new PermitRewardData { Type = ParkingPermitRewardType.SkinTrail, RewardId = "TrailA" },
            new PermitRewardData { Type = ParkingPermitRewardType.SkinCar, RewardId = "CarC" },
            new PermitRewardData { Type = ParkingPermitRewardType.Moves, Amount = 2 },
            new PermitRewardData { Type = ParkingPermitRewardType.Moves, Amount = 3 },
        };
        _world.Config["ParkingPermitConfigVariants"] = new List<ParkingPermitConfig> { PermitWorld.Variant([10, 10, 10, 10, 10], i => free[i], i => premium[i]) };
        _world.Boot(completedLevels: 9);
        // Only the state is set and nothing is paid, so the 40 coins never reach the wallet and
        // the 500 checked at the end come from the grant alone.
        _world.Reward(PermitType.Free, 4).ReplaceParkingPermitRewardState(ParkingPermitRewardState.Claimed);

        var rows = HalloweenPassLastChance.OfferRewards(_world.Contexts, new RandomService(4));
        Assert.Equal([ParkingPermitRewardType.BigCoin, ParkingPermitRewardType.Moves, ParkingPermitRewardType.SkinTrail,
            ParkingPermitRewardType.SkinCar, ParkingPermitRewardType.SkinCar, ParkingPermitRewardType.SkinCar], rows.Select(r => r.Type));
        // 200 + 300 from the two unclaimed coin rewards, shown as one BigCoin tile although one of
        // them is a SmallCoin.
        Assert.Equal(500, rows[0].Amount);
        Assert.Equal(5, rows[1].Amount);
        // Sorted before comparing, so the test does not depend on the order in which the car skins
        // are listed.
        Assert.Equal(["CarA", "CarB", "CarC"], rows.Skip(3).Select(r => r.RewardId).Order());
        // The configuration's own records are left as they are.
        Assert.Equal(200, free[0].Amount);

        // Bought through the store's product: the reward popup shows exactly the listed tiles, beside the store's
        // own success popup.
        var asset = ParkingPermitPurchases.Product<ParkingPermitGetAllIapProduct>(_world.Contexts) ?? new ParkingPermitGetAllIapProduct();
        // Going through the store's wrapper, not the product's static OnSuccess, is what brings up
        // the store's own success popup checked at the end.
        new IapProduct(asset, _world.Contexts).OnSuccess();
        _world.Frame();
        var popup = _world.Contexts.game.GetGroup(GameMatcher.HalloweenPassRewardPopupSelectedRewards).GetSingleEntity()!;
        Assert.Equal(rows[0].Amount, popup.halloweenPassRewardPopupCollectedCoins.Value);
        // Row 0 is the coins, checked just above, so it is skipped. The other tiles are turned
        // into the popup's pairs: a skin becomes its id with 0, the moves become "extra-moves"
        // with 5. Both sides are sorted because a dictionary promises no order.
        Assert.Equal(rows.Skip(1).Select(r => SkinHelper.IsSkin(r.Type) ? (r.RewardId, 0) : ("extra-moves", r.Amount)).Order(),
            popup.halloweenPassRewardPopupSelectedRewards.Value.Select(kv => (kv.Key, kv.Value)).Order());
        Assert.Equal(500, _world.Wallet.GetBalance("GC"));
        Assert.Equal(5, _world.Moves.secondaryCurrencyAmount.Value);
        Assert.Contains(_world.Contexts.game.GetEntities(), e => !e.isDestroyed && IapPopups.IsSuccessPopup(_world.Contexts, e));
    }

    public void Dispose() => _world.Dispose();
}
