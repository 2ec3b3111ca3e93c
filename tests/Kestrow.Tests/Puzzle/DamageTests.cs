/*
 * Drives cars into walls and each other in a drawn lot and checks what a hit costs, when a wreck
 * fails the level, and which cars a level makes damagable. The collision tests share one path:
 * build a world with a health value per car, swipe, then read the components left on the entities.
 * The others skip the lot's play and call one piece directly on fresh contexts: the repair amount,
 * the level factory's random picks, and the system that loads the tutorial flag from preferences.
 */
using Kestrow.Levels.Building.Model;
using Kestrow.Puzzle.Damage.Model;
using Kestrow.Tests.Levels;
using Kestrow.Puzzle.Damage.Views;
using Platform.Mathematics;

namespace Kestrow.Tests.Puzzle;

public sealed class DamageTests
{
    [Fact]
    public void A_car_with_one_point_swiped_against_a_wall_is_destroyed_and_fails_the_level_at_once()
    {
        // The car has two free columns' worth of lot to its left, one of them wall, so the swipe
        // ends in a hit that takes its only point.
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
        // Three free columns separate A from B, so the first swipe slides A up to B and takes both
        // from 3 points to 2.
        var world = PuzzleWorld.WithHealth(["BB...AAA", "BB...AAA", "BB......"], 3, 3);
        world.Swipe('A', Vector2Int.left);
        Assert.Equal(2, world.Car('A').health.Value);
        Assert.Equal(2, world.Car('B').health.Value);

        // A already touches B and has no cell to slide, yet the swipe counts as another hit: 2
        // becomes 1.
        world.Swipe('A', Vector2Int.left);
        Assert.Equal(1, world.Car('A').health.Value);
        Assert.False(world.Game.isLevelFailed);
    }

    [Fact]
    public void A_car_without_health_in_its_asset_has_health_0_but_is_never_damaged()
    {
        // A value of 0 leaves the car without the damagable mark, so its 0 health must not be read
        // as a wreck, which would fail the level.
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
        // The config is filled through its serialized field name. A configured 2 is kept, while 0
        // and -1 both come back as 3.
        contexts.config.ReplaceDamageCarConfig(System.Text.Json.JsonSerializer.Deserialize<PrefabDamageCarConfig>($"{{\"_healthAfterRepair\": {configured}}}")!);
        Assert.Equal(repaired, DamageCarCustomLevelFailPopupView.RepairedHealth(contexts));
    }

    /// <summary>
    /// The cars a main-track level at 0-based <paramref name="level"/> makes damagable with random picks from level 5 on
    /// every <paramref name="interval"/> levels: null when the level's own health values apply (every car has health).
    /// </summary>
    private static int[]? Picked(int level, int interval, params string[] rows)
    {
        // Each call builds its own contexts, so two calls that agree show that the picks follow
        // from the level and settings, not from state left by an earlier call.
        var contexts = new global::Kestrow.Contexts();
        contexts.config.ReplaceDamageCarConfig(System.Text.Json.JsonSerializer.Deserialize<PrefabDamageCarConfig>(
            $"{{\"_randomizerStartLevel\": 5, \"_randomizerLevelInterval\": {interval}}}")!);
        new LevelFactory(contexts).Create(AsciiLevel.Parse("fixture", rows), unblockLevel: false, level, generateDamageCarIfNeeded: true);
        var cars = contexts.game.GetGroup(GameMatcher.CarId).GetEntities();
        // A drawn level spares at least one car, so health on every car means no draw took place.
        // Null keeps that apart from an empty array, a draw that picked nobody.
        if (cars.All(c => c.hasHealth)) return null;
        Assert.All(cars.Where(c => c.hasHealth), c => Assert.True(c.isDamagable && c.health.Value == 3));
        // Ids are sorted so that two results can be compared whatever order the group returns its
        // entities in.
        return cars.Where(c => c.hasHealth).Select(c => c.carId.Value).Order().ToArray();
    }

    private static readonly string[] ThreeCars = ["AAA.BBB.CCC", "AAA.BBB.CCC"];

    /// <summary>
    /// Levels are 0-based: start level 5 is index 4, and an interval of 3 adds 7 and 10. With
    /// interval 0 only the start level itself draws.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 4, 7, 10 }, new[] { 3, 5, 6, 8 })]
    [InlineData(0, new[] { 4 }, new[] { 3, 7, 10 })]
    public void Random_picks_fall_on_the_interval_levels_the_same_each_time_and_spare_at_least_one_car(int interval, int[] drawn, int[] own)
    {
        foreach (var level in drawn)
        {
            var picked = Picked(level, interval, ThreeCars);
            Assert.NotNull(picked);
            // With three cars and one always spared, a draw picks one or two.
            Assert.InRange(picked!.Length, 1, 2);
            Assert.Equal(picked, Picked(level, interval, ThreeCars));
        }
        foreach (var level in own) Assert.Null(Picked(level, interval, ThreeCars));
        // A lot of one car keeps it undamagable: min(count − 1, amount) is 0.
        Assert.Empty(Picked(4, interval, "AAA.", "AAA.")!);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_a_stored_1_completes_the_damage_tutorial(int? stored, bool complete)
    {
        using var world = global::Kestrow.Tests.Harness.TestWorld.Isolate().WithPreferences(new Platform.Preferences.InMemoryPreferences());
        var contexts = new global::Kestrow.Contexts();
        // A null case writes nothing, so the key is absent when the system reads it. The value has
        // to be stored before Initialize, which sets the flag.
        if (stored is { } value) global::Kestrow.UserData.Backend.GamePreferences.Store.SetInt(global::Kestrow.Puzzle.Damage.Systems.DamageCarsTutorialCompleteUserDataSystem.Key, value);
        new global::Kestrow.Puzzle.Damage.Systems.DamageCarsTutorialCompleteUserDataSystem(contexts).Initialize();
        Assert.Equal(complete, contexts.gameState.isDamageCarsTutorialComplete);
    }
}
