using Kestrow.Puzzle.Damage.Model;
using Kestrow.Puzzle.Damage.Views;
using Platform.Mathematics;

namespace Kestrow.Tests.Puzzle;

public sealed class DamageTests
{
    [Fact]
    public void A_car_with_one_point_swiped_against_a_wall_is_destroyed_and_fails_the_level_at_once()
    {
        var world = PuzzleWorld.WithHealth(["#.AAA", "#.AAA"], 1);
        world.Swipe('A', Vector2Int.left);

        var car = world.Car('A');
        Assert.Equal(0, car.health.Value);
        Assert.True(car.isDestroyedByDamage);
        Assert.True(world.Game.isLevelFailed);
        Assert.Equal(1, world.Contexts.gameState.destroyedCarsCountInCurrentLevelAttempt.Value);
    }

    [Fact]
    public void A_damagable_car_driven_into_another_costs_each_one_point_and_every_hit_counts()
    {
        var world = PuzzleWorld.WithHealth(["BB...AAA", "BB...AAA", "BB......"], 3, 3);
        world.Swipe('A', Vector2Int.left);
        Assert.Equal(2, world.Car('A').health.Value);
        Assert.Equal(2, world.Car('B').health.Value);

        world.Swipe('A', Vector2Int.left);
        Assert.Equal(1, world.Car('A').health.Value);
        Assert.False(world.Game.isLevelFailed);
    }

    [Fact]
    public void A_car_without_health_in_its_asset_has_health_0_but_is_never_damaged()
    {
        var world = PuzzleWorld.WithHealth(["#.AAA", "#.AAA"], 0);
        world.Swipe('A', Vector2Int.left);

        var car = world.Car('A');
        Assert.False(car.isDamagable);
        Assert.Equal(0, car.health.Value);
        Assert.False(car.isDestroyedByDamage);
        Assert.False(world.Game.isLevelFailed);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    public void A_repair_gives_the_configured_health_and_never_less_than_one_point(int configured, int repaired)
    {
        // Below one point the repaired car was wrecked again in the same frame and the video spent for nothing.
        var contexts = new global::Kestrow.Contexts();
        contexts.config.ReplaceDamageCarConfig(System.Text.Json.JsonSerializer.Deserialize<PrefabDamageCarConfig>($"{{\"_healthAfterRepair\": {configured}}}")!);
        Assert.Equal(repaired, DamageCarCustomLevelFailPopupView.RepairedHealth(contexts));
    }
}
