using System.Numerics;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Platform.World;

namespace Kestrow.Tests.Levels;

/// <summary>
/// A level started again takes the cars, the walls and the road the start before last left, with the models and
/// pieces they had built: each must show the new level as a fresh one would.
/// </summary>
[Collection(JoinedMeshesCollection.Name)]
public sealed class LotReuseTests
{
    /// <summary>A main-track level with a fence on its border and an obstacle inside.</summary>
    private const int WalledLevel = 21;

    [Fact]
    public void A_level_started_again_shows_its_cars_walls_and_road_as_new_on_the_views_it_reuses()
    {
        using var game = GameHarness.Start();
        game.RunUntil(game.LevelInPlay, 600, "the first level in play");
        Restart(game, WalledLevel);
        var firstCars = CarViews(game);
        var firstWall = WallViewOf(game);
        var firstElements = firstWall.Elements.Values.ToHashSet();
        Assert.Contains(firstElements, element => element.Type == ObstacleType.Wall);
        Assert.Contains(firstElements, element => element.Type != ObstacleType.Wall);

        // What a level leaves on its cars: one driven out and hidden, drivers waving and faces over the cars.
        var camera = game.Game.camera.Value.Transform.Position;
        firstCars[0].SceneObject.SetActive(false);
        foreach (var view in firstCars)
        {
            view.CarVisual!.CarModelVisual!.Arm!.SceneObject.SetActive(true);
            view.CarVisual.CarModelVisual.ShowEmoji(camera, false);
        }

        // Starts take turns between two sets of views: the one after next takes this start's.
        Restart(game, WalledLevel);
        Assert.Empty(CarViews(game).Intersect(firstCars));
        Restart(game, WalledLevel);

        var cars = CarViews(game);
        Assert.Equal(firstCars.ToHashSet(), cars.ToHashSet());
        var colors = game.Contexts.config.kestrow.CarColors;
        foreach (var view in cars)
        {
            var car = view.LinkedEntity!;
            var model = view.CarVisual!.CarModelVisual!;
            Assert.True(view.SceneObject.ActiveSelf);
            Assert.Single(view.SceneObject.GetComponentsInChildren<CarModelVisual>(), m => m.SceneObject.ActiveInHierarchy);
            var bounds = global::Kestrow.Puzzle.Grid.Model.Vector2IntExtensions.GetBounds(car.hitBox.Value);
            Assert.Equal(new Vector3(bounds.x + bounds.width * 0.5f, bounds.y + bounds.height * 0.5f, 0), view.Transform.Position);
            Assert.Equal(CarView.DefaultModels[Math.Max(bounds.width, bounds.height) + 1 - 3], model.SceneObject.Name);
            Assert.Equal(colors[car.carId.Value % colors.Count], model._meshRenderer!.Material.Color);
            Assert.False(model.Arm!.SceneObject.ActiveSelf);
            Assert.False(model.Emoji!.SceneObject.ActiveSelf);
            Assert.True(model.WheelsTransform!.SceneObject.ActiveInHierarchy);
        }

        // Once the views of both sets have shown these cars, a start builds no car model.
        Restart(game, WalledLevel);
        Restart(game, WalledLevel);
        var models = AllCarModels(game);
        Restart(game, WalledLevel);
        Restart(game, WalledLevel);
        Assert.Equal(models, AllCarModels(game));

        var wall = WallViewOf(game);
        Assert.Same(firstWall, wall);
        Assert.Equal(firstElements, wall.Elements.Values.ToHashSet());
        foreach (var (cell, element) in wall.Elements)
        {
            Assert.True(element.SceneObject.ActiveInHierarchy);
            Assert.Equal(new Vector3(cell.x, cell.y, 0), element.Transform.LocalPosition);
            // An obstacle draws as a batch of its own, so a new draw of obstacles joins no new wall mesh.
            Assert.Equal(element.Type != ObstacleType.Wall, element.Element!.GetComponent<MeshBatch>() is not null);
        }

        // Only the road in use swings its barrier; the parked one hears the request as well.
        var roads = Roots(game).Select(root => root.GetComponent<RoadView>()).OfType<RoadView>().ToList();
        Assert.Equal(2, roads.Count);
        var barriers = roads.ToDictionary(road => road, road => road.SceneObject.GetComponentsInChildren<BarrierView>(includeInactive: true).Single());
        game.Game.isOpenBarrier = true;
        game.RunFrames(10);
        foreach (var road in roads)
            Assert.Equal(road.SceneObject.ActiveSelf, barriers[road].Transform.LocalRotation != Quaternion.Identity);
    }

