/*
 * Checks the keyed lookups of the meta context and the refusal to set its unique level twice.
 * Boosters and goals are found by enum value, a pool by its template view and a pool lookup by a
 * Type. The context comes from a field initializer, so each test has its own.
 */
using Platform.Scene;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Kestrow.Tests.Contexts;

public class TrafficPuzzleMetaContextTests
{
    /// <summary>
    /// It does not override Equals, so two instances are different keys even though both are empty.
    /// </summary>
    private sealed class View : IGenericView
    {
    }

    private readonly TrafficPuzzleMetaContext _meta = new global::Kestrow.Contexts().trafficPuzzleMeta;

    [Fact]
    public void Booster_goal_and_pool_entities_are_found_by_their_key_field()
    {
        var booster = _meta.CreateEntity();
        booster.AddTrafficPuzzleBoosterType(BoosterType.Rocket);
        var goal = _meta.CreateEntity();
        goal.AddTrafficPuzzleGoalType(GoalType.Helipads);
        var template = new View();
        var pool = _meta.CreateEntity();
        pool.AddTrafficPuzzleObjectPool(template, new ObjectPool<IGenericView>(() => new View()));
        var lookup = _meta.CreateEntity();
        lookup.AddTrafficPuzzleObjectPoolLookup(typeof(View), new Dictionary<IGenericView, IGenericView>());

        Assert.Same(booster, _meta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.Rocket));
        Assert.Null(_meta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.PoliceCar));
        Assert.Same(goal, _meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Helipads));
        Assert.Same(pool, _meta.GetEntityWithTrafficPuzzleObjectPool(template));
        // Another view of the same class is not the template, so it finds no pool.
        Assert.Null(_meta.GetEntityWithTrafficPuzzleObjectPool(new View()));
        Assert.Same(lookup, _meta.GetEntityWithTrafficPuzzleObjectPoolLookup(typeof(View)));
    }

    [Fact]
    public void Second_level_set_names_the_namespaced_class()
    {
        _meta.SetTrafficPuzzleLevel(0, 0, null!);

        var error = Assert.Throws<VarnixException>(() => _meta.SetTrafficPuzzleLevel(1, 1, null!));

        // The full text is compared, line breaks included. The component appears as
        // TrafficPuzzle.LevelComponent, while the accessors join the same words as
        // TrafficPuzzleLevel.
        Assert.Equal(
            "Could not set TrafficPuzzleLevel!\nTrafficPuzzleMeta already has an entity with TrafficPuzzle.LevelComponent!\n"
            + "You should check if the context already has a trafficPuzzleLevelEntity before setting it or use context.ReplaceTrafficPuzzleLevel().",
            error.Message);
        // The refused call passed level 1, so reading 0 shows that the first value survived.
        Assert.Equal(0, _meta.trafficPuzzleLevel.Level);
    }
}
