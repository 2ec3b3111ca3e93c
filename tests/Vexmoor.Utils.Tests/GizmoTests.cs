/*
 * Checks debug drawing from the static calls to what the headless backend receives: lines through
 * its line list, labels through the UI draw list. The drawing calls take no host, so each test
 * isolates the process state before it creates one. Drawing is done inside an update hook that
 * lives for one frame, and a further frame without the hook shows that nothing lingers.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Tests;

public class GizmoTests
{
    private static readonly Color Cyan = new(0, 1, 1);

    /// <summary>The lines the headless backend kept from one frame in which <paramref name="draw"/> ran as the game's update.</summary>
    private static IReadOnlyList<DebugLine> LinesOfFrameDrawing(HostFixture fixture, Action draw)
    {
        // The hook is disposed as soon as its single frame has run, so the drawing can't repeat in
        // later frames. The list returned is a copy, which a later frame doesn't alter.
        using (fixture.Host.Hooks.Register(FrameStage.Update, 0, "gizmos", _ => draw())) fixture.Frames();
        return fixture.Backend.DebugLines.ToList();
    }

    [Fact]
    public void A_line_is_kept_for_its_frame_and_gone_the_next()
    {
        using var scope = ProcessState.Isolate();
        using var fixture = new HostFixture();
        var lines = LinesOfFrameDrawing(fixture, () => GizmosExtensions.DrawLine(new Vector3(1, 2, 3), new Vector3(4, 5, 6), Cyan));

        Assert.Equal([new DebugLine(new Vector3(1, 2, 3), new Vector3(4, 5, 6), Cyan)], lines);
        fixture.Frames();
        Assert.Empty(fixture.Backend.DebugLines);
        Assert.Equal(0, WorldModule.For(fixture.Host).DebugLines.Count);
    }

    [Fact]
    public void Wire_shapes_close_their_outlines()
    {
        using var scope = ProcessState.Isolate();
        using var fixture = new HostFixture();
        var center = new Vector3(10, 20, 5);

        // Half of the size (4, 2) is (2, 1), so around (10, 20) the corners run from (8, 19) to
        // (12, 21), starting at the lower left and going counter-clockwise; z stays at the
        // centre's 5.
        var quad = LinesOfFrameDrawing(fixture, () => GizmosExtensions.DrawQuadXY(center, new Vector2(4, 2), Cyan));
        Assert.Equal(4, quad.Count);
        AssertLoop(quad);
        Assert.Equal(
            new[] { new Vector3(8, 19, 5), new Vector3(12, 19, 5), new Vector3(12, 21, 5), new Vector3(8, 21, 5) },
            quad.Select(l => l.From));

        var cube = LinesOfFrameDrawing(fixture, () => GizmosExtensions.DrawWireCube(center, new Vector3(2, 4, 6), Cyan));
        Assert.Equal(12, cube.Count);
        // Four edges along each axis, each as long as the box on it, and every edge between two of the eight corners.
        Assert.Equal([2f, 2, 2, 2, 4, 4, 4, 4, 6, 6, 6, 6], cube.Select(l => Vector3.Distance(l.From, l.To)).Order());
        // Half of the size (2, 4, 6) is (1, 2, 3), and taking absolute values folds the eight
        // corners onto that one vector.
        Assert.All(cube.SelectMany(l => new[] { l.From, l.To }), p => Assert.Equal(new Vector3(1, 2, 3), Vector3.Abs(p - center)));

        var normal = Vector3.Normalize(new Vector3(1, 1, 0));
        // The normal is passed three times too long on purpose: only its direction may count. A
        // distance of 2 and a dot product of 0 put each starting point on the circle and in its
        // plane, and the closed loop covers the end points.
        var disc = LinesOfFrameDrawing(fixture, () => GizmosExtensions.DrawWireDisc(center, normal * 3, 2, Color.White));
        Assert.Equal(GizmosExtensions.DiscSegments, disc.Count);
        AssertLoop(disc);
        Assert.All(disc, l =>
        {
            Assert.Equal(2, Vector3.Distance(l.From, center), 4);
            Assert.Equal(0, Vector3.Dot(l.From - center, normal), 4);
            Assert.Equal(Color.White, l.Color);
        });
    }

    [Fact]
    public void A_label_draws_its_text_over_the_ui_at_its_screen_point_for_its_frame()
    {
        using var scope = ProcessState.Isolate();
        using var fixture = new HostFixture(400, 300);
        var scene = fixture.Host.Scenes.ActiveScene;
        var camera = scene.CreateObject("camera").AddComponent<Camera>();
        camera.IsOrthographic = true;
        camera.OrthographicSize = 5;
        // The camera sits at z = -10, which is what puts the label at z = -20 behind it.
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        // A camera drawing into a texture draws no labels: only the screen's cameras do.
        var offScreen = scene.CreateObject("preview").AddComponent<Camera>();
        offScreen.TargetTexture = new RenderTexture("preview", 64, 64);
        UiModule.For(fixture.Host);
        var canvas = UiObjects.CreateCanvas("Canvas", scene);
        var panel = UiObjects.Create("Panel", canvas.Transform);
        // The panel covers the whole screen, so the labels stay visible only if they come after it
        // in the draw list.
        panel.RectTransform().Place(Vector2.Zero, new Vector2(400, 300));
        panel.AddComponent<Image>();

        using (fixture.Host.Hooks.Register(FrameStage.Update, 0, "gizmos", _ =>
        {
            // Of these four labels the first gives two lines and the second one; the label behind
            // the camera and the empty one must give none.
            GizmosExtensions.Label(Vector3.Zero, "car 7\nfree", Cyan);
            GizmosExtensions.Label(new Vector3(2.5f, 2.5f, 0), "corner", Color.White);
            GizmosExtensions.Label(new Vector3(0, 0, -20), "behind", Cyan);
            GizmosExtensions.Label(Vector3.One, "", Cyan);
        }))
        {
            fixture.Frames();
        }
        var texts = Texts(fixture);

        // Screen 400 x 300, the view 10 high: world (0, 0) is the screen's middle, (2.5, 2.5) a quarter up and right
        // of it, in the painter's points from the top left; each line of a label below the one before; over the panel.
        var lineHeight = FixedWidthTextMeasurer.Instance.LineHeight(Label.DefaultFont, DebugLines.LabelFontSize);
        // 300 points for 10 world units make 30 points a unit, so 2.5 units are 75 points: x = 200
        // + 75 and, as y runs downwards, y = 150 - 75.
        Assert.Equal(
            [("car 7", new Vector2(200, 150), Cyan), ("free", new Vector2(200, 150 + lineHeight), Cyan), ("corner", new Vector2(275, 75), Color.White)],
            texts.Where(t => t.Color.A == 1).Select(t => (t.Text!, t.A, t.Color)));
        // Each of the three lines also brings one translucent text. Labels drawn for the
        // off-screen camera as well would raise this count.
        Assert.Equal(3, texts.Count(t => t.Color.A < 1));
        Assert.True(texts[0].Index > 0, "the labels are drawn under the UI");

        fixture.Frames();
        Assert.Empty(Texts(fixture));
    }

    /// <summary>The text commands of the UI as the backend would draw it now, with their places in the list.</summary>
    private static List<(UiDrawCommand Command, int Index)> Collect(HostFixture fixture)
    {
        var list = new UiDrawList();
        UiRenderer.Collect(UiModule.For(fixture.Host), FixedWidthTextMeasurer.Instance, fixture.Host.ScreenHeight, list);
        // The index is taken before the filter, so it is the place among all commands, not just
        // among the texts; the check against the panel depends on that.
        return list.Commands.Select((c, i) => (c, i)).Where(c => c.c.Shape == UiShape.Text).ToList();
    }

    private static List<(string? Text, Vector2 A, Color Color, int Index)> Texts(HostFixture fixture) =>
        Collect(fixture).Select(c => (c.Command.Text, c.Command.A, c.Command.Color, c.Index)).ToList();

    [Fact]
    public void Without_a_host_the_calls_do_nothing()
    {
        using var scope = ProcessState.Isolate();
        // No host exists here, so there is nowhere to draw to. Getting past these calls without an
        // exception is half of the check.
        GizmosExtensions.DrawLine(Vector3.Zero, Vector3.One, Cyan);
        GizmosExtensions.DrawWireCube(Vector3.Zero, Vector3.One, Cyan);
        GizmosExtensions.Label(Vector3.Zero, "text", Cyan);
        Assert.Null(DebugLines.Current);
    }

    /// <summary>
    /// Callers check the count first, because an empty list would pass.
    /// </summary>
    private static void AssertLoop(IReadOnlyList<DebugLine> lines)
    {
        for (var i = 0; i < lines.Count; i++) Assert.Equal(lines[i].To, lines[(i + 1) % lines.Count].From);
    }
}