    [Fact]
    public void A_reused_wall_follows_a_new_environment_and_the_next_start_keeps_it()
    {
        using var game = GameHarness.Start();
        game.RunUntil(game.LevelInPlay, 600, "the first level in play");
        Restart(game, WalledLevel);
        Restart(game, WalledLevel);
        Restart(game, WalledLevel);

        SkinService.SelectSkin(game.Game, SkinType.Environment, "SnowEnvironment", SkinService.Manual);
        game.RunFrames(2);
        var snow = RoadView.SelectedEnvironment(game.Contexts)!;
        AssertPieces(WallViewOf(game), snow);

        Restart(game, WalledLevel);
        Restart(game, WalledLevel);
        AssertPieces(WallViewOf(game), snow);
    }

    [Fact]
    public void Entering_a_level_played_before_joins_no_mesh_and_its_steady_frames_collect_the_world_without_allocating()
    {
        using var game = GameHarness.Start();
        game.RunUntil(game.LevelInPlay, 600, "the first level in play");
        var world = new WorldFrame();
        // Both sets of views show the level, and every batch has joined its parts (obstacles drawn at random too).
        Enter(game, world, 4);

        LevelService.StartLevel(WalledLevel);
        Assert.Equal(0, CollectWorld(game, world, EnterFrames));
        Assert.Equal(0, CollectWorld(game, world, 60));
    }

    /// <summary>A level start's frames until its batches have settled and joined.</summary>
    private const int EnterFrames = MeshBatch.SettleFrames + 60;

