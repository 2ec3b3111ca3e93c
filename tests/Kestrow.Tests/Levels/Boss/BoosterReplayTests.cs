/*
 * Runs the booster consumption system by hand on a boss start and compares booster counts before
 * and after. The replay case differs only in that the last consumed level index already equals the
 * current level count.
 */
using Kestrow.Levels.Boosters;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Levels.Boss;

public sealed class BoosterReplayTests
{
    [Theory]
    [InlineData(false, -1, 0)]
    [InlineData(true, 0, 1)]
    public void A_boss_start_pays_its_boosters_unless_it_replays_the_last_consumed_level(bool replay, int movesPaid, int granniesGiven)
    {
        // No frames are run here; only the explicit Execute below handles the boss start.
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var system = new BoostersConsumeSystem(contexts);
        contexts.gameState.isUnblockPowerupTutorialShown = true;
        contexts.game.ReplaceConsumeBoosters([BoosterPopupExtensions.ExtraMoves, BoosterPopupExtensions.RemoveGranny]);
        // Ensures there is one to pay; the counts are read after this, so the expected values are
        // differences.
        contexts.GrantBooster(BoosterPopupExtensions.ExtraMoves);
        var moves = contexts.GetBoosterCount(BoosterPopupExtensions.ExtraMoves);
        var grannies = contexts.GetBoosterCount(BoosterPopupExtensions.RemoveGranny);
        if (replay) contexts.game.ReplaceLastConsumedBoosterLevelIndex(contexts.game.levelCount.Value);

        contexts.game.CreateEntity().AddStartBossLevel(0);
        // Neither case moves the last consumed index: it stays at -1 or at the level count.
        system.Execute();

        // Absent, the last consumed index reads -1, which no level count equals.
        Assert.Equal(replay ? contexts.game.levelCount.Value : -1, contexts.game.lastConsumedBoosterLevelIndex.Value);
        Assert.Equal(moves + movesPaid, contexts.GetBoosterCount(BoosterPopupExtensions.ExtraMoves));
        // A replay gives the selected granny removal back before the power-up opens.
        Assert.Equal(grannies + granniesGiven, contexts.GetBoosterCount(BoosterPopupExtensions.RemoveGranny));
    }
}
