/*
 * Checks that the perspective camera shows the whole lot between the HUD's insets and clear of its
 * parts, and that it is framed again when something has changed. The camera hangs under a rig:
 * framing places and turns the rig at the lot and moves the camera in the rig's local space. Some
 * tests call the static Frame with their own insets and part rectangles and use the distance it
 * returns. The others go through the contexts, where the system reads the camera, the config and
 * the level bounds on Execute. Results are judged by projecting the lot's corners back to the
 * screen.
 */
using System.Numerics;
using Kestrow.App;
using Kestrow.Core.Geometry;
using Kestrow.Puzzle.Cameras.Model;
using Kestrow.Puzzle.Cameras.Systems;
using Kestrow.Tests.UserData.Currency;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Views;

public sealed class CameraFramingTests
{
    private const float MinZoom = 12f;

    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly UpdatePerspectiveCameraToBoundsSystem _system;
    private readonly SceneObject _rig = new("Rig");
    private readonly Camera _camera;

    public CameraFramingTests()
    {
        var cameraObject = new SceneObject("Camera");
        // Keeps the camera's local pose as it is under the rig, which is the pose the tests read.
        cameraObject.Transform.SetParent(_rig.Transform, worldPositionStays: false);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.FieldOfView = 40;
        _contexts.game.ReplaceCamera(_camera);
        UseConfig(Vector3.Zero);
        _system = new UpdatePerspectiveCameraToBoundsSystem(_contexts);
    }

