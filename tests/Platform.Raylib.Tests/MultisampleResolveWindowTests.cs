using System.Numerics;
using Platform.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Tests;

/// <summary>The still layer's samples copied into the multisampled picture by a draw, depth and all.</summary>
[Collection(WindowCollection.Name)]
public class MultisampleResolveWindowTests
{
    private const int Width = 200, Height = 150, Samples = 4;
    private const uint DepthEqual = 0x0202;
    private static readonly Color Red = new(255, 0, 0, 255), Green = new(0, 255, 0, 255), Blue = new(0, 0, 255, 255);

    [WindowFact]
    public void Copied_samples_keep_each_samples_depth_exactly_so_the_same_triangles_drawn_again_pass_an_equal_test_everywhere()
    {
        TestWindow.Run(Width, Height, (_, _, _) =>
        {
            RenderTexture2D? layer = null, copy = null, plain = null;
            Framebuffers.Fit(ref layer, Width, Height, Samples);
            Framebuffers.Fit(ref copy, Width, Height, Samples);
            Framebuffers.Fit(ref plain, Width, Height);
            using var resolve = new MultisampleResolve(Samples);
            Assert.True(resolve.CanCopySamples(layer!.Value, withDepth: true));
            var whole = new RectF(0, 0, Width, Height);

            // Ground seen in perspective from near the camera to far off, its depths spread over most of the range, and
            // a cone on it: their edges leave pixels whose samples hold two depths.
            Rl.BeginTextureMode(layer.Value);
            Rl.ClearBackground(Color.Black);
            DrawShapes(Red);
            Rl.EndTextureMode();

            Rl.BeginTextureMode(copy!.Value);
            Rl.ClearBackground(Blue);
            resolve.CopySamples(layer.Value, [whole], withDepth: true);
            // Drawn again, the triangles' samples land on the depths copied; any depth the copy changed stays red.
            Rlgl.DisableDepthMask();
            DrawShapes(Green, DepthEqual);
            Rlgl.EnableDepthMask();
            Rl.EndTextureMode();

            Rl.BeginTextureMode(plain!.Value);
            resolve.Resolve(copy.Value, plain.Value, [whole]);
            Rl.EndTextureMode();
            var image = Rl.LoadImageFromTexture(plain.Value.Texture);
            int red = 0, green = 0, blue = 0;
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var pixel = Rl.GetImageColor(image, x, y);
                if (pixel.R > 0) red++;
                if (pixel.G > 0) green++;
                if (pixel.B > 0) blue++;
            }
            Rl.UnloadImage(image);
            foreach (var made in new[] { layer.Value, copy.Value, plain.Value }) Framebuffers.Unload(made);

            Assert.Equal(0, red);
            Assert.Equal(0, blue);
            Assert.InRange(green, Width * Height / 4, Width * Height);
        }, antialiasing: true);
    }

    // Under the depth function given, or the one set before without one; leaves LessOrEqual set and, as the 3D mode
    // ends, the depth test off.
    private static void DrawShapes(Color color, uint? depthFunction = null)
    {
        var camera = new Camera3D(new Vector3(0, 1.5f, 4), new Vector3(0, 0, -2), Vector3.UnitY, 60, CameraProjection.Perspective);
        Rl.BeginMode3D(camera);
        if (depthFunction is { } function) Gl.DepthFunction(function);
        Rl.DrawTriangle3D(new Vector3(-3, -1, 3), new Vector3(3, -1, 3), new Vector3(3, -1, -40), color);
        Rl.DrawTriangle3D(new Vector3(-3, -1, 3), new Vector3(3, -1, -40), new Vector3(-3, -1, -40), color);
        Rl.DrawCylinder(new Vector3(1, -1, -1), 0, 0.8f, 2, 12, color);
        Rlgl.DrawRenderBatchActive();
        Gl.DepthFunction(Gl.LessOrEqual);
        Rl.EndMode3D();
    }
}