    /// <summary>Starts the walled level <paramref name="starts"/> times, collecting the world through each start's frames.</summary>
    private static void Enter(GameHarness game, WorldFrame world, int starts)
    {
        for (var i = 0; i < starts; i++)
        {
            LevelService.StartLevel(WalledLevel);
            CollectWorld(game, world, EnterFrames);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames, collecting the world after each as the window does; the bytes the collections allocated.</summary>
    private static long CollectWorld(GameHarness game, WorldFrame world, int frames)
    {
        long bytes = 0;
        for (var i = 0; i < frames; i++)
        {
            game.RunFrames(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Update(game.Host.Scenes);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    private static void AssertPieces(WallView wall, EnvironmentSkinData skin)
    {
        var obstacles = skin.ObstacleReferences.Select(reference => reference.Key).ToList();
        Assert.NotEmpty(wall.Elements);
        foreach (var element in wall.Elements.Values)
        {
            if (element.Type == ObstacleType.Wall) Assert.Equal(skin.WallReference!.Key, element.Element!.Name);
            else Assert.Contains(element.Element!.Name, obstacles);
            Assert.True(element.Element.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_level_started_again_gives_each_wall_cell_its_element_back_and_its_walls_stay_merged_through_the_start()
    {
        using var game = GameHarness.Start();
        game.RunUntil(game.LevelInPlay, 600, "the first level in play");
        var world = new WorldFrame();
        Enter(game, world, 2);
        var wall = WallViewOf(game);
        var batch = wall.SceneObject.GetComponent<MeshBatch>()!;
        var cells = wall.Elements.ToDictionary(pair => pair.Key, pair => pair.Value);
        Assert.True(batch.IsMerged);

        // Starts take turns between two walls: the one after next shows this one's again.
        Enter(game, world, 1);
        LevelService.StartLevel(WalledLevel);
        for (var frame = 0; frame < EnterFrames; frame++)
        {
            CollectWorld(game, world, 1);
            Assert.True(batch.IsMerged, $"the walls drawn part by part in frame {frame} of the start");
        }
        Assert.Same(wall, WallViewOf(game));
        Assert.Equal(cells, wall.Elements.ToDictionary(pair => pair.Key, pair => pair.Value));
    }

    [Fact]
    public void A_level_replacing_the_one_in_play_holds_the_picture_of_the_frame_that_builds_it_and_no_other()
    {
        using var game = GameHarness.Start();
        var held = new List<bool>();
        using var watch = game.Host.Hooks.Register(Platform.Core.FrameStage.BeforePresent, 0, "held frames", _ => held.Add(game.Host.PictureHeld));
        game.RunUntil(game.LevelInPlay, 600, "the first level in play");
        // The first level comes up in the game's first frames, after the loading screen: nothing of it is held.
        Assert.DoesNotContain(true, held);

        held.Clear();
        LevelService.StartLevel(WalledLevel);
        game.RunFrames(10);
        Assert.Equal([true, false, false], held.Take(3));
        Assert.Single(held, h => h);
        Assert.Equal(WalledLevel, game.Game.currentLevel.Value);
    }

    /// <summary>
    /// Each wall cell hears an environment change on its own entity and takes that skin's fence piece; a cell parked
    /// by the level's end hears nothing more.
    /// </summary>
    [Fact]
    public void Each_wall_cell_follows_an_environment_change_until_its_level_ends()
    {
        using var game = GameHarness.Start();
        game.RunUntil(game.LevelInPlay, 600, "the first level in play");
        Restart(game, WalledLevel);
        var fence = WallViewOf(game).Elements.Values.First(element => element.Type == ObstacleType.Wall);

        SkinService.SelectSkin(game.Game, SkinType.Environment, "SnowEnvironment", "Manual");
        game.RunFrames(2);
        Assert.Equal("Wall SnowBank", fence.Element!.Name);

        Restart(game, WalledLevel + 1);
        var parked = WallViewOf(game).Elements.Values.Contains(fence) ? null : fence;
        var shown = parked?.Element;
        SkinService.SelectSkin(game.Game, SkinType.Environment, "DesertEnvironment", "Manual");
        game.RunFrames(2);
        Assert.Equal("Wall Sandstone", WallViewOf(game).Elements.Values.First(element => element.Type == ObstacleType.Wall).Element!.Name);
        if (parked is not null) Assert.Same(shown, parked.Element);
    }

    private static void Restart(GameHarness game, int level)
    {
        LevelService.StartLevel(level);
        game.RunFrames(2);
        game.RunUntil(game.LevelInPlay, 600, $"level {level} in play");
        game.RunFrames(5);
    }

    private static List<Platform.Scene.SceneObject> Roots(GameHarness game)
    {
        var roots = new List<Platform.Scene.SceneObject>();
        foreach (var scene in game.Host.Scenes.LiveScenes) roots.AddRange(scene.RootObjects);
        return roots;
    }

    /// <summary>The car models of every car view, those in use and those parked in the pool.</summary>
    private static HashSet<CarModelVisual> AllCarModels(GameHarness game) =>
        Roots(game).Where(root => root.GetComponent<CarView>() is not null)
            .SelectMany(root => root.GetComponentsInChildren<CarModelVisual>(includeInactive: true)).ToHashSet();

    private static List<CarView> CarViews(GameHarness game) =>
        game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.View)).GetEntities().Select(car => (CarView)car.view.Value).ToList();

    private static WallView WallViewOf(GameHarness game) =>
        (WallView)game.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Wall, GameMatcher.View)).GetEntities().Single().view.Value;
}
