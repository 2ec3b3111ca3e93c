using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = Platform.UI.Color;
using Image = Platform.UI.Image;

namespace Platform.Raylib.Tests;

/// <summary>
/// With MSAA the UI is painted into the plain kept picture, its edges smoothed by their geometry: it looks as the UI
/// painted with four samples a pixel does.
/// </summary>
[Collection(WindowCollection.Name)]
public class SmoothUiWindowTests
{
    private const int Width = 400;
    private const int Height = 300;

    private static readonly Raylib_cs.Color Backdrop = new(40, 50, 70, 255);

    /// <summary>One of each smoothed shape, at whole and fractional places.</summary>
    private static void Shapes(IUiPainter painter)
    {
        painter.RoundedRect(new RectF(10.3f, 10.6f, 120, 44), 22, new Color(0.1f, 0.4f, 0.9f));
        painter.RoundedRectOutline(new RectF(150, 10, 100, 44), 12, 3, new Color(1, 1, 1));
        painter.RoundedRectOutline(new RectF(270, 10, 100, 44), 0, 4, new Color(1, 0.8f, 0.2f));
        painter.Circle(new Vector2(40, 110), 25.5f, new Color(1, 0.2f, 0.2f));
        painter.Ring(new Vector2(110, 110), 18, 26, -90, 150, new Color(0.2f, 1, 0.4f));
        painter.Ring(new Vector2(180.4f, 110), 18, 26, 0, 360, new Color(0.9f, 0.9f, 0.2f));
        painter.Ring(new Vector2(250, 110), 0, 26, 30, 300, new Color(0.9f, 0.5f, 0.9f));
        painter.Triangle(new Vector2(300, 90), new Vector2(370, 100), new Vector2(310, 140), new Color(1, 1, 1));
        painter.Line(new Vector2(20, 160), new Vector2(180, 200), 6, new Color(1, 1, 0.5f));
        painter.RoundedRect(new RectF(200, 160, 180, 120), 16, new Color(1, 1, 1, 0.5f));
        painter.RoundedRectOutline(new RectF(140.3f, 215, 40, 50), 20, 2, new Color(1, 0.5f, 0.2f));
    }

    [WindowFact]
    public void Shapes_with_smoothed_edges_match_the_same_shapes_painted_with_four_samples_a_pixel()
    {
        Paint((fonts, folder) =>
        {
            var multisampled = Picture(folder, "multisampled.png", Shapes, new RaylibUiPainter(fonts, _ => null), samples: 4);
            var smoothed = Picture(folder, "smoothed.png", Shapes, new RaylibUiPainter(fonts, _ => null) { SmoothEdges = true }, samples: 0);
            var plain = Picture(folder, "plain.png", Shapes, new RaylibUiPainter(fonts, _ => null), samples: 0);
            // Edge pixels differ a little (a pixel the edge crosses at its centre is filled a share more or less); a
            // shape missing, turned away by the renderer or drawn in another place differs over hundreds of pixels.
            var apart = FarApart(multisampled, smoothed);
            Assert.True(apart < 150, $"{apart} pixels differ much from the multisampled picture");
            Assert.True(Blended(smoothed) > Blended(plain) + 1000, "the smoothed edges blend no more than plain ones");
        });
    }

    [WindowFact]
    public void The_shader_resolve_gives_the_pixels_a_framebuffer_copy_resolve_gives()
    {
        Paint((fonts, folder) =>
        {
            var copied = Picture(folder, "copied.png", Shapes, new RaylibUiPainter(fonts, _ => null), samples: 4);
            var resolved = Picture(folder, "resolved.png", Shapes, new RaylibUiPainter(fonts, _ => null), samples: 4, byShader: true);
            var plain = Picture(folder, "plain.png", Shapes, new RaylibUiPainter(fonts, _ => null), samples: 0);
            Assert.True(copied.Pixels.Where((pixel, i) => pixel != plain.Pixels[i]).Count() > 1000, "the multisampled picture has no smooth edges");
            // The same mean of the same samples; a GPU may round it another way than its own copy does.
            Assert.Equal(0, FarApart(resolved, copied, by: 1));
        });
    }

