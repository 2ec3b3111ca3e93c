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
        var popup = game.WaitForPopup<BattlePassIapSuccessPopup>("the purchase-success popup", 120);
        game.RunFrames(5);
        var summed = BattlePassService.AccumulateRewards(game.Contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).Select(r => r.battlePassRewardData.Value));
        Assert.Equal(summed.Count, popup.Cells.Count);
        Assert.Equal("x" + ((CoinRewardConfiguration)summed[0]).Amount, popup.Cells[0]._count!.Text);
    }
}
