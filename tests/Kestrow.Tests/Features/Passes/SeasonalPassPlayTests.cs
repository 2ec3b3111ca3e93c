/*
 * Plays the game from a saved level 6, where a seasonal pass is running, and checks what that pass
 * gives the player. One test opens the purchase-success popup and compares its cells with the
 * accumulated rewards. The other swaps the pass's config and watches the daily quests' token
 * amounts follow it. Both let frames run after a change, since the systems and views react only
 * then.
 */
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Tests.Harness;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The running seasonal pass in the game: its purchase-success popup lists what it unlocked.</summary>
public class SeasonalPassPlayTests
{
    [Fact]
    public void The_purchase_success_popup_shows_the_summed_rewards_coins_first()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(6));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 6 in play");
        game.CloseBattlePassIntro();
        var pass = game.Contexts.battlePass.GetFirstActiveBattlePass()!;
        Assert.IsAssignableFrom<ISummerEventConfig>(pass.battlePassConfig.Value);

        BattlePassService.ShowIapSuccessPopup(pass);
        var popup = game.WaitForPopup<global::Kestrow.Features.Passes.Seasonal.Views.BattlePassIapSuccessPopup>("the purchase-success popup", 120);
        game.RunFrames(5);
        // The expected list comes from the pass's own reward entities, so the test holds whatever
        // track is shipped. The cast below also proves the order: it throws if the first summed
        // reward is not coins.
        var summed = BattlePassService.AccumulateRewards(game.Contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).Select(r => r.battlePassRewardData.Value));
        Assert.Equal(summed.Count, popup.RewardViews.Count);
        Assert.Equal("x" + ((CoinRewardConfiguration)summed[0]).Amount, popup.RewardViews[0].rewardCount!.Text);
        Assert.All(popup.RewardViews, cell => Assert.Equal(1, cell.CanvasGroup!.Alpha));
        Assert.True(popup.LinkedEntity!.isGameUiIgnorePopupBackground);
    }

    [Fact]
    public void The_daily_tasks_rewards_pay_the_running_pass_tokens_by_index_while_it_takes_them_and_none_once_it_stops()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(6));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 6 in play");
        game.CloseBattlePassIntro();
        var pass = game.Contexts.battlePass.GetFirstActiveBattlePass()!;
        var rewards = game.Contexts.config.dailyQuests.Rewards;
        // Three rewards are needed because the config below lists only two amounts, and the third
        // shows what happens past the end of the list.
        Assert.True(rewards.Length >= 3);
        Assert.All(rewards, r => Assert.Equal(0, r.Tokens));

        // The new config reuses the old settings object, so the pass keeps its identity settings
        // while its daily-quest amounts change.
        pass.ReplaceBattlePassConfig(new ScriptableBattlePassConfig
        {
            ReceiveTokensFromDailyQuests = true,
            TokensFromDailyQuests = [3, 5],
            BattlePassSettingsConfiguration = pass.battlePassConfig.Value.BattlePassSettingsConfiguration,
        });
        // The level is written back with its own value, so the token amounts cannot differ because
        // of a level change.
        pass.ReplaceBattlePassLevel(pass.battlePassLevel.Value);
        game.RunFrames(2);
        // Rewards 0 and 1 take 3 and 5 by index; reward 2 lies past the list and takes the last
        // amount, 5.
        Assert.Equal([3, 5, 5], rewards.Take(3).Select(r => r.Tokens));

        // Only the active flag changes here; the config still allows quest tokens, so the zeros
        // come from the pass having stopped.
        pass.isBattlePassActive = false;
        game.RunFrames(2);
        Assert.All(rewards, r => Assert.Equal(0, r.Tokens));
    }
}