    [WindowFact]
    public void A_slanted_square_painted_as_two_triangles_shows_no_seam_along_their_shared_edge_and_a_flat_one_paints_nothing()
    {
        Paint((fonts, folder) =>
        {
            Vector2 a = new(100, 40), b = new(240.3f, 80), c = new(200, 220.6f), d = new(60, 180);
            var picture = Picture(folder, "square.png", painter =>
            {
                painter.Triangle(a, b, c, new Color(1, 1, 1));
                painter.Triangle(a, c, d, new Color(1, 1, 1));
                painter.Triangle(new Vector2(280.5f, 50.25f), new Vector2(300.5f, 90.25f), new Vector2(380.5f, 250.25f), new Color(1, 1, 1));
            }, new RaylibUiPainter(fonts, _ => null) { SmoothEdges = true }, samples: 0);
            for (var y = 0; y < Height; y++)
            for (var x = 270; x < Width; x++)
                Assert.Equal(0x283246u, picture[x, y] >> 8);
            for (var t = 0.1f; t < 0.9f; t += 0.01f)
            {
                var on = Vector2.Lerp(a, c, t);
                Assert.Equal(0xFFFFFFu, picture[(int)on.X, (int)on.Y] >> 8);
            }
        });
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_round_badge_over_a_changing_world_has_smooth_edges_only_with_antialiasing(bool antialiasing)
    {
        TestWindow.Run(Width, Height, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(0, 0, 1), new Vector3(-3, 0, 0));
            UiModule.For(host);
            var canvas = UiObjects.CreateCanvas("Canvas", scene);
            canvas.ReferenceResolution = new Vector2(Width, Height);
            var badge = UiObjects.Create("Badge", canvas.Transform);
            badge.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(61, 61), new Vector2(0.3f, 0.4f));
            var image = badge.AddComponent<Image>();
            image.Color = new Color(1, 1, 1);
            image.CornerRadius = 30.5f;
            host.RunFrames(2);
            // The car drives under the badge, so the badge is painted again over the world drawn anew.
            for (var frame = 0; frame < 20; frame++)
            {
                car.Transform.LocalPosition = new Vector3(-3 + frame * 0.15f, 0, 0);
                host.RunFrames(1);
            }
            Assert.Contains(backend.DrawnAreas, area => area.Contains(new Vector2(Width / 2f, Height / 2f)));
            var picture = shot("badge.png");
            // The badge's rim, away from the car: grey only where white and black blend.
            var rim = 0;
            for (var y = 100; y < 200; y++)
            for (var x = 160; x < 200; x++)
            {
                var pixel = picture[x, y];
                var (red, blue) = (pixel >> 24, (pixel >> 8) & 255);
                if (red == blue && red is > 16 and < 240) rim++;
            }
            Assert.Equal(antialiasing, rim > 40);
            Assert.Equal(0xFFFFFFu, picture[Width / 2, Height / 2] >> 8);
        }, antialiasing);
    }

    /// <summary>A window with MSAA framebuffers and fonts to paint with, and a folder for pictures.</summary>
    private static void Paint(Action<RaylibFonts, DirectoryInfo> body)
    {
        TestWindow.Run(Width, Height, (_, _, _) =>
        {
            var folder = Directory.CreateTempSubdirectory("kestrow-smooth-");
            try
            {
                using var fonts = new RaylibFonts(folder.FullName);
                body(fonts, folder);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }, antialiasing: true);
    }

    /// <summary>
    /// What <paramref name="paint"/> paints over the backdrop into a picture of <paramref name="samples"/> samples a
    /// pixel, resolved by a framebuffer copy or in three areas by <see cref="MultisampleResolve"/>.
    /// </summary>
    private static PngImage Picture(DirectoryInfo folder, string name, Action<IUiPainter> paint, RaylibUiPainter painter, int samples, bool byShader = false)
    {
        RenderTexture2D? plain = null, multisampled = null;
        Framebuffers.Fit(ref plain, Width, Height);
        if (samples > 0) Framebuffers.Fit(ref multisampled, Width, Height, samples);
        var drawn = multisampled ?? plain!.Value;
        Rl.BeginTextureMode(drawn);
        Rl.ClearBackground(Backdrop);
        paint(painter);
        Rlgl.DrawRenderBatchActive();
        Rl.EndTextureMode();
        if (multisampled is { } resolved && byShader)
        {
            using var resolve = new MultisampleResolve(samples);
            Assert.True(resolve.Ready);
            Rl.BeginTextureMode(plain!.Value);
            resolve.Resolve(resolved, plain!.Value, [new RectF(0, 0, Width, 100), new RectF(0, 100, 151, Height - 100), new RectF(151, 100, Width - 151, Height - 100)]);
            Rl.EndTextureMode();
        }
        else if (multisampled is { } copied) Framebuffers.Copy(copied.Id, plain!.Value.Id, new RectF(0, 0, Width, Height), Height, withDepth: false);
        var image = Rl.LoadImageFromTexture(plain!.Value.Texture);
        Rl.ImageFlipVertical(ref image);
        var path = Path.Combine(folder.FullName, name);
        Assert.True(Rl.ExportImage(image, path));
        Rl.UnloadImage(image);
        Framebuffers.Unload(plain.Value);
        if (multisampled is { } made) Framebuffers.Unload(made);
        return PngImage.Read(path);
    }

    /// <summary>Pixels of which a colour channel differs by more than <paramref name="by"/> (a quarter of its range).</summary>
    private static int FarApart(PngImage a, PngImage b, int by = 64)
    {
        var count = 0;
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            var most = 0;
            for (var shift = 8; shift < 32; shift += 8)
                most = Math.Max(most, Math.Abs((int)((a.Pixels[i] >> shift) & 255) - (int)((b.Pixels[i] >> shift) & 255)));
            if (most > by) count++;
        }
        return count;
    }

    /// <summary>Pixels of neither the backdrop nor any shape's own colour: blended along edges (or under the see-through panel).</summary>
    private static int Blended(PngImage picture)
    {
        var colours = new Dictionary<uint, int>();
        foreach (var pixel in picture.Pixels) colours[pixel >> 8] = colours.GetValueOrDefault(pixel >> 8) + 1;
        // A shape's own colour fills hundreds of pixels; a blend of an edge a few.
        return colours.Where(c => c.Value < 40).Sum(c => c.Value);
    }
}
