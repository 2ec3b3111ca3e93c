using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.World;

public class CameraTests
{
    private static Camera CreateCamera(Vector3 position, Quaternion rotation, bool orthographic = false)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        var camera = obj.AddComponent<Camera>();
        camera.PixelSize = new Vector2(540, 960);
        camera.IsOrthographic = orthographic;
        return camera;
    }

    [Fact]
    public void The_screen_centre_looks_along_the_camera_and_the_right_edge_to_its_right()
    {
        var camera = CreateCamera(new Vector3(0, 0, -10), Quaternion.Identity);

        var centre = camera.ScreenPointToRay(new Vector2(270, 480));
        var rightEdge = camera.ScreenPointToRay(new Vector2(540, 480));
        var top = camera.ScreenPointToRay(new Vector2(270, 960));

        Assert.Equal(Vector3.UnitZ, centre.Direction);
        Assert.True(rightEdge.Direction.X > 0, "+x is to the right of the screen");
        // The top edge is half the vertical field of view up.
        Assert.Equal(MathF.Tan(30 * MathF.PI / 180), top.Direction.Y / top.Direction.Z, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_projected_point_lies_on_the_ray_through_its_screen_point(bool orthographic)
    {
        // The level camera's tilt: turned about the ground's normal, then pitched.
        var rig = Rotations.Euler(0, 0, -70) * Rotations.Euler(-30, 0, 0);
        var camera = CreateCamera(Vector3.Transform(new Vector3(0, 0, -25), rig), rig, orthographic);
        var point = new Vector3(3, -2, 0.5f);

        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var closest = ray.Origin + ray.Direction * Vector3.Dot(point - ray.Origin, ray.Direction);

        Assert.InRange(screen.Z, 0, 100);
        Assert.True(Vector3.Distance(closest, point) < 1e-3f, $"ray misses by {Vector3.Distance(closest, point)}");
    }

    [Fact]
    public void A_projection_follows_every_move_of_the_camera_and_of_its_rig()
    {
        var camera = CreateCamera(new Vector3(0, 0, -10), Quaternion.Identity);
        var rig = new SceneObject("Rig");
        rig.Transform.LocalPosition = new Vector3(2, 0, 0);
        var point = new Vector3(1, 2, 0);
        Vector3 Fresh() => Vector3.Transform(point, Matrix4x4.Invert(
            Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation) * Matrix4x4.CreateTranslation(camera.Transform.Position), out var inverse) ? inverse : default);

        var before = camera.WorldToScreenPoint(point);
        Assert.Equal(before, camera.WorldToScreenPoint(point));
        Action[] moves =
        [
            () => camera.Transform.LocalPosition = new Vector3(1, 0, -12),
            () => camera.Transform.LocalRotation = Rotations.Euler(-20, 0, 0),
            () => camera.Transform.SetParent(rig.Transform, worldPositionStays: false),
            () => rig.Transform.LocalPosition = new Vector3(0, 3, 0),
            () => rig.Transform.LocalRotation = Rotations.Euler(0, 0, 40),
        ];
        foreach (var move in moves)
        {
            var last = camera.WorldToScreenPoint(point);
            move();
            Assert.NotEqual(last, camera.WorldToScreenPoint(point));
            Assert.Equal(Fresh(), Vector3.Transform(point, camera.WorldToCameraMatrix));
        }
    }

    [Fact]
    public void A_point_on_the_screen_finds_the_box_under_it_and_misses_beside_it()
    {
        var camera = CreateCamera(new Vector3(0, 0, -10), Quaternion.Identity);
        var car = new SceneObject("Car");
        car.Transform.LocalPosition = new Vector3(2, 1, 0);
        car.Transform.LocalRotation = Rotations.Euler(0, 0, 30);
        var collider = car.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1, 2, 1.5f);

        var onCar = camera.WorldToScreenPoint(car.Transform.Position);
        var beside = camera.WorldToScreenPoint(car.Transform.Position + new Vector3(1.5f, 0, 0));

        Assert.True(collider.Raycast(camera.ScreenPointToRay(new Vector2(onCar.X, onCar.Y)), out var distance));
        // The ray towards the car's centre enters its top face at z = −0.75, 92.5 % of the way.
        Assert.Equal(0.925f * new Vector3(2, 1, 10).Length(), distance, 3);
        Assert.False(collider.Raycast(camera.ScreenPointToRay(new Vector2(beside.X, beside.Y)), out _));
    }

    [Fact]
    public void Pointer_drags_reach_a_box_in_the_world_unless_a_widget_covers_it()
    {
        var backend = new HeadlessBackend(540, 960);
        using var host = new GameHost(backend, new GameHostOptions { Tweens = new TweenManager() });
        var ui = UiModule.For(host);
        WorldModule.For(host);
        var scene = host.Scenes.ActiveScene;
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        var car = scene.CreateObject("Car");
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var drags = car.AddComponent<DragCounter>();
        var canvas = UiObjects.CreateCanvas("Canvas", scene);
        var cover = UiObjects.Create("Cover", canvas.Transform);
        cover.RectTransform().Stretch();
        cover.AddComponent<Image>();
        cover.SetActive(false);

        backend.Idle().Drag(new Vector2(270, 480), new Vector2(270, 380), moveFrames: 3);
        host.RunFrames(6);
        Assert.Equal(1, drags.Ended);
        Assert.Equal(new Vector2(0, 100), drags.Total);

        cover.SetActive(true);
        backend.Idle().Drag(new Vector2(270, 480), new Vector2(270, 380), moveFrames: 3);
        host.RunFrames(6);
        Assert.Equal(1, drags.Ended);
        Assert.Null(ui.EventSystem.CurrentPointer);
    }

    private sealed class DragCounter : SceneComponent, IDragHandler, IEndDragHandler
    {
        public Vector2 Total { get; private set; }
        public int Ended { get; private set; }

        public void OnDrag(PointerEventData eventData) => Total += eventData.Delta;

        public void OnEndDrag(PointerEventData eventData) => Ended++;
    }
}
