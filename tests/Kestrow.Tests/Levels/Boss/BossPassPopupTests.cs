/*
 * Checks how many battle pass tokens a boss can pay, and that the pass versions of the offer and
 * complete popups show and pay them. The first test draws amounts directly; the second swaps the
 * configuration of the running pass, has the slot offered again and plays it through
 * BossLevelFlowTests.PlayBoss.
 */
using Kestrow.App.Randomness;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;

namespace Kestrow.Tests.Levels.Boss;

/// <summary>The boss popups of a running pass that pays tokens for boss levels, on the boss slot of level 10.</summary>
public sealed class BossPassPopupTests
{
    /// <summary>
    /// The maximum is exclusive, so 3 to 6 gives 3, 4 or 5. An equal or smaller maximum leaves no
    /// range, and the minimum is paid: 4 and 4 give 4, 7 and 2 give 7.
    /// </summary>
    [Theory]
    [InlineData(3, 6, new[] { 3, 4, 5 })]
    [InlineData(4, 4, new[] { 4 })]
    [InlineData(7, 2, new[] { 7 })]
    public void A_boss_pays_tokens_from_the_minimum_up_to_but_not_the_maximum(int min, int max, int[] possible)
    {
        // The fixed seed makes the 200 draws repeatable, so a missing value cannot be a matter of
        // luck from run to run.
        var random = new RandomService(11);
        var drawn = Enumerable.Range(0, 200).Select(_ => BossPassPopups.DrawTokens(min, max, random)).Distinct().Order();
        Assert.Equal(possible, drawn);
    }

    [Fact]
    public void With_boss_tokens_on_the_offer_names_the_most_tokens_and_the_bar_pays_the_pass_tokens_and_the_boss_coins()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
        var plain = game.WaitForPopup<BossLevelOfferPopupView>("the shipped boss offer");
        Assert.IsNotType<BossLevelOfferHalloweenPassPopupView>(plain);
        // Removes the plain offer without declining it, clearing the way for the pass version.
        plain.LinkedEntity!.isDestroyed = true;
        game.RunFrames(30);
        var pass = game.Contexts.battlePass.GetFirstActiveBattlePass()!;
        var shipped = pass.battlePassConfig.Value;
        pass.ReplaceBattlePassConfig(new ScriptableBattlePassConfig
        {
            // Only the boss's own tokens: no level-end tokens beside them.
            ReceiveTokensFromLevelComplete = false,
            TokenFromBossLevelEnabled = true,
            TokenFromBossLevelMin = 3,
            TokenFromBossLevelMax = 6,
            BattlePassSettingsConfiguration = shipped.BattlePassSettingsConfiguration,
            Theme = ((ScriptableBattlePassConfig)shipped).Theme,
        });

        // The slot counts as offered already, so its mark has to go before the check runs, or no
        // second offer would come. The 9 equals the completed levels at level 10.
        game.Game.RemoveLastBossOfferLevel();
        LevelService.CheckBossLevel(9);
        var offer = Assert.IsType<BossLevelOfferHalloweenPassPopupView>(game.WaitForPopup<BossLevelOfferPopupView>("the pass boss offer"));
        var largest = game.Game.interactiveCoinMultiplierMultipliers.Value.Max();
        // The offer advertises the configured maximum times the largest multiplier, although a
        // draw stops one short of it: with a largest multiplier of 5 it would read +30.
        Assert.Equal("+" + 6 * largest, offer.TokenAmountLabel!.Text);
        // Only Skip slides in: the play button shows from the start.
        game.RunFrames(2);
        Assert.Equal(1, offer.PlayCanvas!.Alpha);
        BossLevelFlowTests.PlayBoss(game, offer);

        // The pass may have no token component before its first tokens, and that counts as zero.
        var tokens = pass.hasBattlePassTokenAmount ? pass.battlePassTokenAmount.Value : 0;
        var coins = BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);
        game.SolveCurrentLevel();
        var popup = Assert.IsType<BossLevelCompleteCoinHalloweenPassPopup>(game.WaitForPopup<BossLevelCompletePopup>("the pass boss complete popup"));
        // InRange includes both ends, so 5 is the highest draw under the exclusive maximum of 6.
        Assert.InRange(popup.TokenReward, 3, 5);
        Assert.Equal("+" + popup.TokenReward, popup.TokenRewardLabel!.Text);
        var bar = Assert.IsType<InteractiveTokenMultiplierView>(popup._interactiveCoinMultiplierView);
        Assert.Equal(BossPassPopups.MultiplierLocation, bar.MultiplierLocation);
        game.RunUntil(() => bar.cancelButton!.RespondsToInteraction, 600, "the decline usable");
        game.Tap(bar.cancelButton!);
        game.RunUntil(() => game.Game.levelType.Value == LevelService.Normal && game.LevelInPlay(), 900, "the main track again");

        Assert.Equal(tokens + popup.TokenReward, pass.battlePassTokenAmount.Value);
        // Declining the bar pays the drawn tokens unmultiplied, and the boss coins come on top as
        // a fixed amount.
        Assert.Equal(coins + InteractiveTokenMultiplierView.CoinReward, BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId));
    }
}
