using System.Numerics;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;

namespace Kestrow.Tests.Features.Idle;

/// <summary>The idle world's camera: drags held on the islands' rail, glides capped, focus flights and their zoom.</summary>
public class IdleWorldCameraTests
{
    private static (GameHarness Game, IdleWorldView World) Open()
    {
        var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 300, "the user data loaded");
        // A player who has seen the tutorial: the jump past its levels would end it and open the daily rewards calendar.
        game.Game.isTutorialComplete = true;
        game.Game.ReplaceCompletedLevels(6);
        game.RunFrames(2);
        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Idle);
        game.RunUntil(() => game.Game.isIdleWorld && game.App.Find<IdleIslandView>() is not null, 120, "the idle world");
        game.RunFrames(30);
        return (game, game.App.Get<IdleWorldView>());
    }

    /// <summary>The x of the ground point the camera looks at.</summary>
    private static float LookX(IdleWorldView world) => IdleWorldView.ToLocal(world.Camera!.Transform.Position).X;

    [Fact]
    public void A_drag_past_the_rails_end_stops_15_units_beyond_it_and_springs_back_when_released()
    {
        var (game, world) = Open();
        using var _ = game;
        var line = game.Game.idleIslandCameraLine;
        var point = new Vector2(300, 300);
        world.BeginDrag(point);
        // Finger to the right: the camera goes left, past the rail's start.
        for (var i = 0; i < 60; i++)
        {
            point.X += 200;
            world.Drag(point, new Vector2(200, 0), 1 / 60f);
            game.RunFrames(1);
            Assert.True(LookX(world) >= line.MinX - IdleWorldView.SoftZone - 0.01f, $"{LookX(world)} beyond {line.MinX}");
        }
        Assert.True(LookX(world) < line.MinX - 1f);
        // A fling of 6000 pixels a second glides as one of 2500.
        world.Drag(point + new Vector2(100, 0), new Vector2(100, 0), 1 / 60f);
        Assert.Equal(IdleWorldView.MaxVelocity, world.Velocity.Length(), 0.01f);
        world.EndDrag();
        game.RunFrames(240);
        Assert.InRange(LookX(world), line.MinX - 0.2f, line.MaxX);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void A_focus_flies_to_the_target_by_its_zoom_clamped_and_back_to_the_rail_when_removed(float zoom, float share)
    {
        var (game, world) = Open();
        using var _ = game;
        var free = world.CameraFreeTransformData;
        var target = world.Camera!.Transform.Position + IdleWorldView.ToWorld(new Vector3(0, -5, 10));
        // Removing a target with no focus shown changes nothing.
        game.Game.ReplaceIdleCameraTargetPosition(target, zoom, false);
        game.Game.RemoveIdleCameraTargetPosition();
        game.RunFrames(2);
        Assert.Null(world.CameraFocusTransformData);

        game.Game.ReplaceIdleCameraTargetPosition(target, zoom, false);
        game.RunFrames(90);
        var rail = world.GetTransformData(target);
        var expected = rail.Position + (target - rail.Position) * share;
        Assert.True(Vector3.Distance(expected, world.Camera.Transform.Position) < 0.05f, $"{world.Camera.Transform.Position} for {expected}");

        game.Game.RemoveIdleCameraTargetPosition();
        game.RunFrames(90);
        Assert.Null(world.CameraFocusTransformData);
        Assert.True(Vector3.Distance(free.Position, world.Camera.Transform.Position) < 0.05f);
    }
    [Fact]
    public void A_selected_area_is_flown_to_and_a_drag_ends_the_selection_leaving_the_camera_on_the_rail_at_the_area()
    {
        var (game, world) = Open();
        using var _ = game;
        var area = game.Game.GetEntityWithIdleArea(0, 1)!;
        game.Game.ReplaceIdleAreaSelected(0, 1);
        game.RunFrames(90);
        var target = game.Game.idleCameraTargetPosition;
        Assert.Equal((area.position3.Value, game.Contexts.config.idle.BuildingZoomOnFocus, true), (target.Value, target.Zoom, target.OverwriteFreeTransform));
        Assert.NotNull(world.CameraFocusTransformData);

        world.BeginDrag(new Vector2(400, 400));
        world.EndDrag();
        Assert.False(game.Game.hasIdleAreaSelected);
        Assert.False(game.Game.hasIdleCameraTargetPosition);
        game.RunFrames(90);
        Assert.Null(world.CameraFocusTransformData);
        // The finished flight had put the free camera on the rail at the area: leaving the focus returns there.
        var rail = world.GetTransformData(area.position3.Value);
        Assert.True(Math.Abs(LookX(world) - IdleWorldView.ToLocal(rail.Position).X) < 0.5f, $"{LookX(world)} for {IdleWorldView.ToLocal(rail.Position).X}");
    }
}
