using System.Numerics;
using Kestrow.Tests.Currency;
using Platform.Scene;
using Platform.World;

namespace Kestrow.Tests.Views;

public sealed class CameraFramingTests
{
    private const float MinZoom = 12f;

    private readonly global::Contexts _contexts = new();
    private readonly UpdatePerspectiveCameraToBoundsSystem _system;
    private readonly SceneObject _rig = new("Rig");
    private readonly Camera _camera;

    public CameraFramingTests()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(_rig.Transform, worldPositionStays: false);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.FieldOfView = 40;
        _contexts.game.ReplaceCamera(_camera);
        UseConfig(Vector3.Zero);
        _system = new UpdatePerspectiveCameraToBoundsSystem(_contexts);
    }

    private void UseConfig(Vector3 cameraOffset) =>
        _contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new Dictionary<string, object?>
        {
            ["CameraBoundsOffset"] = new Vector2(1, 1.5f),
            ["MinCameraZoom"] = MinZoom,
            ["CameraOffset"] = cameraOffset,
        }));

    private void Frame(Bounds lot)
    {
        _contexts.game.ReplaceLevelBounds(lot);
        _system.Execute();
    }

    private static Vector3[] Corners(Bounds lot)
    {
        var min = lot.Min - new Vector3(0.5f, 0.75f, 0);
        var max = lot.Max + new Vector3(0.5f, 0.75f, 0);
        // The diagonal the framing fits first, then the other one.
        return [new(min.X, max.Y, 0), new(max.X, min.Y, 0), new(min.X, min.Y, 0), new(max.X, max.Y, 0)];
    }

    private static void AssertOnScreen(Vector3 point, Vector2 screen)
    {
        Assert.InRange(point.Z, 0.3f, float.MaxValue);
        Assert.InRange(point.X, -0.5f, screen.X + 0.5f);
        Assert.InRange(point.Y, -0.5f, screen.Y + 0.5f);
    }

    private static bool Touches(float value, float edge) => MathF.Abs(value) < 0.5f || MathF.Abs(value - edge) < 0.5f;

    public static TheoryData<float, float, float, float, string> Lots => new()
    {
        // lot width and height, screen pixels, what sets the distance
        { 2, 2, 1080, 1920, "min zoom" },
        { 1, 2, 540, 960, "min zoom" },
        { 12, 4, 720, 1920, "width" },
        { 10, 10, 540, 960, "width" },
        { 24, 3, 1080, 1920, "width" },
        { 30, 4, 540, 960, "width" },
        { 40, 2, 540, 960, "height" },
        { 12, 4, 1920, 720, "height" },
    };

    [Theory]
    [MemberData(nameof(Lots))]
    public void The_lot_is_framed_from_the_fixed_angle_at_the_distance_that_fits_it(float width, float height, float pixelsX, float pixelsY, string bound)
    {
        var screen = new Vector2(pixelsX, pixelsY);
        _camera.PixelSize = screen;
        var lot = new Bounds(new Vector3(3, -2, 0.5f), new Vector3(width, height, 1));
        Frame(lot);

        var distance = -_camera.Transform.LocalPosition.Z;
        Assert.Equal(UpdatePerspectiveCameraToBoundsSystem.RigRotation, _rig.Transform.Rotation);
        Assert.Equal(new Vector3(0, 0, -distance), _camera.Transform.LocalPosition);
        var centre = _camera.WorldToScreenPoint(new Vector3(3, -2, 0));
        Assert.Equal(screen.X / 2, centre.X, 0.01f);
        Assert.Equal(screen.Y / 2, centre.Y, 0.01f);

        var projected = Corners(lot).Select(_camera.WorldToScreenPoint).ToArray();
        AssertOnScreen(projected[0], screen);
        AssertOnScreen(projected[1], screen);
        switch (bound)
        {
            case "min zoom":
                Assert.Equal(MinZoom, distance);
                break;
            case "width":
                Assert.True(distance > MinZoom);
                Assert.True(Touches(projected[0].X, screen.X) || Touches(projected[1].X, screen.X), "the lot spans the screen's width");
                break;
            default:
                Assert.True(distance > MinZoom);
                Assert.True(Touches(projected[0].Y, screen.Y) || Touches(projected[1].Y, screen.Y), $"the lot spans the screen's height: {projected[0]} {projected[1]}");
                break;
        }
        // Held by width or zoom, the whole lot is on screen; held by height, only the fitted diagonal is sure to be.
        if (bound != "height")
        {
            AssertOnScreen(projected[2], screen);
            AssertOnScreen(projected[3], screen);
        }
    }

    [Fact]
    public void Framing_the_same_bounds_again_gives_the_same_pose_and_the_offset_moves_only_the_rig()
    {
        var lot = new Bounds(new Vector3(4, 1, 0.5f), new Vector3(14, 6, 1));
        Frame(lot);
        var distance = -_camera.Transform.LocalPosition.Z;
        Assert.Equal(new Vector3(4, 1, 0), _rig.Transform.Position);

        _rig.Transform.Position = new Vector3(50, 50, 50);
        _rig.Transform.Rotation = Quaternion.Identity;
        _camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        UseConfig(new Vector3(0, 18, -11));
        Frame(lot);
        Assert.Equal(distance, -_camera.Transform.LocalPosition.Z, 0.0001f);
        Assert.Equal(new Vector3(0, 0, _camera.Transform.LocalPosition.Z), _camera.Transform.LocalPosition);
        Assert.Equal(UpdatePerspectiveCameraToBoundsSystem.RigRotation, _rig.Transform.Rotation);
        Assert.Equal(new Vector3(4, 19, -11), _rig.Transform.Position);
    }

    [Fact]
    public void An_orthographic_camera_is_left_alone()
    {
        _camera.IsOrthographic = true;
        _camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        Frame(new Bounds(Vector3.Zero, new Vector3(30, 30, 1)));

        Assert.Equal(new Vector3(1, 2, 3), _camera.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, _rig.Transform.Rotation);
    }
}
