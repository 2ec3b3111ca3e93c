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
        Assert.All(cube.SelectMany(l => new[] { l.From, l.To }), p => Assert.Equal(new Vector3(1, 2, 3), Vector3.Abs(p - center)));

        var normal = Vector3.Normalize(new Vector3(1, 1, 0));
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
    public void Without_a_host_the_calls_do_nothing()
    {
        using var scope = ProcessState.Isolate();
        GizmosExtensions.DrawLine(Vector3.Zero, Vector3.One, Cyan);
        GizmosExtensions.DrawWireCube(Vector3.Zero, Vector3.One, Cyan);
        Assert.Null(DebugLines.Current);
    }

    private static void AssertLoop(IReadOnlyList<DebugLine> lines)
    {
        for (var i = 0; i < lines.Count; i++) Assert.Equal(lines[i].To, lines[(i + 1) % lines.Count].From);
    }
}
