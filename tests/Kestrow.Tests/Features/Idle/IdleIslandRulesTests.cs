/*
 * Runs the idle island systems by hand on a bare set of contexts, with no game or scene loop
 * around them. Each test builds island entities through one helper, sets the state a system reads,
 * calls Execute itself and then checks the flags and components left on the entities. Nothing
 * reacts between those calls, so a changed input shows only after the next Execute.
 */
using System.Numerics;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;

namespace Kestrow.Tests.Features.Idle;

/// <summary>Islands opening by the player's level and the camera rail over the unlocked islands' buildings.</summary>
public class IdleIslandRulesTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so islands 0 and 1 of one test never
    /// meet those of another.
    /// </summary>
    private readonly global::Kestrow.Contexts _contexts = new();

    private GameEntity Island(int index, IdleIslandUnlockType type, int required)
    {
        var island = _contexts.game.CreateEntity();
        island.AddIdleIsland(index);
        island.AddIdleIslandConfig(new IdleIslandConfig(type, required, []));
        return island;
    }

    [Fact]
    public void Islands_open_on_their_level_number_once_the_user_data_is_loaded_and_stay_open()
    {
        var byLevel = Island(0, IdleIslandUnlockType.Level, 20);
        var comingSoon = Island(1, IdleIslandUnlockType.ComingSoon, 0);
        var fromSave = Island(2, IdleIslandUnlockType.Level, 50);
        fromSave.isIdleIslandUnlocked = true;
        var system = new IdleIslandLevelUnlockSystem(_contexts);

        // 30 completed levels would be enough for the island that asks for 20, so only the missing
        // save flag can keep it shut here.
        _contexts.game.ReplaceCompletedLevels(30);
        system.Execute();
        Assert.False(byLevel.isIdleIslandUnlocked);

        _contexts.app.isCloudSaveLoaded = true;
        // The level in play is the completed count plus one: 18 completed means level 19, still
        // short of 20, and 19 completed means level 20, which opens the island.
        _contexts.game.ReplaceCompletedLevels(18);
        system.Execute();
        Assert.False(byLevel.isIdleIslandUnlocked);
        _contexts.game.ReplaceCompletedLevels(19);
        system.Execute();
        Assert.True(byLevel.isIdleIslandUnlocked);
        Assert.False(comingSoon.isIdleIslandUnlocked);
        Assert.True(fromSave.isIdleIslandUnlocked);
    }

    [Fact]
    public void The_rail_spans_the_unlocked_islands_buildings_and_widens_when_an_island_opens()
    {
        var first = Island(0, IdleIslandUnlockType.Level, 1);
        var second = Island(1, IdleIslandUnlockType.Level, 10);
        var system = new IdleIslandCameraLineSystem(_contexts);
        void Building(int island, float x)
        {
            var building = _contexts.game.CreateEntity();
            // The x also serves as the building's last index, which keeps the two buildings of
            // island 0 apart.
            building.AddIdleBuilding(island, 0, (int)x);
            building.AddPosition3(new Vector3(x, 0, 0));
        }

        Building(0, 2);
        Building(0, 6);
        Building(1, 40);
        system.Execute();
        // With no island unlocked the buildings do not count, and the rail is its margins around
        // zero: 5 to the left, 7.5 to the right.
        Assert.Equal((-5f, 7.5f), (_contexts.game.idleIslandCameraLine.MinX, _contexts.game.idleIslandCameraLine.MaxX));

        first.isIdleIslandUnlocked = true;
        system.Execute();
        // Island 0 has buildings at 2 and 6: 2 - 5 = -3 and 6 + 7.5 = 13.5. Opening island 1 moves
        // the right end to 40 + 7.5 = 47.5.
        Assert.Equal((-3f, 13.5f), (_contexts.game.idleIslandCameraLine.MinX, _contexts.game.idleIslandCameraLine.MaxX));

        second.isIdleIslandUnlocked = true;
        system.Execute();
        Assert.Equal(47.5f, _contexts.game.idleIslandCameraLine.MaxX);
    }

    [Fact]
    public void Every_island_takes_its_scene_reference_while_the_world_shows_and_lets_it_go_when_it_goes()
    {
        var locked = Island(0, IdleIslandUnlockType.Level, 99);
        var shown = Island(1, IdleIslandUnlockType.Level, 1);
        shown.isIdleIslandUnlocked = true;
        // A view left over from an earlier showing does not keep the island out of this one.
        var leftover = new Platform.Scene.SceneObject("Island").AddComponent<global::Kestrow.Features.Idle.Views.IdleIslandView>();
        shown.AddView(leftover);
        var load = new IdleIslandLoadSystem(_contexts);
        var unload = new IdleIslandUnloadSystem(_contexts);

        _contexts.game.isIdleWorld = true;
        load.Execute();
        // The locked island is loaded as well: showing the world decides this, not the unlocked
        // flag.
        Assert.All(new[] { locked, shown }, island => Assert.True(island.isIdleIslandLoaded && island.hasAssetReference));

        _contexts.game.isIdleWorld = false;
        unload.Execute();
        Assert.All(new[] { locked, shown }, island => Assert.False(island.isIdleIslandLoaded || island.hasAssetReference || island.hasView));
        Assert.True(leftover.SceneObject.IsDestroyed);
    }
}
