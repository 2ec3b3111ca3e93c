using System.Numerics;
using Platform.Core;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>The desktop renderer draws the frame's debug lines through the camera over the world, for that frame only.</summary>
[Collection(WindowCollection.Name)]
public class DebugLinesWindowTests
{
    private const uint Car = 0xFF0000FF;
    private const uint Line = 0x00FF00FF;

    [WindowFact]
    public void A_line_shows_over_the_car_it_crosses_and_is_gone_the_frame_after()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 2, 2)), new Color(1, 0, 0), Vector3.Zero);
            host.RunFrames(3);
            Assert.True(backend.ReusedWorldPicture);

            // Inside the car (z 0, behind its front face at −1), from x −6 to 4: screen x 20..320, through the car's 170..230.
            var lines = WorldModule.For(host).DebugLines;
            using (host.Hooks.Register(FrameStage.Update, 0, "line", _ => lines.Add(new Vector3(-6, 0, 0), new Vector3(4, 0, 0), new Color(0, 1, 0))))
                host.RunFrames(1);
            var drawn = shot("line.png");
            host.RunFrames(1);
            var after = shot("after.png");

            Assert.True(ColumnCrossesLine(drawn, 200), "the line is hidden by the car");
            Assert.True(ColumnCrossesLine(drawn, 100), "no line over the background");
            Assert.False(ColumnCrossesLine(drawn, 360), "the line runs past its end");
            Assert.False(ColumnCrossesLine(after, 200), "the line outlived its frame");
            Assert.False(ColumnCrossesLine(after, 100), "the line outlived its frame");
            Assert.Equal(Car.ToString("X8"), after[200, 150].ToString("X8"));
        });
    }

    /// <summary>Whether the column <paramref name="x"/> shows the line's colour near the screen's middle row.</summary>
    private static bool ColumnCrossesLine(PngImage image, int x)
    {
        for (var y = 146; y <= 154; y++)
        {
            if (image[x, y] == Line) return true;
        }
        return false;
    }
}
