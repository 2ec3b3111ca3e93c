/*
 * Plays a boss level to its failure in a headless game and checks what the fail popup offers and
 * what each offer does to the level. BossRun brings the game into the boss level, sets the stock
 * of both consumables and installs the fake ads; its Fail then writes the remaining limits and
 * raises the failed flag. The limits left decide between shop and plain revive, and the stock of
 * the one that ran out decides between using a unit and getting one. The tests then tap an offer
 * or change the balance and read the level, the wallet entities and the recorded events.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Levels.Boss;
using Kestrow.UserData.Backend;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The boss fail popup's consumables shop, on the boss slot of level 10 with consumables on (as shipped).</summary>
public sealed class BossFailShopTests
{
    /// <summary>
    /// The test relies on the currency entity existing; the null-forgiving mark only quiets the
    /// compiler, so a missing one fails at the caller's first use.
    /// </summary>
    private static GameEntity Units(GameHarness game, string id) => game.Game.GetEntityWithSecondaryCurrencyId(id)!;

    /// <summary>The boss level of level 10 in play with the given stock of extra moves and extra time, and the test ads.</summary>
    private sealed class BossRun : IDisposable
    {
        /// <summary>
        /// Field initializers run in this order before the constructor body, so the game is up
        /// before the fake ads are installed and both are ready when the boss offer is played.
        /// </summary>
        public readonly GameHarness Game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
        public readonly FakeAdService Ads = new FakeAdService().Install();

        public BossRun(int moves, int time)
        {
            // The boss level is started first and the stock set afterwards, so the tests begin
            // from exactly these amounts whatever the saved progress brought.
            BossLevelFlowTests.PlayBoss(Game, Game.WaitForPopup<BossLevelOfferPopupView>("the boss offer"));
            Units(Game, ChallengeConsumablesHelper.ExtraMoves).ReplaceSecondaryCurrencyAmount(moves);
            Units(Game, ChallengeConsumablesHelper.ExtraTime).ReplaceSecondaryCurrencyAmount(time);
        }

        /// <summary>Fails the level with these limits left and waits for the fail popup's entrance.</summary>
        public BossLevelFailWithChallengeConsumablesPopup Fail(int moves, float time)
        {
            // The limits go in before the flag is raised, because the popup picks its offers from
            // what is left when the level fails.
            Game.Game.ReplaceBossMovesAndTime(moves, time);
            Game.Game.isLevelFailed = true;
            // The wait is for the base popup type, while IsType accepts nothing but the exact
            // consumables class. That holds for the plain revive too: it is the same popup with
            // its shop hidden.
            var popup = Assert.IsType<BossLevelFailWithChallengeConsumablesPopup>(Game.WaitForPopup<BossLevelFailPopup>("the boss fail popup"));
            Game.RunFrames(80);
            return popup;
        }

        /// <summary>Fails the level and returns the shop's offers, those of <paramref name="currencyId"/>.</summary>
        public ChallengeConsumableItemGroup FailWithShop(int moves, float time, string currencyId)
        {
            var group = Fail(moves, time).Shop!.ActiveGroup!;
            Assert.Equal(currencyId, group.CurrencyId);
            return group;
        }

        public void Dispose()
        {
            // Taken down in the reverse order of setup: the fake ads go while the game they serve
            // still exists.
            Ads.Dispose();
            Game.Dispose();
        }
    }

    /// <summary>
    /// Counts over the whole recorded run, so a test takes the number before its action and
    /// compares the difference.
    /// </summary>
    private static int FailEvents(GameHarness game) => game.Events("level_end").Count(e => (string?)e.Get("result") == "fail");

    [Fact]
    public void Out_of_moves_an_owned_unit_continues_the_boss_level_with_its_clock_waiting_for_the_next_move()
    {
        using var run = new BossRun(moves: 2, time: 0);
        var (game, ads) = (run.Game, run.Ads);
        // The boss clock is read and handed back unchanged, so moves are the one limit that runs
        // out and the same value can be compared after the unit is used.
        var time = game.Game.bossMovesAndTime.Time;
        var popup = run.Fail(0, time);

        var shop = popup.Shop!;
        Assert.True(popup.ShopShown);
        Assert.False(popup.RetryButton!.SceneObject.ActiveSelf);
        Assert.Equal("No thanks", popup.ContinueButton!.Label!.Text);
        var group = shop.ActiveGroup!;
        Assert.Same(shop.MovesShop, group);
        // With 2 units in stock the shop offers to use one, and hides both the video and the
        // packs.
        Assert.Equal((true, false, "2"), (group.UseItem.Shown, group.RewardedItem.Shown, group.UseItem.CountLabel!.Text));
        Assert.All(group.IapItems, item => Assert.False(item.Shown));
        Assert.Equal("+5 moves", group.AmountLabels[0].Text);

        var failsBefore = FailEvents(game);
        game.Tap(group.UseItem.Button!);
        game.RunFrames(5);

        // The level failed with 0 moves, so the moves now equal the configured amount. The time is
        // compared exactly although five frames have run: the clock must stand still until the
        // player moves.
        Assert.Equal((game.Contexts.config.kestrow.MoveConsumableAddAmount, time), (game.Game.bossMovesAndTime.Moves, game.Game.bossMovesAndTime.Time));
        Assert.Equal(1, Units(game, ChallengeConsumablesHelper.ExtraMoves).secondaryCurrencyAmount.Value);
        Assert.False(game.Game.isLevelFailed || game.Game.isBossFirstMove);
        Assert.Null(game.Popup<BossLevelFailPopup>());
        Assert.True(game.LevelInPlay());
        Assert.Contains(game.Events("currency_spend"), e => (string?)e.Get("location") == "boss" && (long?)e.Get("balance") == 1);
        // The shop reports this attempt's end itself, as the revive does.
        Assert.Equal(failsBefore + 1, FailEvents(game));
        // An owned unit continues the level without asking for the retry ad.
        Assert.DoesNotContain(ads.Requests, r => r.Contains("boss_level_retry", StringComparison.Ordinal));
    }

    [Fact]
    public void With_none_of_what_ran_out_the_shop_offers_a_unit_for_a_watched_video_and_packs_and_a_bought_pack_continues_the_level()
    {
        using var run = new BossRun(moves: 1, time: 0);
        var (game, ads) = (run.Game, run.Ads);
        // The 0.05 s left already counts as out of time, while 3 moves remain. The one extra move
        // in stock does not help: the shop looks at the currency of the limit that ran out, and
        // there the balance is 0.
        var group = run.FailWithShop(3, 0.05f, ChallengeConsumablesHelper.ExtraTime);
        Assert.Equal((false, true, "1"), (group.UseItem.Shown, group.RewardedItem.Shown, group.RewardedItem.CountLabel!.Text));
        var packs = ChallengeConsumablePacks.For(game.Contexts, ChallengeConsumablesHelper.ExtraTime);
        // Each configured pack fills one item and the items left over stay hidden, so the count of
        // shown items must match the packs.
        Assert.Equal(packs.Count, group.IapItems.Count(i => i.Shown));
        Assert.Equal(ChallengeTemplates.Number(packs[0].Amount), group.IapItems[0].CountLabel!.Text);
        Assert.False(string.IsNullOrEmpty(group.IapItems[0].PriceLabel!.Text));

        // A declined video changes nothing and the offers stay.
        ads.Next = FakeAdService.Outcome.NotRewarded;
        game.Tap(group.RewardedItem.Button!);
        game.RunFrames(5);
        Assert.Contains("rewarded boss boss_retry_time", ads.Requests);
        Assert.True(game.Game.isLevelFailed);
        Assert.NotNull(game.Popup<BossLevelFailPopup>());

        // Bought in the shop: the pack is credited, the level is left as it was and the fail popup comes back
        // offering the new units, under the purchase's success popup.
        var time = game.Game.bossMovesAndTime.Time;
        var before = game.Popup<BossLevelFailPopup>();
        // The grant is called directly, without a tap on the item, and credits the balance: 0 plus
        // the pack's amount.
        packs[0].GrantProduct(game.Contexts, BackendService.Instance);
        game.RunFrames(5);
        Assert.Equal(time, game.Game.bossMovesAndTime.Time, 3);
        Assert.Equal(packs[0].Amount, Units(game, ChallengeConsumablesHelper.ExtraTime).secondaryCurrencyAmount.Value);
        Assert.True(game.Game.isLevelFailed);
        game.WaitForPopup<ChallengeConsumablePurchaseSuccessPopupView>("the purchase success popup");
        var again = Assert.IsType<BossLevelFailWithChallengeConsumablesPopup>(game.WaitForPopup<BossLevelFailPopup>("the boss fail popup again"));
        // Lets the returned popup finish its entrance, as Fail does for the first one, before its
        // offers are read.
        game.RunFrames(80);
        Assert.True(again.Shop!.ActiveGroup!.UseItem.Shown);
        Assert.Equal(ChallengeTemplates.Number(packs[0].Amount), again.Shop.ActiveGroup.UseItem.CountLabel!.Text);
    }

    [Fact]
    public void A_watched_video_adds_a_unit_and_spends_it_so_the_balance_ends_where_it_started()
    {
        // One unit of time is in stock but none of moves, so running out of moves leads to the
        // video and not to the use button.
        using var run = new BossRun(moves: 0, time: 1);
        var game = run.Game;
        var group = run.FailWithShop(0, 20f, ChallengeConsumablesHelper.ExtraMoves);
        game.Tap(group.RewardedItem.Button!);
        game.RunFrames(5);

        Assert.Equal(game.Contexts.config.kestrow.MoveConsumableAddAmount, game.Game.bossMovesAndTime.Moves);
        Assert.Equal(0, Units(game, ChallengeConsumablesHelper.ExtraMoves).secondaryCurrencyAmount.Value);
        // The final balance of 0 could also mean that nothing happened. The two events show the
        // path: 0 + 1 = 1 when the video pays, then 1 - 1 = 0 when the unit is spent.
        Assert.Contains(game.Events("currency_receive"), e => (string?)e.Get("location") == "extra-moves_rv" && (long?)e.Get("balance") == 1);
        Assert.Contains(game.Events("currency_spend"), e => (string?)e.Get("location") == "boss" && (long?)e.Get("balance") == 0);
        Assert.Null(game.Popup<BossLevelFailPopup>());
    }

    /// <summary>
    /// The first row has both limits used up, the second has both left, so the level failed for
    /// another reason. In neither case would one kind of unit solve the problem.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f, "Out of moves and time!")]
    [InlineData(4, 20f, "Watch out for grannies!")]
    public void Out_of_both_or_after_an_accident_the_popup_offers_the_plain_revive(int moves, float time, string title)
    {
        // Both units are in stock, so a hidden shop cannot be put down to an empty balance.
        using var run = new BossRun(moves: 2, time: 2);
        var popup = run.Fail(moves, time);

        Assert.False(popup.ShopShown);
        Assert.False(popup.Shop!.SceneObject.ActiveSelf);
        Assert.True(popup.RetryButton!.SceneObject.ActiveSelf);
        Assert.Equal(title, popup.Title!.Text);
        Assert.Equal("Continue", popup.ContinueButton!.Label!.Text);
    }

    [Fact]
    public void Coming_back_on_top_the_shop_follows_the_balance_spent_meanwhile()
    {
        using var run = new BossRun(moves: 1, time: 0);
        var game = run.Game;
        var popup = run.Fail(0, 20f);
        Assert.True(popup.Shop!.ActiveGroup!.UseItem.Shown);

        Units(game, ChallengeConsumablesHelper.ExtraMoves).ReplaceSecondaryCurrencyAmount(0);
        // Resume is what the popup gets when it is on top again; the balance was changed behind
        // its back, so the group is fetched anew afterwards. The use button gives way to the
        // video, and the level stays failed.
        popup.Resume(null);
        var group = popup.Shop.ActiveGroup!;
        Assert.Equal((false, true), (group.UseItem.Shown, group.RewardedItem.Shown));
        Assert.True(game.Game.isLevelFailed);
    }
}
