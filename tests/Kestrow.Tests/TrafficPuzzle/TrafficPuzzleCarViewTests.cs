/*
 * Covers what the traffic puzzle shows, from pure layout arithmetic to views in a running game.
 * The arithmetic tests call static helpers with hand-computed numbers. The others boot a
 * GameHarness, start a level through the game service, wait for a condition with RunUntil and then
 * compare views with the entities they are linked to. Many steps check twice, once while an
 * animation or flight is under way and once after it ends, so the frame counts between them
 * matter.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Platform.Mathematics;
using Platform.Scene;
using Platform.World;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle;

using PuzzleCarView = Vexmoor.Ostrane.TrafficPuzzle.CarView;
using Kestrow.Services.Texts;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The cars' looks and moves, the perspective camera fit, and the next-car slot whose 3D car a second camera draws
/// into a texture the interface shows.
/// </summary>
public class TrafficPuzzleCarViewTests
{
    /// <summary>
    /// In these cases an obstacle 0.4 shorter adds 0.2 to the lunge, and a car one cell longer
    /// takes 0.4 off it. A negative result means the car stops short.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.1f)] // one cell long against a one-cell obstacle
    [InlineData(1f, 0.6f, 0.3f)] // a narrow obstacle lets the car lunge further
    [InlineData(2f, 1f, -0.3f)] // a two-cell car
    public void A_stopped_car_lunges_by_its_length_and_the_obstacle_in_front(float carLength, float obstacleLength, float expected) =>
        Assert.Equal(expected, DefaultCarVisual.HitOffset(carLength, obstacleLength), 4);

    [Fact]
    public void Travel_accelerates_through_the_first_cell_then_goes_on_at_its_speed_without_a_jump()
    {
        // Three cells at 0.1 s per cell: 0.3 s.
        Assert.Equal(0.25f / 3, PuzzleCarView.MoveProgress(0.05f, 0.1f, 0.3f), 4);
        // The arguments are elapsed time, time per cell and total time. Within the first cell
        // progress grows with the square: 0.05 s is half a cell's time, 0.5² = 0.25 of a cell, one
        // third of that over three cells. From 0.1 s on it is elapsed over total.
        Assert.Equal(1f / 3, PuzzleCarView.MoveProgress(0.1f, 0.1f, 0.3f), 4);
        // Just before the seam the squared part gives 0.999² / 3 ≈ 0.333, so both formulas meet
        // there.
        Assert.Equal(1f / 3, PuzzleCarView.MoveProgress(0.0999f, 0.1f, 0.3f), 2);
        Assert.Equal(2f / 3, PuzzleCarView.MoveProgress(0.2f, 0.1f, 0.3f), 4);
        // Time past the end is clamped to the full distance.
        Assert.Equal(1f, PuzzleCarView.MoveProgress(5f, 0.1f, 0.3f));
        Assert.Equal(new Vector3(2, 2.8f, 0), PuzzleCarView.ToViewPosition(new Vector2Int(2, 3)));
    }

    [Fact]
    public void The_perspective_fit_centres_the_board_and_backs_off_until_it_fills_the_free_angles()
    {
        var square = new Vector2(1000, 1000);
        var none = (0f, 0f, 0f, 0f);
        var (view, camera) = CameraFit.Perspective(new RectInt(0, 0, 4, 2), square, none, 90, 1, Quaternion.Identity, 1);
        Assert.Equal(new Vector3(2, 1, 0), view);
        // Half the width, 2, over tan 45°.
        Assert.Equal(-2f, camera.Z, 4);
        // The last argument multiplies the distance: 2 × 1.5 = 3.
        Assert.Equal(-3f, CameraFit.Perspective(new RectInt(0, 0, 4, 2), square, none, 90, 1, Quaternion.Identity, 1.5f).CameraLocalPosition.Z, 4);
        // Margins that halve the free height narrow the vertical angle to 45°: the height decides.
        var halved = CameraFit.Perspective(new RectInt(0, 0, 4, 2), square, (250f, 250f, 0f, 0f), 90, 1, Quaternion.Identity, 1);
        // Half the height, 1, over tan 22.5° is about 2.41, more than the 2 that the width needs,
        // and the larger distance wins.
        Assert.Equal(-1f / MathF.Tan(22.5f * MathF.PI / 180f), halved.CameraLocalPosition.Z, 3);
        // The margins are equal above and below, so the board's centre does not move.
        Assert.Equal(new Vector3(2, 1, 0), halved.ViewPosition);
    }

    [Theory]
    [InlineData(540, 600, 0f, 0.5f, 0f)] // middle of the lower half: above
    [InlineData(540, 1400, 180f, 0.5f, 1f)] // middle of the upper half: below
    [InlineData(0, 960, 270f, 0f, 0.5f)] // the far left edge, vertically centred: to the right
    [InlineData(1080, 960, 90f, 1f, 0.5f)] // the far right edge: to the left
    public void The_help_bubble_takes_the_side_of_its_target_that_leaves_room(float x, float y, float degrees, float pivotX, float pivotY)
    {
        // The pivot is the point of the bubble held at its place: (0.5, 0) is the middle of its
        // bottom edge, so the bubble rises from there. The pointer's rotation comes in radians.
        var placement = HelpBubbleLayout.Place(new Vector2(x, y), new Vector2(1080, 1920), 1, 25, new Vector2(40), new Vector2(60), new Vector2(300, 120));
        Assert.Equal(degrees, placement.PointerRotation * 180 / MathF.PI, 3);
        Assert.Equal(new Vector2(pivotX, pivotY), placement.Pivot);
    }

    [Fact]
    public void A_help_bubble_in_a_corner_keeps_inside_the_screen_and_a_long_one_wraps_clear_of_the_sides()
    {
        var screen = new Vector2(1080, 1920);
        var corner = HelpBubbleLayout.Place(new Vector2(5, 10), screen, 1, 25, new Vector2(40), new Vector2(60), new Vector2(300, 120));
        Assert.Equal(0f, corner.PointerRotation);
        Assert.True(corner.Pointer.X > 5, "the pointer's x is not pulled into the safe rectangle");
        // 150 is half the bubble's width of 300 at scale 1; the 0.01 allows for rounding.
        Assert.True(corner.Bubble.X - 150 >= HelpBubbleLayout.Padding - 0.01f, "the bubble leaves the screen's left side");

        // At scale 0.5 the text's 4000 units take 2000 pixels, more than the screen's 1080, so it
        // has to wrap.
        var wide = HelpBubbleLayout.Place(new Vector2(1000, 600), screen, 0.5f, 12.5f, new Vector2(40), new Vector2(60), new Vector2(4000, 120));
        // The preferred width is in unscaled units: the pixels left between the two paddings,
        // divided by the scale.
        Assert.Equal((1080 - 2 * HelpBubbleLayout.Padding) / 0.5f, wide.PreferredWidth, 3);
        Assert.True(wide.Bubble.X + 0.5f * wide.PreferredWidth / 2 <= 1080 - HelpBubbleLayout.Padding + 0.01f, "the bubble leaves the screen's right side");
    }

    [Fact]
    public void The_environment_frames_the_board_one_and_a_half_cells_above_and_half_a_cell_below()
    {
        var corners = EnvironmentView.Corners(new RectInt(0, 0, 2, 3));
        // The order is top left, top right, bottom left, bottom right. The frame reaches 0.5 past
        // the rectangle on either side, and its y runs from -1 to 5.
        Assert.Equal((new Vector3(-0.5f, 5, 0), new Vector3(2.5f, 5, 0), new Vector3(-0.5f, -1, 0), new Vector3(2.5f, -1, 0)), corners);
    }

    [Fact]
    public void The_visual_of_each_type_takes_its_colours_and_the_boosters_keep_their_looks_until_they_act()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var config = new VisualsConfig();
        var parent = new SceneObject("Car").Transform;
        CarVisual Take(CarType type) => TakeVisual(contexts, config, type, parent);

        var red = Assert.IsType<ColoringCarVisual>(Take(CarType.Red));
        Assert.Equal(BoardModels.CarColor(CarType.Red), red.Renderer[0].Material.Color);
        ViewObjectPool.PushViewToObjectPool(contexts, red);
        // The colour cars share one look, and so its pool.
        Assert.Same(red, Take(CarType.Blue));
        // The pooled visual still wore red, so setting the type has to repaint it on every reuse.
        Assert.Equal(BoardModels.CarColor(CarType.Blue), red.Renderer[0].Material.Color);

        var van = Assert.IsType<RainbowVanCarVisual>(Take(CarType.RainbowVan));
        Assert.True(van.ShowsRainbow);
        van.SetCarType(CarType.Green);
        // The van drops its rainbow as soon as it is given a colour, without waiting for its
        // booster.
        Assert.False(van.ShowsRainbow);
        Assert.Equal(BoardModels.CarColor(CarType.Green), van.Renderer[0].Material.Color);

        var truck = Assert.IsType<DiscoTruckCarVisual>(Take(CarType.DiscoTruck));
        // The truck only remembers the colour it is given; its ball changes once the booster is
        // activated.
        truck.SetCarType(CarType.Yellow);
        Assert.Equal(DiscoTruckCarVisual.FromColor, truck.BallColor);
        // Before its booster the ball is plain white, at its own alpha; the lights are off and clear.
        Assert.Equal(Color.White, truck.DiscoBallRenderer[0].Material.Color);
        Assert.All(truck.DiscoLightsRenderer, l => Assert.False(l.SceneObject.ActiveSelf));
        Assert.Equal(0f, truck.DiscoLightsRenderer[0].Material.Color.A);
        truck.ActivateBooster(config);
        game.RunFrames(50);
        Assert.Equal(BoardModels.CarColor(CarType.Yellow), truck.BallColor);
        Assert.Equal(BoardModels.CarColor(CarType.Yellow) with { A = 1 }, truck.DiscoBallRenderer[0].Material.Color);

        // The van jumps, turns, hops again and lands at 0.755 s, squashing as it lands.
        van.SetCarType(CarType.RainbowVan);
        Assert.True(van.ShowsRainbow);
        Assert.Same(van.RainbowMaterial, van.Renderer[van.MaterialSwapIndex].Material);
        Assert.Equal(CarVisuals.VanWhite, van.Renderer[0].Material.Color);
        // Going back to the rainbow paint leaves the colour paint as it was; only the windows take the van's glass.
        Assert.Equal(BoardModels.CarColor(CarType.Green), van.ColorMaterial.Color);
        van.ActivateBooster(config);
        // Forty frames are 0.67 s, shortly before the landing. Up is towards negative Z here, so a
        // raised van has wheels below zero.
        game.RunFrames(40);
        Assert.True(van.CarWheels!.LocalPosition.Z < -0.15f, $"the van's wheels are at {van.CarWheels.LocalPosition.Z} at 0.67 s, not still up");
        game.RunFrames(60);
        // An exact zero: the jump must end on the rest position itself, not merely near it.
        Assert.Equal(Vector3.Zero, van.CarWheels.LocalPosition);

        var rocket = Assert.IsType<RocketCarVisual>(Take(CarType.Rocket));
        rocket.ActivateBooster(config);
        Assert.True(rocket.RocketFireParticles!.ActiveSelf);
        // A trip through the pool must put out the fire, or a reused rocket would arrive already
        // burning.
        ViewObjectPool.PushViewToObjectPool(contexts, rocket);
        Assert.Same(rocket, Take(CarType.Rocket));
        Assert.False(rocket.RocketFireParticles.ActiveSelf);
        Assert.True(rocket.DefaultDriveParticles!.ActiveSelf);

        // A tilt from driving dies down when the car bumps what stops it.
        red.StartDriving();
        game.RunFrames(10);
        // Ten frames are enough for the full tilt, and each tilting material must carry the same
        // value as the property.
        Assert.Equal(1f, red.Tilt, 3);
        Assert.All(red.TiltRenderer, r => Assert.Equal(1f, r.Material.GetFloat(DefaultCarVisual.TiltProperty), 3));
        red.HitObstacle(Vector2.One, config);
        game.RunFrames(60);
        Assert.Equal(0f, red.Tilt, 2);
        Assert.All(red.TiltRenderer, r => Assert.Equal(0f, r.Material.GetFloat(DefaultCarVisual.TiltProperty), 2));
        // The bump also squashes the car, so its scale has to be back at one.
        Assert.Equal(Vector3.One, red.Transform.LocalScale);

        // A car bumped from behind rocks on its nose, 6° at most, and settles.
        red.Hit(CardinalDirection.Right);
        game.RunFrames(6);
        // The turn of a unit quaternion is 2 · acos |w|. Min keeps a w rounded to just above 1
        // from making Acos return NaN.
        var rocked = 2 * MathF.Acos(Math.Min(1, MathF.Abs(red.CarBody!.LocalRotation.W))) * 180 / MathF.PI;
        // The lower limit proves that the car is rocking at this frame; the upper one is the 6°
        // limit with room for rounding.
        Assert.InRange(rocked, 3f, 6.01f);
        game.RunFrames(30);
        Assert.Equal(Quaternion.Identity, red.CarBody.LocalRotation);
        parent.SceneObject.Destroy();
    }

    /// <summary>The visual of <paramref name="type"/> from its template's pool, given the type as a car view gives it.</summary>
    private static CarVisual TakeVisual(global::Kestrow.Contexts contexts, VisualsConfig config, CarType type, Transform parent)
    {
        // The template is looked up by the type's numeric value, clamped to the list. SetCarType
        // must follow, since a pooled visual still has the look of its last use.
        var visual = ViewObjectPool.GetViewFromObjectPool<CarVisual>(contexts, VisualsConfig.Clamped(config.CarVisuals, (int)type)!, parent);
        visual.SetCarType(type, config);
        return visual;
    }

    [Theory]
    [InlineData(1f, 1f, 0.1f)]
    [InlineData(1f, 0.6f, 0.3f)]
    [InlineData(2f, 1f, -0.3f)]
    public void A_car_lunges_into_what_stops_it_by_its_length_and_the_obstacles(float carLength, float obstacleLength, float offset) =>
        Assert.Equal(offset, DefaultCarVisual.HitOffset(carLength, obstacleLength), 4);

    [Fact]
    public void The_visuals_take_their_colours_from_the_boards_visuals_configuration_clamped_to_its_lists()
    {
        using var game = GameHarness.Boot();
        var parent = new SceneObject("Car").Transform;
        var paint = Color.FromHex("#123456");
        var glass = Color.FromHex("#654321");
        // Each list has one colour, so whatever index the type gives, the clamp ends at that
        // entry.
        var config = new VisualsConfig { CarColors = [paint], CarWindowColors = [glass] };

        var blue = Assert.IsType<ColoringCarVisual>(TakeVisual(game.Contexts, config, CarType.Blue, parent));

        Assert.Equal(paint, blue.Renderer[0].Material.Color);
        // The configuration sets the colour of the glass, while the alpha stays the material's
        // own.
        Assert.Equal(glass with { A = blue.WindowRenderer[0].Material.Color.A }, blue.WindowRenderer[0].Material.Color);
        parent.SceneObject.Destroy();
    }

    [Fact]
    public void The_slot_shows_the_offered_car_drawn_by_the_preview_camera_and_flies_to_a_placed_car()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        // The zero delay makes the level start inside the game's own frame loop, once the harness
        // runs frames, and not directly from the test.
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        game.RunFrames(30);

        // The interface is a root object in the scene of the board's camera; Single also fails if
        // a second one was left there.
        var hud = service.Camera!.SceneObject.Scene!.RootObjects.Select(o => o.GetComponent<TrafficPuzzleHud>()).Single(h => h is not null)!;
        var slot = hud.NextCar!;
        // Views hang on meta entities, so the preview is found by the type of the view an entity
        // holds.
        var preview = (NextCarPreviewView)contexts.trafficPuzzleMeta.GetEntities().Single(e => e is { hasTrafficPuzzleView: true } && e.trafficPuzzleView.Value is NextCarPreviewView).trafficPuzzleView.Value;
        var texture = contexts.config.trafficPuzzle.NextCarRenderTexture;
        var layer = contexts.config.trafficPuzzle.NextCarPreviewLayer;
        var next = contexts.trafficPuzzleMeta.trafficPuzzleNextCarType.Value;
        Assert.Equal(contexts.app.Texts().GameMenuLevel("1"), hud.LevelLabel!.Text);
        Assert.Equal(BoardModels.CarColor(next), slot.Target.Frame);
        Assert.Same(texture, slot.NextCarIcon!.Texture);
        Assert.True(texture.RenderedFrames > 0, "the preview camera drew nothing");
        Assert.True(texture.LastDrawCount > 0, "the preview texture shows no car");
        // Passing true includes inactive children: a mesh on another layer would be missed by the
        // preview camera or show up on the board.
        Assert.All(preview.CarVisual!.SceneObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(layer.Index, r.Layer));
        // The board's camera must leave the preview layer out, or the slot's car would also appear
        // in the level.
        Assert.Equal(0, service.Camera.CullingMask & layer.Mask);
        Assert.Same(texture, preview.Camera!.TargetTexture);
        // The board's outline view drew the published level's rims.
        var outline = (TileEdgesView)contexts.trafficPuzzleMeta.GetEntities().Single(e => e is { hasTrafficPuzzleView: true } && e.trafficPuzzleView.Value is TileEdgesView).trafficPuzzleView.Value;
        Assert.NotEmpty(outline.EdgeViews);
        Assert.All(outline.EdgeViews, e => Assert.True(e.SceneObject.ActiveInHierarchy && e.Points.Count > 4));

        // An armed booster turns the frame white with its border and one effect, whichever booster follows which;
        // an ordinary car takes both away again.
        int Effects() => slot.EffectParent!.SceneObject.GetComponentsInChildren<NextCarBoosterEffectView>(true).Count;
        // Two boosters follow each other with no ordinary car between, so the first one's effect
        // must be removed or two would be counted.
        slot.SetNextCarType(CarType.Rocket);
        slot.SetNextCarType(CarType.DiscoTruck);
        // The target holds the frame colour, its subtle companion and the flare's alpha, which is
        // 0 for a booster and 1 for a car.
        Assert.Equal((Platform.UI.Color.White, Platform.UI.Color.White, 0f), slot.Target);
        Assert.Equal(1, Effects());
        Assert.Equal(NextCarUiView.BoosterBorderMaterial.Width, slot.NextCarColor!.Image.OutlineWidth);
        slot.SetNextCarType(next);
        Assert.False(slot.ShowsBooster);
        Assert.Equal(0, Effects());
        Assert.Equal(0f, slot.NextCarColor.Image.OutlineWidth);
        // The ambulance takes its own colours and keeps the flare.
        var visuals = contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value;
        slot.SetNextCarType(CarType.Ambulance);
        // Index 4 is the ambulance's entry in both colour lists.
        Assert.Equal((visuals.CarColors[4], visuals.CarColorsSubtle[4], 1f), slot.Target);
        slot.SetNextCarType(next);
        // Target changes at once while the images ease towards it, so the drawn colours are read
        // some frames later.
        game.RunFrames(20);
        Assert.Equal(BoardModels.CarColor(next), slot.NextCarColor.Color);
        Assert.Equal(1f, slot.NextCarFlare!.Color.A);
        // The remaining count's panel pulses at every change once it is down to the configured few, not before.
        var meta = contexts.trafficPuzzleMeta;
        var (remaining, low) = (meta.trafficPuzzleRemainingCars.Value, contexts.config.trafficPuzzle.LowMovesAmount);
        foreach (var (count, pulses) in new[] { (low + 1, false), (low, true), (low - 1, true) })
        {
            meta.ReplaceTrafficPuzzleRemainingCars(count);
            // Six frames in, a pulse is under way and the scale differs from one; the 30 frames
            // after the check let it settle before the next count.
            game.RunFrames(6);
            Assert.True(pulses == (slot.RemainingCarsPanel!.Transform.LocalScale != Vector3.One), $"{count} moves left: pulse {pulses}");
            game.RunFrames(30);
        }
        // The real count goes back because the level is played on to its win below.
        meta.ReplaceTrafficPuzzleRemainingCars(remaining);

        game.RunFrames(240);
        // Placing needs a spawn tile that is neither restricted nor occupied; First throws if the
        // board has none.
        var spawn = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleTileType).GetEntities()
            .First(t => t.trafficPuzzleTileType.Value == TileType.Spawn && !t.isTrafficPuzzleRestricted
                && contexts.trafficPuzzle.GetLevelElementWithPosition(t.trafficPuzzlePosition.Value) is null);
        // Counted before placing, so the later comparison proves that the camera drew again for
        // the departing car.
        var drawnBefore = texture.RenderedFrames;
        Assert.True(TileView.TryPlace(contexts, spawn));
        // FlightsStarted counts particles sent, while Flights counts those still in the air; both
        // are needed to see the start and the landing.
        game.RunUntil(() => slot.FlightsStarted == 1, 30, "the placement particle sent");
        // The preview car drives out of the slot while the particle flies.
        var leaving = preview.CarVisual!;
        game.RunUntil(() => leaving.Transform.LocalPosition.X > 1, 30, "the preview car driven out");
        game.RunUntil(() => slot.Flights == 0, 120, "the placement particle landed");
        Assert.True(texture.RenderedFrames > drawnBefore);
        // A single placement is enough to win this level.
        game.RunUntil(() => contexts.game.isLevelComplete, 600, "the first mode level won");
    }

    [Fact]
    public void A_goal_panel_fades_in_and_counts_up_with_the_highlight_and_moves_only_when_a_flying_icon_lands()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        // Level 6 (zero-based 5) asks for ambulances; its tutorial's banner explains the goal first (no car is
        // chosen before the tutorial's booster is selected).
        contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(5);
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance) is not null
            && TrafficPuzzleHud.Find() is not null, 600, "the board built");
        var goal = contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance)!;
        // After the goal banner the level's booster is explained; the highlight waits until its panel is tapped away.
        TrafficPuzzleShippedTutorialTests.TapAwayExplanation(game);
        var hud = service.Camera!.SceneObject.Scene!.RootObjects.Select(o => o.GetComponent<TrafficPuzzleHud>()).Single(h => h is not null)!;
        // Panels without a goal are spare ones; exactly one may be linked in this level.
        var panel = Assert.Single(hud.Goals!.Panels, p => p.Goal is not null);
        Assert.Same(goal, panel.Goal);
        game.RunUntil(() => goal.isTrafficPuzzleUiHighlight, 600, "the goal highlighted");
        var total = goal.trafficPuzzleGoalTotal.Value;
        // The text shows collected over total, so a goal that has just begun reads 0.
        game.RunUntil(() => panel.Alpha >= 1 && panel.Text == $"0 / {total}", 600, "the panel counted up");

        var before = panel.Text;
        // The source entity launches the icon, separately from the goal's own count.
        contexts.trafficPuzzleMeta.CreateEntity().AddTrafficPuzzleGoalCollectionSource(GoalType.Ambulance, Vector3.Zero);
        game.RunUntil(() => panel.RunningFlights == 1, 10, "the icon flying");
        // The count drops while the icon is in the air. The panel has to keep its old text until
        // the landing, or the number would run ahead of what the player sees.
        goal.ReplaceTrafficPuzzleGoalRemaining(goal.trafficPuzzleGoalRemaining.Value - 1);
        game.RunFrames(1);
        Assert.Equal(before, panel.Text);
        game.RunUntil(() => panel.RunningFlights == 0, 120, "the icon landed");
        Assert.Equal($"1 / {total}", panel.Text);
        game.RunFrames(30);
        // One car of the total is collected: with a total of 4 the bar would stand at 0.25. The 30
        // frames before let it ease there.
        Assert.Equal(1f / total, panel.Fill, 3);
    }

    /// <summary>The first level entered and settled: the interface's garage meter and the garage entity.</summary>
    private static (GarageUiView Meter, global::Kestrow.TrafficPuzzleMetaEntity Garage) StartWithGarageMeter(GameHarness game)
    {
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        // Extra frames after the board is built, so the tests begin with the meter at rest.
        game.RunFrames(240);
        var hud = service.Camera!.SceneObject.Scene!.RootObjects.Select(o => o.GetComponent<TrafficPuzzleHud>()).Single(h => h is not null)!;
        return (hud.Garage!, contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity!);
    }

    [Fact]
    public void The_garage_meter_explains_its_lock_and_holds_placement_while_charge_flies_in()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var (meter, garage) = StartWithGarageMeter(game);
        var required = garage.trafficPuzzleGarageChargeRequired.Value;
        Assert.True(garage.isTrafficPuzzleLocked);
        Assert.Equal($"0 / {required}", meter.Text);

        // The meter needs no pointer data, so null will do. A tap on the locked meter opens the
        // help that names the unlock level.
        meter.OnPointerClick(null!);
        game.RunFrames(10);
        var help = Assert.Single(OverlayCanvases.Shown<HelpUiView>(contexts));
        Assert.Contains(contexts.config.trafficPuzzle.GarageUnlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), help.Label!.Text);
        // The first help must be gone before the next tap, or the check for an empty overlay would
        // find it.
        HelpUi.Destroy(contexts);
        game.RunFrames(30);
        garage.isTrafficPuzzleLocked = false;
        // One frame lets the meter hear that the lock was removed.
        game.RunFrames(1);
        meter.OnPointerClick(null!);
        game.RunFrames(10);
        Assert.Empty(OverlayCanvases.Shown<HelpUiView>(contexts));

        // Two collected cars charge the garage: their particles hold placement and the numbers move as they land.
        var sources = new[] { contexts.trafficPuzzle.CreateEntity(), contexts.trafficPuzzle.CreateEntity() };
        // Each source carries its amount, the cell it starts from and the car type that colours
        // its particle.
        sources[0].AddTrafficPuzzleGarageChargeSource(1, new Vector2Int(0, 0), CarType.Red);
        sources[1].AddTrafficPuzzleGarageChargeSource(1, new Vector2Int(1, 0), CarType.Blue);
        // The listener is called directly with the new charge, so the garage entity's own charge
        // is not changed by this call.
        meter.OnTrafficPuzzleGarageCharge(garage, 2);
        // The sources are destroyed right after the call, so the meter must have read their cells
        // and types during it.
        foreach (var source in sources) source.Destroy();
        Assert.True(meter.HoldsPlacement);
        Assert.Equal($"0 / {required}", meter.Text);
        game.RunUntil(() => !meter.HoldsPlacement, 120, "the charge landed");
        // After landing the text follows the entity's charge, not the number handed to the
        // listener.
        Assert.Equal($"{garage.trafficPuzzleGarageCharge.Value} / {required}", meter.Text);
    }

    [Fact]
    public void The_garage_meter_greys_out_while_locked_colours_each_charge_particle_and_flies_the_yielded_booster()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var (meter, garage) = StartWithGarageMeter(game);
        var visuals = contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value;
        Assert.Same(garage, meter.LinkedEntity);

        // Locked: the icon's material, the locked colour and a fill without its sprite; the unlocked-only images off.
        Assert.True(garage.isTrafficPuzzleLocked);
        // The expected colour is white passed through the locked material, while the fill and the
        // background take the plain locked colour.
        Assert.Equal(visuals.GarageLockedUiIconMaterial!.Of(Color.White), meter.IconImage!.Color);
        Assert.Equal(visuals.GarageLockedUiColor, meter.Fill!.Color);
        Assert.Equal(visuals.GarageLockedUiColor, meter.IconBackgroundImage!.Color);
        Assert.False(meter.FillHasSprite);
        Assert.All(meter.EnabledImagesWhenUnlocked, i => Assert.False(i.Image.Enabled));
        garage.isTrafficPuzzleLocked = false;
        game.RunFrames(1);
        Assert.True(meter.FillHasSprite);
        // Which colour the fill takes is left open; it just may not stay the locked one.
        Assert.NotEqual(visuals.GarageLockedUiColor, meter.Fill.Color);
        Assert.Equal(Color.White, meter.IconImage.Color);
        Assert.All(meter.EnabledImagesWhenUnlocked, i => Assert.True(i.Image.Enabled));

        // A reset (no sources) moves the numbers at once and holds nothing back.
        garage.ReplaceTrafficPuzzleGarageCharge(0);
        game.RunFrames(1);
        Assert.False(meter.HoldsPlacement);

        // Red, blue, red: three particles in those colours; the numbers move once, when they land.
        var cars = new[] { CarType.Red, CarType.Blue, CarType.Red };
        var sources = cars.Select((type, i) =>
        {
            var source = contexts.trafficPuzzle.CreateEntity();
            source.AddTrafficPuzzleGarageChargeSource(1, new Vector2Int(i, 0), type);
            return source;
        }).ToArray();
        // The text before the charge, to prove below that it holds still while the particles fly.
        var shown = meter.Text;
        meter.OnTrafficPuzzleGarageCharge(garage, 3);
        foreach (var source in sources) source.Destroy();
        // Idle particles can remain as inactive children of the meter, so only active ones count
        // as flying.
        var particles = meter.SceneObject.GetComponentsInChildren<IconEffectView>().Where(v => v.SceneObject.ActiveSelf).ToArray();
        // Compared in order, so each particle must take the colour of its own source and not one
        // shared by all.
        Assert.Equal(cars.Select(visuals.CarColor), particles.Select(p => p.Image!.Color));
        Assert.True(meter.HoldsPlacement);
        game.RunFrames(20);
        Assert.Equal(shown, meter.Text);
        game.RunUntil(() => !meter.HoldsPlacement, 120, "the charge landed");
        Assert.Equal($"{garage.trafficPuzzleGarageCharge.Value} / {garage.trafficPuzzleGarageChargeRequired.Value}", meter.Text);
        // Landed particles are switched off, which leaves no active one under the meter.
        Assert.DoesNotContain(meter.SceneObject.GetComponentsInChildren<IconEffectView>(), v => v.SceneObject.ActiveSelf);

        // A yielded booster: its icon flies from the meter over a burst; leaving (the sequences killed) still lets placing go.
        meter.OnTrafficPuzzleGarageChargeComplete(garage, BoosterType.Rocket);
        var icon = Assert.Single(meter.SceneObject.GetComponentsInChildren<IconEffectView>(), v => v.SceneObject.ActiveSelf);
        // The icon is looked up by the booster's numeric value.
        Assert.Equal(visuals.BoosterIcons[(int)BoosterType.Rocket], icon.Image!.Image.Icon);
        Assert.Single(meter.SceneObject.GetComponentsInChildren<UiBurstEffectView>(), v => v.SceneObject.ActiveSelf);
        Assert.True(meter.HoldsPlacement);
        game.RunFrames(5);
        // Killing the tweens bound to the meter stands for leaving mid-flight. The clean-up must
        // still run, or placement would stay blocked, the meter scaled and the icon visible.
        Platform.Tweens.TweenManager.Current.Kill(meter);
        Assert.False(meter.HoldsPlacement);
        Assert.Equal(System.Numerics.Vector3.One, meter.Transform.LocalScale);
        Assert.False(icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_place_car_step_points_a_tapping_finger_at_its_tile_and_drives_a_preview_car_to_the_last_free_tile()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        var hud = service.Camera!.SceneObject.Scene!.RootObjects.Select(o => o.GetComponent<TrafficPuzzleHud>()).Single(h => h is not null)!;
        PlaceCarTutorialView? view = null;
        // The condition also assigns the view. It waits for the linked step too, because the
        // component can be found before it is linked.
        game.RunUntil(() => (view = hud.SceneObject.GetComponentInChildren<PlaceCarTutorialView>()) is not null && TutorialHelper.LinkedStep(view) is not null, 600, "the place-car step shown");
        // The view hears the board's framing on its step's entity.
        var stepEntity = TutorialHelper.LinkedStep(view!)!;
        Assert.Same(contexts.trafficPuzzleMeta.trafficPuzzleTutorialStepEntity, stepEntity);
        Assert.Contains(view, stepEntity.trafficPuzzleAnyLevelBoundsListener.value);
        var step = contexts.trafficPuzzleMeta.trafficPuzzleTutorialStep.Data;
        var board = contexts.trafficPuzzle;
        // The tile's direction as a one-cell step, used below to look past the end of the
        // preview's road.
        var heading = board.GetTileWithPosition(step.Position)!.trafficPuzzleDirection.Value.ToVector2Int();
        Assert.NotNull(board.GetTileWithPosition(view!.PreviewEnd));
        Assert.Null(board.GetLevelElementWithPosition(view.PreviewEnd));
        // The end is a free tile, so it is the last one if the next cell is off the board or
        // occupied.
        var ahead = view.PreviewEnd + heading;
        Assert.True(board.GetTileWithPosition(ahead) is null || board.GetLevelElementWithPosition(ahead) is not null, "the preview stops short of a free tile");
        // The distance counts cells: from (2, 0) heading (0, 1), a distance of 3 would end at (2,
        // 3).
        Assert.Equal(view.PreviewEnd, step.Position + heading * view.PreviewDistance);

        // Over one loop the finger presses and the preview car reaches the end of its road.
        var pressed = false;
        var reached = false;
        // Runs frame by frame because the press and the arrival may each last only a moment; |=
        // keeps a sighting once made.
        for (var i = 0; i < 240; i++)
        {
            game.RunFrames(1);
            pressed |= view.Finger!.IsDown;
            // The scale test leaves out a car that is mostly shrunk, so the car must be visibly
            // there when it reaches the end.
            reached |= view.PreviewCar is { } car && car.Transform.LocalScale.X > 0.5f
                && Vector3.Distance(car.Transform.LocalPosition, PuzzleCarView.ToViewPosition(view.PreviewEnd)) < 0.01f;
        }
        Assert.True(pressed, "the finger never pressed");
        Assert.True(reached, "the preview car never reached the end of its road");

        // Placing a car on the step's tile is what completes the step.
        Assert.True(TileView.TryPlace(contexts, board.GetTileWithPosition(step.Position)!));
        game.RunUntil(() => TutorialHelper.LinkedStep(view) is null, 120, "the step done");
        // The done step's mask fades out over 0.15 s before the view lets its car go and goes back to its pool.
        Assert.True(view.SceneObject.ActiveSelf);
        // The view gives up its car at the end of its clean-up, so a null car marks the moment to
        // inspect the pool.
        game.RunUntil(() => view.PreviewCar is null, 30, "the step's view cleaned up");
        Assert.True(TrafficPuzzleShippedTutorialTests.BackInPool(view));
        Assert.Equal(0f, view.Mask!.Alpha, 2);
        // No cutout may remain under the mask, since the pooled view would bring it along to its
        // next step.
        Assert.Equal(0, view.MaskCutoutParent!.Transform.ChildCount);
    }
}
