/*
 * Plays levels in the game harness and checks the pickups that cars leave when they drive out: one
 * per car, no coin after a restart, and battle pass tokens only within the level's budget. Each
 * test brings a level into play, moves cars by solver or swipe, runs a fixed number of frames and
 * reads the pickup entities left in the game context.
 */
using Kestrow.Levels.Service.Model;
using Kestrow.Levels.Solver.Model;
using Kestrow.Tests.Harness;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Views.Currency;

namespace Kestrow.Tests.EndToEnd;

public sealed class CoinPickupTests
{
    /// <summary>
    /// Coins are told from other placed assets by their asset value; entities already marked
    /// destroyed do not count.
    /// </summary>
    private static GameEntity[] Coins(GameHarness game) =>
        game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Position3, GameMatcher.Asset)).GetEntities()
            .Where(e => e.asset.Value == global::Kestrow.SpawnCoinSystem.CoinAsset && !e.isDestroyed).ToArray();

    [Fact]
    public void Every_car_driving_out_leaves_one_coin_on_its_road_which_is_collected_once()
    {
        using var game = GameHarness.Boot();
        // Counted before solving, which drives the cars out.
        var cars = game.Game.GetGroup(GameMatcher.CarId).count;
        game.SolveCurrentLevel();
        game.RunFrames(60);

        var coins = Coins(game);
        Assert.Equal(cars, coins.Length);
        Assert.All(coins, c => Assert.True(((CoinView)c.view.Value).IsCollected));
        var roads = coins.Select(c => c.position3.Value).ToArray();
        Assert.Equal(roads.Length, roads.Distinct().Count());
    }

    [Fact]
    public void A_coin_still_on_its_way_when_the_level_restarts_never_lands_on_the_new_lot()
    {
        using var game = GameHarness.Boot();
        var level = game.Game.currentLevelData.Value;
        // CarIndex is a position in the level's CarIds, which gives the id that the swipe and the
        // entity lookup take.
        var move = new LevelSolver(level).FindShortest().Moves.First(m => m.LeavesLot);
        var car = game.Game.GetEntityWithCarId(level.CarIds[move.CarIndex]);
        game.Swipe(level.CarIds[move.CarIndex], new System.Numerics.Vector2(move.Direction.x, move.Direction.y));
        game.RunUntil(() => car.hasMove, 300, "the car on its way");
        // The restart must come before the coin exists, or the test would not cover a late spawn.
        Assert.Empty(Coins(game));

        LevelService.StartCurrentLevel();
        game.RunFrames(120);
        Assert.Empty(Coins(game));
    }

    [Fact]
    public void While_a_pass_takes_level_tokens_only_the_level_s_budget_of_pickups_show_its_token()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(10));
        game.WaitForPopup<global::Kestrow.Levels.Boss.Views.BossLevelOfferPopupView>("the boss offer").LinkedEntity!.isDestroyed = true;
        game.RunUntil(() => game.LevelInPlay(), 300, "the level in play");
        var pass = game.Contexts.battlePass.GetFirstActiveBattlePass()!;
        var shipped = pass.battlePassConfig.Value;
        // The replacement keeps the shipped settings and theme and turns on tokens from levels.
        pass.ReplaceBattlePassConfig(new ScriptableBattlePassConfig
        {
            ReceiveTokensFromLevelComplete = true,
            BattlePassSettingsConfiguration = shipped.BattlePassSettingsConfiguration,
            Theme = ((ScriptableBattlePassConfig)shipped).Theme,
        });
        Assert.True(game.Contexts.battlePass.TokensOnLevelCompleteEnabled());
        var cars = game.Game.GetGroup(GameMatcher.CarId).count;
        // Set before solving: the first pickup shown as a token spends the budget of one, and the
        // other cars leave coins.
        game.Contexts.gameState.ReplaceTokensLeftToDisplay(1);
        global::Kestrow.App.Randomness.RandomService.View = new global::Kestrow.App.Randomness.RandomService(3);
        game.SolveCurrentLevel();
        game.RunFrames(60);

        // Selected by CleanUpWithLevel rather than through Coins, whose asset filter would drop
        // the tokens.
        var pickups = game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Position3, GameMatcher.Asset, GameMatcher.CleanUpWithLevel)).GetEntities()
            .Where(e => !e.isDestroyed).ToArray();
        var tokens = pickups.Count(p => p.asset.Value != global::Kestrow.SpawnCoinSystem.CoinAsset);
        Assert.Equal(cars, pickups.Length);
        // The seeded draws would give several cars the token: the budget lets one show it.
        Assert.Equal(1, tokens);
        Assert.Equal(0, game.Contexts.gameState.tokensLeftToDisplay.Value);
    }
}
