using Kestrow.Levels.Service.Model;
using Kestrow.Levels.Solver.Model;
using Kestrow.Tests.Harness;
using Kestrow.Views.Currency;

namespace Kestrow.Tests.EndToEnd;

public sealed class CoinPickupTests
{
    private static GameEntity[] Coins(GameHarness game) =>
        game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Position3, GameMatcher.Asset)).GetEntities()
            .Where(e => e.asset.Value == global::Kestrow.SpawnCoinSystem.CoinAsset && !e.isDestroyed).ToArray();

    [Fact]
    public void Every_car_driving_out_leaves_one_coin_on_its_road_which_is_collected_once()
    {
        using var game = GameHarness.Boot();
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
        var move = new LevelSolver(level).FindShortest().Moves.First(m => m.LeavesLot);
        var car = game.Game.GetEntityWithCarId(level.CarIds[move.CarIndex]);
        game.Swipe(level.CarIds[move.CarIndex], new System.Numerics.Vector2(move.Direction.x, move.Direction.y));
        game.RunUntil(() => car.hasMove, 300, "the car on its way");
        Assert.Empty(Coins(game));

        LevelService.StartCurrentLevel();
        game.RunFrames(120);
        Assert.Empty(Coins(game));
    }
}
