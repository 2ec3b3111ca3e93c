/*
 * Tests WorldPicture, which remembers what was last drawn for one target and tells whether a new
 * frame looks the same. MatchOrRecord returns true on a match; otherwise it keeps the new frame
 * and returns false. Given a ScreenChanges, it also reports which screen areas differ. The tests
 * share Lot, a small scene whose Apply makes one named change, and they collect a fresh frame for
 * each call. Each test records a picture before it changes anything, since a first picture has
 * nothing to match.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.World;

/// <summary>A kept picture of the world is shown again only while nothing that draws it has changed.</summary>
public class WorldPictureTests
{
    private static readonly Vector2 Screen = new(540, 960);

    /// <summary>
    /// Each name must have a case in Lot.Apply. A new one that affects the whole view must also
    /// join the views list in the area test, or that test will expect a small changed area.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "moved", "recoloured", "unlit", "mesh changed in place", "other mesh", "hidden", "added", "camera moved",
        "camera zoomed", "camera background", "light", "ambient", "fog", "screen size",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_the_screen_draws_is_a_new_picture(string change)
    {
        var lot = new Lot();
        var picture = new WorldPicture();
        // Nothing is kept yet, so the first call records. The second gets a newly collected frame
        // and still matches, so the comparison goes by content and not by frame object.
        Assert.False(picture.MatchOrRecord(lot.Frame(), null, Screen));
        Assert.True(picture.MatchOrRecord(lot.Frame(), null, Screen));

        var size = lot.Apply(change);

        Assert.False(picture.MatchOrRecord(lot.Frame(), null, size), $"{change}: the old picture would be shown");
        // The failed match above has already recorded the changed frame, so the same content now
        // matches.
        Assert.True(picture.MatchOrRecord(lot.Frame(), null, size), $"{change}: the new picture was not kept");
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_draw_reports_where_it_was_and_is_on_the_screen_and_a_changed_view_reports_all_of_it(string change)
    {
        var lot = new Lot();
        var picture = new WorldPicture();
        var changes = new ScreenChanges();
        changes.Reset(Screen);
        picture.MatchOrRecord(lot.Frame(), null, Screen, changes);
        Assert.True(changes.Everything, "a first picture is new everywhere");
        // The collector is reset before each call, so that areas from the previous frame do not
        // carry over.
        changes.Reset(Screen);
        picture.MatchOrRecord(lot.Frame(), null, Screen, changes);
        Assert.True(changes.IsEmpty);

        var size = lot.Apply(change);
        changes.Reset(size);
        picture.MatchOrRecord(lot.Frame(), null, size, changes);

        // These change the camera, the lighting, the fog or the screen size, which can touch any
        // pixel. The other names touch a single draw.
        string[] views = ["camera moved", "camera zoomed", "camera background", "light", "ambient", "fog", "screen size"];
        if (views.Contains(change))
        {
            Assert.True(changes.Everything, change);
            return;
        }
        // The car (and the cone added beside it) stands at the middle of the view, 10 units ahead of the camera.
        Assert.False(changes.Everything, change);
        Assert.Contains(changes.Rects, r => r.Contains(Screen / 2));
        // The lower bound rules out an empty report, the upper one a report of nearly the whole
        // screen.
        Assert.InRange(changes.Fraction, 0.001f, 0.1f);
    }

    [Fact]
    public void A_picture_recorded_without_its_changes_reports_all_of_the_next_one()
    {
        var lot = new Lot();
        var picture = new WorldPicture();
        var changes = new ScreenChanges();
        changes.Reset(Screen);
        picture.MatchOrRecord(lot.Frame(), null, Screen, changes);
        // No collector is passed here, and though all three frames are alike, the next call
        // reports everything. A caller that wants partial areas must therefore pass one on each
        // frame.
        picture.MatchOrRecord(lot.Frame(), null, Screen);
        changes.Reset(Screen);
        picture.MatchOrRecord(lot.Frame(), null, Screen, changes);
        Assert.True(changes.Everything);
    }

    [Fact]
    public void What_a_texture_camera_draws_is_not_part_of_the_screens_picture_and_a_forgotten_picture_is_drawn_again()
    {
        var lot = new Lot();
        var texture = new RenderTexture("Preview", 64, 64);
        var preview = lot.Scene.CreateObject("PreviewCamera").AddComponent<Camera>();
        preview.TargetTexture = texture;
        // Layer 7 is outside the main camera's mask, so the preview car is drawn only into the
        // texture.
        preview.CullingMask = 1 << 7;
        var previewCar = lot.Add("PreviewCar", MeshFactory.Box(Vector3.One), layer: 7);
        var screen = new WorldPicture();
        var inTexture = new WorldPicture();
        // The second argument picks the target: null for the screen's passes, a texture for the
        // passes that draw into it. Each target has its own WorldPicture.
        screen.MatchOrRecord(lot.Frame(), null, Screen);
        inTexture.MatchOrRecord(lot.Frame(), texture, new Vector2(64, 64));

        previewCar.Transform.LocalPosition = new Vector3(0, 1, 0);

        Assert.True(screen.MatchOrRecord(lot.Frame(), null, Screen));
        Assert.False(inTexture.MatchOrRecord(lot.Frame(), texture, new Vector2(64, 64)));
        screen.Forget();
        Assert.False(screen.MatchOrRecord(lot.Frame(), null, Screen));
    }

    [Fact]
    public void Draws_that_came_and_left_among_others_renumber_them_and_report_only_their_own_places()
    {
        var lot = new Lot();
        // A board as large as the ground over it, and a cone in a corner: opaque draws cone, board, car, ground.
        lot.Add("Board", MeshFactory.Plane(10, 10), layer: 0);
        lot.Add("Cone", MeshFactory.Cylinder(0.2f, 0.5f), layer: 0).Transform.LocalPosition = new Vector3(2, 3, 0);
        var picture = new WorldPicture();
        var changes = new ScreenChanges();
        // The first round records and the second matches, which leaves the draws in their old
        // order and Renumbered false.
        for (var i = 0; i < 2; i++)
        {
            changes.Reset(Screen);
            picture.MatchOrRecord(lot.Frame(), null, Screen, changes);
        }
        Assert.False(picture.Renumbered);

        // The car leaves and another cone comes: the board now stands where the car did.
        lot.Apply("hidden");
        lot.Add("Cone 2", MeshFactory.Cylinder(0.2f, 0.5f), layer: 0).Transform.LocalPosition = new Vector3(-2, -3, 0);
        changes.Reset(Screen);
        picture.MatchOrRecord(lot.Frame(), null, Screen, changes);

        Assert.True(picture.Renumbered);
        // Before, the order was cone 0, board 1, car 2, ground 3, glass 4. Now it is Cone 2, cone,
        // board, ground, glass. Cone 2 has no earlier index and gives −1; the car's 2 is missing
        // because it left.
        Assert.Equal(new[] { -1, 0, 1, 3, 4 }, Enumerable.Range(0, picture.DrawCount).Select(picture.PreviousIndex));
        Assert.False(changes.Everything);
        Assert.InRange(changes.Fraction, 0.001f, 0.1f);
        // A draw that only got another index does not count as changed. The car has no entry any
        // more, so its old place can show up only in the collected areas.
        Assert.Equal(new[] { true, false, false, false, false }, Enumerable.Range(0, picture.DrawCount).Select(picture.ChangedAt));
    }

    [Fact]
    public void Each_draw_counts_the_frames_it_stayed_the_same_and_a_new_camera_view_starts_them_all_again()
    {
        var lot = new Lot();
        var picture = new WorldPicture();
        // The recording call counts as 0, so after five calls each draw stands at 4.
        for (var i = 0; i < 5; i++) picture.MatchOrRecord(lot.Frame(), null, Screen);
        lot.Apply("moved");
        picture.MatchOrRecord(lot.Frame(), null, Screen);
        picture.MatchOrRecord(lot.Frame(), null, Screen);

        // Opaque draws in reverse scene order (car, ground), then the glass.
        Assert.Equal(new[] { 1, 6, 6 }, Enumerable.Range(0, picture.DrawCount).Select(picture.StillFrames));
        Assert.True(picture.LayoutStill);

        lot.Apply("camera moved");
        picture.MatchOrRecord(lot.Frame(), null, Screen);
        Assert.False(picture.LayoutStill);
        Assert.Equal(new[] { 0, 0, 0 }, Enumerable.Range(0, picture.DrawCount).Select(picture.StillFrames));
    }

    private sealed class Lot
    {
        private readonly SceneManager _scenes = new();
        private readonly RenderSettings _settings = new();
        private readonly Camera _camera;
        private readonly DirectionalLight _light;
        private readonly MeshRenderer _car;
        private readonly Mesh _carMesh = MeshFactory.Box(Vector3.One);

        /// <summary>
        /// The order of adding matters: opaque draws come in reverse, so the car precedes the
        /// ground, and tests rely on those indices. The car stays at the origin, 10 units in front
        /// of the camera.
        /// </summary>
        public Lot()
        {
            _camera = Scene.CreateObject("Main").AddComponent<Camera>();
            _camera.CullingMask = 1 << 0;
            _camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            _light = Scene.CreateObject("Sun").AddComponent<DirectionalLight>();
            Add("Ground", MeshFactory.Plane(10, 10), layer: 0);
            _car = Add("Car", _carMesh, layer: 0);
            // The alpha of 0.5 makes this a transparent draw, which comes after the opaque ones.
            Add("Glass", MeshFactory.Box(Vector3.One), layer: 0, new Color(1, 1, 1, 0.5f));
        }

        public Platform.Scene.Scene Scene => _scenes.ActiveScene;

        /// <summary>
        /// Passes the settings in directly, so ambient and fog can change without a host or a world
        /// module.
        /// </summary>
        public WorldFrame Frame() => WorldFrame.Collect(_scenes, _settings);

        public MeshRenderer Add(string name, Mesh mesh, int layer, Color? color = null)
        {
            var obj = Scene.CreateObject(name);
            // Each renderer gets a material of its own, so changing the car's material leaves the
            // other draws as they were.
            return obj.AddComponent(new MeshRenderer(mesh, new Material(color ?? new Color(1, 0, 0))) { Layer = layer });
        }

        /// <summary>
        /// Overrides the colour on the renderer and leaves the material untouched, so the
        /// comparison has to look at property blocks too.
        /// </summary>
        private void Recolour()
        {
            var block = new MaterialPropertyBlock();
            block.SetColor(new Color(0, 1, 0));
            _car.SetPropertyBlock(block);
        }

        /// <summary>Makes the change; the screen size to draw at afterwards.</summary>
        public Vector2 Apply(string change)
        {
            switch (change)
            {
                // A tiny step, which must still count as a change.
                case "moved": _car.Transform.LocalPosition += new Vector3(0.001f, 0, 0); break;
                case "recoloured": Recolour(); break;
                case "unlit": _car.Material.Lit = false; break;
                // The mesh object stays the same and only its vertices double in size, so
                // comparing references would miss this. The next case is the reverse: equal shape,
                // different object.
                case "mesh changed in place": _carMesh.SetData(MeshFactory.Box(Vector3.One * 2).Vertices, _carMesh.Indices); break;
                case "other mesh": _car.Mesh = MeshFactory.Box(Vector3.One); break;
                case "hidden": _car.SceneObject.SetActive(false); break;
                case "added": Add("Cone", MeshFactory.Cylinder(0.2f, 0.5f), layer: 0); break;
                case "camera moved": _camera.Transform.LocalPosition = new Vector3(0, 0, -1); break;
                case "camera zoomed": _camera.FieldOfView += 1; break;
                case "camera background": _camera.BackgroundColor = new Color(0, 0, 0); break;
                case "light": _light.Intensity = 0.9f; break;
                case "ambient": _settings.AmbientLight = new Color(0.2f, 0.2f, 0.2f); break;
                case "fog": _settings.Fog = true; break;
                case "screen size": return new Vector2(960, 540);
                // A misspelt name fails the test here instead of passing as a change that did
                // nothing.
                default: throw new ArgumentException(change);
            }
            return Screen;
        }
    }
}