    /// <summary>
    /// Replaces the whole config, so a test can change the camera offset halfway. The bounds offset
    /// and the minimum zoom equal those given to the direct Frame calls, which keeps both routes
    /// comparable.
    /// </summary>
    private void UseConfig(Vector3 cameraOffset) =>
        _contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(new Dictionary<string, object?>
        {
            ["CameraBoundsOffset"] = new Vector2(1, 1.5f),
            ["MinCameraZoom"] = MinZoom,
            ["CameraOffset"] = cameraOffset,
        }));

    /// <summary>
    /// Takes the route through the contexts: it sets the bounds, then runs the system once.
    /// </summary>
    private void Frame(Bounds lot)
    {
        _contexts.game.ReplaceLevelBounds(lot);
        _system.Execute();
    }

    /// <summary>
    /// The corners on the ground, at z 0, of the lot with its margin. Each side gets half of the
    /// bounds offset (1, 1.5), which is 0.5 and 0.75, so a lot of 12 by 4 is checked as 13 by 5.5.
    /// </summary>
    private static Vector3[] Corners(Bounds lot)
    {
        var min = lot.Min - new Vector3(0.5f, 0.75f, 0);
        var max = lot.Max + new Vector3(0.5f, 0.75f, 0);
        return [new(min.X, max.Y, 0), new(max.X, min.Y, 0), new(min.X, min.Y, 0), new(max.X, max.Y, 0)];
    }

    /// <summary>
    /// One value within half a pixel of either limit is enough; the lot need not reach both.
    /// </summary>
    private static bool Touches(IEnumerable<float> values, float low, float high) => values.Any(v => MathF.Abs(v - low) < 0.5f || MathF.Abs(v - high) < 0.5f);

    /// <summary>
    /// The last column names the limit that decides the distance. The lot of 12 by 4 appears twice
    /// to show that the screen's shape matters: its width decides at 720 by 1920 and its height at
    /// 1920 by 720.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float, string> Lots => new()
    {
        // lot width and height, screen pixels, top and bottom insets in pixels, what sets the distance
        { 2, 2, 1080, 1920, 0, 0, "min zoom" },
        { 1, 2, 540, 960, 0, 0, "min zoom" },
        { 12, 4, 720, 1920, 0, 0, "width" },
        { 10, 10, 540, 960, 0, 0, "width" },
        { 24, 3, 1080, 1920, 0, 0, "width" },
        { 30, 4, 540, 960, 0, 0, "width" },
        { 40, 2, 540, 960, 0, 0, "height" },
        { 12, 4, 1920, 720, 0, 0, "height" },
        // Between the HUD and the bottom buttons: a landscape window is held by the band's height.
        { 6, 5, 960, 540, 62, 177, "height" },
        { 6, 5, 1920, 1080, 124, 354, "height" },
        { 6, 5, 540, 960, 110, 315, "width" },
        { 10, 10, 360, 640, 73, 210, "width" },
    };

    [Theory]
    [MemberData(nameof(Lots))]
    public void The_whole_lot_is_framed_between_the_insets_from_the_fixed_angle(float width, float height, float pixelsX, float pixelsY, float top, float bottom, string bound)
    {
        var screen = new Vector2(pixelsX, pixelsY);
        _camera.PixelSize = screen;
        // The centre lies off the origin, so a framing that ignored the lot's position would fail.
        var lot = new Bounds(new Vector3(3, -2, 0.5f), new Vector3(width, height, 1));
        var distance = UpdatePerspectiveCameraToBoundsSystem.Frame(_camera, lot, new Vector2(1, 1.5f), MinZoom, Vector3.Zero, top, bottom);

        Assert.Equal(UpdatePerspectiveCameraToBoundsSystem.RigRotation, _rig.Transform.Rotation);
        // The rig stands on the ground plane: the lot's own z of 0.5 is dropped.
        Assert.Equal(new Vector3(3, -2, 0), _rig.Transform.Position);
        // The camera sits straight behind the rig on its local z axis, at the distance that Frame
        // returned.
        Assert.Equal(-distance, _camera.Transform.LocalPosition.Z);
        Assert.Equal(0, _camera.Transform.LocalPosition.X);
        var centre = _camera.WorldToScreenPoint(new Vector3(3, -2, 0));
        Assert.Equal(screen.X / 2, centre.X, 0.01f);
        // Screen y counts from the bottom, and the lot is centred in the free band, not on the
        // screen. At 1920 by 1080 with insets 124 and 354 that is 354 + (1080 - 124 - 354) / 2 =
        // 655, above the screen's middle of 540.
        Assert.Equal(bottom + (screen.Y - top - bottom) / 2, centre.Y, 0.01f);

        var corners = Corners(lot).Select(_camera.WorldToScreenPoint).ToArray();
        foreach (var corner in corners)
        {
            // Depth is checked first, because a point behind the camera could still project to
            // coordinates within the screen.
            Assert.InRange(corner.Z, 0.3f, float.MaxValue);
            Assert.InRange(corner.X, -0.5f, screen.X + 0.5f);
            Assert.InRange(corner.Y, bottom - 0.5f, screen.Y - top + 0.5f);
        }
        // Being in view would also hold for a camera much too far away. So the distance must
        // either be the minimum itself, or be larger with the lot touching a limit in the named
        // direction.
        switch (bound)
        {
            case "min zoom":
                Assert.Equal(MinZoom, distance);
                break;
            case "width":
                Assert.True(distance > MinZoom);
                Assert.True(Touches(corners.Select(c => c.X), 0, screen.X), "the lot spans the screen's width");
                break;
            default:
                Assert.True(distance > MinZoom);
                Assert.True(Touches(corners.Select(c => c.Y), bottom, screen.Y - top), "the lot spans the band's height");
                break;
        }
    }

    /// <summary>
    /// In the last column, "same" means the exact pose of a framing without parts, and "moves" a
    /// different pose that clears them.
    /// </summary>
    public static TheoryData<float, float, float[][], string> Parts => new()
    {
        // screen pixels, the HUD's parts (x, y, width, height from the bottom-left), how the lot gets clear
        // Portrait: columns at both sides over the lot's upper rows; the lot goes lower in the band's slack.
        { 360, 640, [[0, 410, 90, 90], [270, 410, 90, 90]], "moves" },
        // Landscape: a bar in the middle under the top row; the lot is held by the band's height.
        { 1920, 1080, [[808, 830, 304, 64]], "moves" },
        // A part out of the lot's way changes nothing.
        { 540, 960, [[0, 880, 60, 60]], "same" },
        // A part over the whole band leaves no room: it is given up.
        { 540, 960, [[0, 0, 540, 960]], "same" },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void The_lot_and_its_cars_roofs_are_framed_clear_of_the_huds_parts(float pixelsX, float pixelsY, float[][] parts, string outcome)
    {
        var screen = new Vector2(pixelsX, pixelsY);
        _camera.PixelSize = screen;
        var lot = new Bounds(new Vector3(3, -2, 0.5f), new Vector3(8, 10, 1));
        var (top, bottom) = LevelViewBand.Insets(screen, LevelViewBand.ReferenceResolution);
        // The framing without parts comes first: its pose and distance are the measure for the one
        // with parts.
        var open = UpdatePerspectiveCameraToBoundsSystem.Frame(_camera, lot, new Vector2(1, 1.5f), MinZoom, Vector3.Zero, top, bottom);
        var openPose = _camera.Transform.LocalPosition;
        var rects = parts.Select(p => new RectF(p[0], p[1], p[2], p[3])).ToList();

        var distance = UpdatePerspectiveCameraToBoundsSystem.Frame(_camera, lot, new Vector2(1, 1.5f), MinZoom, Vector3.Zero, top, bottom, rects);

        if (outcome == "same")
        {
            Assert.Equal(openPose, _camera.Transform.LocalPosition);
            return;
        }
        Assert.NotEqual(openPose, _camera.Transform.LocalPosition);
        // The search that moves the lot is run at every level start: it allocates nothing (it kept its rows in a list).
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The same call has already run once above, so one-time setup costs are not counted. The
        // counter belongs to this thread, which keeps allocations of tests on other threads out of
        // the difference.
        UpdatePerspectiveCameraToBoundsSystem.Frame(_camera, lot, new Vector2(1, 1.5f), MinZoom, Vector3.Zero, top, bottom, rects);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The outline includes the roof height over each corner, so a lot whose ground is clear
        // but whose cars reach under a part still fails.
        Assert.False(rects.Any(r => ScreenHull.Overlaps(Outline(lot), r)), $"the lot's outline {string.Join(" ", Outline(lot))} at distance {distance} runs into a part");
        // Backing far away would also clear the parts, so the distance must stay below twice that
        // of the open framing.
        Assert.True(distance < open * 2, $"the lot keeps a fair size ({open} to {distance})");
        foreach (var corner in Corners(lot).Select(_camera.WorldToScreenPoint))
        {
            Assert.InRange(corner.X, -0.5f, screen.X + 0.5f);
            Assert.InRange(corner.Y, bottom - 0.5f, screen.Y - top + 0.5f);
        }
    }

    /// <summary>The lot's corners on the ground and at a car's roof, as they fall on the screen.</summary>
    private List<Vector2> Outline(Bounds lot) =>
        ScreenHull.Of(Corners(lot).SelectMany(c => (Vector3[])[c, c with { Z = -LevelViewBand.CarHeight }])
            .Select(_camera.WorldToScreenPoint).Select(p => new Vector2(p.X, p.Y)));

    [Fact]
    public void A_new_window_size_frames_the_lot_again()
    {
        var lot = new Bounds(new Vector3(4, 1, 0.5f), new Vector3(6, 5, 1));
        _camera.PixelSize = new Vector2(540, 960);
        Frame(lot);
        var portrait = _camera.Transform.LocalPosition;

        _camera.PixelSize = new Vector2(960, 540);
        // The bounds are not set again: the changed PixelSize alone has to cause a new framing.
        _system.Execute();
        Assert.NotEqual(portrait, _camera.Transform.LocalPosition);
        var (top, bottom) = LevelViewBand.Insets(_camera.PixelSize, LevelViewBand.ReferenceResolution);
        foreach (var corner in Corners(lot).Select(_camera.WorldToScreenPoint))
            Assert.InRange(corner.Y, bottom - 0.5f, _camera.PixelSize.Y - top + 0.5f);
    }

    [Fact]
    public void Framing_the_same_bounds_again_gives_the_same_pose_and_the_offset_moves_only_the_rig()
    {
        var lot = new Bounds(new Vector3(4, 1, 0.5f), new Vector3(14, 6, 1));
        Frame(lot);
        var pose = _camera.Transform.LocalPosition;
        Assert.Equal(new Vector3(4, 1, 0), _rig.Transform.Position);

        // Moved by something else, the camera and its rig are framed again though the lot and the HUD are the same.
        foreach (var move in new Action[] { () => _camera.Transform.LocalPosition = new Vector3(1, 2, 3), () => _rig.Transform.Position = new Vector3(50, 50, 50) })
        {
            move();
            Frame(lot);
            Assert.Equal(pose, _camera.Transform.LocalPosition);
            Assert.Equal(new Vector3(4, 1, 0), _rig.Transform.Position);
        }

        // The rig's position and rotation and the camera's position are all disturbed, so the
        // checks below hold only if each is written again.
        _rig.Transform.Position = new Vector3(50, 50, 50);
        _rig.Transform.Rotation = Quaternion.Identity;
        _camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        UseConfig(new Vector3(0, 18, -11));
        Frame(lot);
        Assert.Equal(pose, _camera.Transform.LocalPosition);
        Assert.Equal(UpdatePerspectiveCameraToBoundsSystem.RigRotation, _rig.Transform.Rotation);
        // The offset is added to the lot's centre on the ground: (4, 1, 0) + (0, 18, -11) = (4,
        // 19, -11). The camera's local pose, checked above, does not take part in it.
        Assert.Equal(new Vector3(4, 19, -11), _rig.Transform.Position);
    }

    [Fact]
    public void An_orthographic_camera_is_left_alone()
    {
        _camera.IsOrthographic = true;
        _camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        // New bounds would make the system frame a perspective camera. Here the position set by
        // hand and the rig's initial rotation both have to survive.
        Frame(new Bounds(Vector3.Zero, new Vector3(30, 30, 1)));

        Assert.Equal(new Vector3(1, 2, 3), _camera.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, _rig.Transform.Rotation);
    }
}
