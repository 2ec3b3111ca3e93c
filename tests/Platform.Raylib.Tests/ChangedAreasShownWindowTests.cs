using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Core;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>
/// On a software renderer the window shows only the areas a frame changed, its buffers not swapped: what the window
/// shows (read back from the window system) stays the picture the frame drew.
/// </summary>
[Collection(WindowCollection.Name)]
public class ChangedAreasShownWindowTests
{
    private const uint Background = 0x000000FF;
    private const uint Car = 0xFF0000FF;

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_shows_the_picture_the_frames_drew_while_only_their_changes_are_shown(bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            Assert.True(backend.ShowsChangedAreas, "the virtual display's software renderer shows whole frames");
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Lot", MeshFactory.Cylinder(2, 1, 48), new Color(0, 0.7f, 0.2f), new Vector3(-3, 2, 0), lit: true);
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 1, 1)), new Color(0.9f, 0.1f, 0.1f), new Vector3(-5, -2, 0), lit: true);
            host.RunFrames(2);
            var partly = 0;
            for (var frame = 0; frame < 45; frame++)
            {
                car.Transform.LocalPosition = new Vector3(-5 + frame * 0.2f, -2, 0);
                host.RunFrames(1);
                if (backend.PixelsShown < 400 * 300) partly++;
            }
            var shown = WindowPixels.Read();
            shown.AssertSamePixels(shot("kept.png"), "the window after frames shown in parts");
            Assert.True(partly > 40, $"only {partly} of 45 frames showed part of the window");
        }, antialiasing);
    }

    [WindowFact]
    public void Pixels_the_window_lost_come_back_within_30_frames_while_other_areas_change()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Parked", MeshFactory.Box(new Vector3(2, 2, 2)), new Color(1, 0, 0), new Vector3(-3, 0, 0));
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(0, 0, 1), new Vector3(3, -3, 0));
            host.RunFrames(3);
            // Another window covered the parked car and left without the window system keeping its pixels.
            WindowPixels.Fill(80, 130, 40, 40, 0x00FF00);
            Assert.Equal(0x00FF00FFu.ToString("X8"), WindowPixels.Read()[110, 150].ToString("X8"));
            for (var frame = 0; frame < 31; frame++)
            {
                car.Transform.LocalPosition = new Vector3(3, -3 + frame * 0.05f, 0);
                host.RunFrames(1);
            }
            var shown = WindowPixels.Read();
            Assert.Equal(Car.ToString("X8"), shown[110, 150].ToString("X8"));
            Assert.Equal(Background.ToString("X8"), shown[20, 20].ToString("X8"));
        });
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_changing_the_world_alone_or_the_ui_too_and_a_buffer_swap_between_leave_the_window_showing_the_picture_drawn_whole(bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            // With MSAA a frame that changes only the world draws it into the window's back buffer, one that changes the
            // UI draws into the kept picture, and the swap of a screenshot leaves the back buffer holding anything.
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Parked", MeshFactory.Box(new Vector3(2, 2, 2)), new Color(1, 0, 0), new Vector3(-3, 0, 0));
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(0, 0, 1), new Vector3(3, -3, 0), lit: true);
            UiModule.For(host);
            var canvas = UiObjects.CreateCanvas("Canvas", scene);
            canvas.ReferenceResolution = new Vector2(400, 300);
            var badge = UiObjects.Create("Badge", canvas.Transform);
            badge.RectTransform().Place(new Vector2(1, 1), new Vector2(40, 30), new Vector2(-30, -30));
            var badgeImage = badge.AddComponent<Image>();
            void Frames(int count, int from)
            {
                for (var frame = from; frame < from + count; frame++)
                {
                    car.Transform.LocalPosition = new Vector3(3 - frame * 0.1f, -3 + frame * 0.05f, 0);
                    badgeImage.Color = frame / 8 % 2 == 0 ? new Color(1, 0.8f, 0, 0.7f) : new Color(0.3f, 1, 0.3f, 0.7f);
                    host.RunFrames(1);
                }
            }
            Frames(12, 0);
            shot("swapped.png");
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Green);
            Gl.Finish();
            Frames(34, 12);
            var shown = WindowPixels.Read();
            backend.ForgetScreenPicture();
            shown.AssertSamePixels(shot("whole.png"), "the window after the swap");
        }, antialiasing);
    }

    [WindowFact]
    public void A_held_frame_and_the_one_readying_the_next_leave_the_last_picture_shown_and_the_next_shows_the_scene_as_it_then_stands()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 1, 1)), new Color(0.9f, 0.1f, 0.1f), new Vector3(-5, -2, 0), lit: true);
            var hold = false;
            using var holding = host.Hooks.Register(FrameStage.Update, 0, "hold", _ =>
            {
                if (hold) host.HoldPicture();
            });
            host.RunFrames(3);
            var before = WindowPixels.Read();

            // The game holds the frame; the software renderer holds the next one too, to ready the still layer.
            car.Transform.LocalPosition = new Vector3(3, 1, 0);
            hold = true;
            host.RunFrames(1);
            WindowPixels.Read().AssertSamePixels(before, "the held frame");
            car.Transform.LocalPosition = new Vector3(3, 0, 0);
            host.RunFrames(1);
            WindowPixels.Read().AssertSamePixels(before, "the frame readying the next");
            Assert.Equal(2, backend.HeldFrames);

            // Asked on, the hold is not given right after held frames: the moved car shows, as drawing it whole shows it.
            host.RunFrames(1);
            Assert.Equal(2, backend.HeldFrames);
            var shown = WindowPixels.Read();
            Assert.False(shown.Pixels.SequenceEqual(before.Pixels), "the frame after the held ones shows the car where it went");
            shown.AssertSamePixels(shot("after-hold.png"), "the frame after the held ones");
            host.RunFrames(3);
            Assert.Equal(4, backend.HeldFrames);
        });
    }

    /// <summary>What changes in the frame that draws after a held start: nothing, a draw the layer held before, or one the start brought.</summary>
    public enum ChangeAfterHold
    {
        None,
        OldDraw,
        NewDraw,
    }

    [WindowTheory]
    [InlineData(ChangeAfterHold.None)]
    [InlineData(ChangeAfterHold.OldDraw)]
    [InlineData(ChangeAfterHold.NewDraw)]
    public void Held_frames_mend_the_still_layer_with_the_start_in_it_for_the_next_one_which_shows_the_scene_as_it_then_stands(ChangeAfterHold change)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            // A still lot with most of the triangles, a parked car, and a car that drove past, all in the still layer.
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Fountain", MeshFactory.Cylinder(1, 1, 48), new Color(0, 1, 0), new Vector3(0, 3, 0));
            var kerb = TestWindow.AddMesh(scene, "Kerb", MeshFactory.Box(new Vector3(3, 0.5f, 0.5f)), new Color(0, 0, 1), new Vector3(-3, -2, 0.5f));
            var parked = TestWindow.AddMesh(scene, "Parked", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 1, 0), new Vector3(-3, -2, -0.5f));
            var passing = TestWindow.AddMesh(scene, "Passing", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 0, 0), new Vector3(4, 3, -1));
            var hold = false;
            using var holding = host.Hooks.Register(FrameStage.Update, 0, "hold", _ =>
            {
                if (hold) host.HoldPicture();
            });
            host.RunFrames(40);
            for (var i = 1; i <= 10; i++)
            {
                passing.Transform.LocalPosition = new Vector3(4, 3 - i * 0.5f, -1);
                host.RunFrames(1);
            }
            Assert.True(backend.DrewOverStillLayer, "the lot was not kept in a still layer under the passing car");
            host.RunFrames(40);
            var before = WindowPixels.Read();

            // A new level's start: the parked car leaves and another comes, in a held frame, which leaves the layer as it
            // is; the frame after it is held too and mends the layer where the parked car lay and the new one lies.
            parked.Destroy();
            var arrived = TestWindow.AddMesh(scene, "Arrived", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 0, 1), new Vector3(3, -3, 0));
            hold = true;
            var layer = backend.StillLayerDraws;
            host.RunFrames(1);
            hold = false;
            Assert.Equal(layer, backend.StillLayerDraws);
            host.RunFrames(1);
            Assert.Equal(2, backend.HeldFrames);
            Assert.Equal((layer.Whole, layer.Repaired + 1), backend.StillLayerDraws);
            WindowPixels.Read().AssertSamePixels(before, "the held frames");

            // The frame after copies the mended layer, the new car in it, and mends it again only where a draw in it
            // changed, which is then drawn over it.
            if (change == ChangeAfterHold.OldDraw) kerb.Transform.LocalPosition += new Vector3(0.5f, 0, 0);
            if (change == ChangeAfterHold.NewDraw) arrived.Transform.LocalPosition += new Vector3(0, 0.5f, 0);
            host.RunFrames(1);
            var changed = change != ChangeAfterHold.None;
            Assert.Equal(changed, backend.DrewOverStillLayer);
            Assert.Equal((layer.Whole, layer.Repaired + (changed ? 2 : 1)), backend.StillLayerDraws);
            if (!changed) Assert.Equal(0, backend.WorldDrawCalls);

            // The new car stays in the layer while the frames for a draw to stay still pass: a draw changing in the next
            // frame is drawn over the layer beside the one changed in this frame, not beside the new car.
            passing.Transform.LocalPosition += new Vector3(0.5f, 0, 0);
            host.RunFrames(1);
            Assert.Equal(changed ? 2 : 1, backend.DrawsOverStillLayer);
            var shown = WindowPixels.Read();
            backend.ForgetScreenPicture();
            shown.AssertSamePixels(shot("whole.png"), "the frames after the held ones");
        });
    }

    [Fact]
    public void Areas_far_apart_are_shown_apart_and_near_ones_as_one()
    {
        var areas = new List<RectF> { new(0, 0, 10, 10), new(12, 0, 10, 10), new(500, 800, 20, 20) };
        RaylibBackend.JoinCheapAreas(areas);
        Assert.Equal([new RectF(0, 0, 22, 10), new RectF(500, 800, 20, 20)], areas);

        List<RectF> apart = [new(0, 0, 300, 300), new(400, 400, 300, 300)];
        RaylibBackend.JoinCheapAreas(apart);
        Assert.Equal(2, apart.Count);
    }

    /// <summary>What the window system shows of the test's window (its GL context current on this thread).</summary>
    private static class WindowPixels
    {
        private const int ZPixmap = 2;

        public static PngImage Read()
        {
            var (display, window) = Window();
            int width = Raylib_cs.Raylib.GetRenderWidth(), height = Raylib_cs.Raylib.GetRenderHeight();
            var image = XGetImage(display, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
            Assert.NotEqual(0, image);
            var pixels = new uint[width * height];
            try
            {
                for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                    pixels[y * width + x] = ((uint)XGetPixel(image, x, y) & 0xFFFFFF) << 8 | 0xFF;
            }
            finally
            {
                XDestroyImage(image);
            }
            return PngImage.FromPixels(width, height, pixels);
        }

        /// <summary>Paints a rectangle of the window straight through the window system, as another window leaving would.</summary>
        public static void Fill(int x, int y, int width, int height, uint rgb)
        {
            var (display, window) = Window();
            var gc = XCreateGC(display, window, 0, 0);
            XSetForeground(display, gc, rgb);
            XFillRectangle(display, window, gc, x, y, (uint)width, (uint)height);
            XFreeGC(display, gc);
            XSync(display, 0);
        }

        /// <summary>
        /// The X window of the test's GL context: the GLX drawable is a name of its own, so the window is found among
        /// the top-level windows of the test's display as the one of the window's size.
        /// </summary>
        private static (nint Display, nuint Window) Window()
        {
            var display = (Gl.SubBufferWindow() ?? throw new InvalidOperationException("no X window")).Display;
            XSync(display, 0);
            int width = Raylib_cs.Raylib.GetRenderWidth(), height = Raylib_cs.Raylib.GetRenderHeight();
            nuint found = 0;
            Assert.NotEqual(0, XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count));
            for (var i = 0; i < count && found == 0; i++)
            {
                var child = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XGetGeometry(display, child, out _, out _, out _, out var w, out var h, out _, out _) != 0 && w == width && h == height) found = child;
            }
            XFree(children);
            Assert.NotEqual(0u, found);
            return (display, found);
        }

        [DllImport("libX11.so.6")]
        private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

        [DllImport("libX11.so.6")]
        private static extern nuint XGetPixel(nint image, int x, int y);

        [DllImport("libX11.so.6")]
        private static extern int XDestroyImage(nint image);

        [DllImport("libX11.so.6")]
        private static extern nuint XDefaultRootWindow(nint display);

        [DllImport("libX11.so.6")]
        private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

        [DllImport("libX11.so.6")]
        private static extern int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

        [DllImport("libX11.so.6")]
        private static extern int XFree(nint data);

        [DllImport("libX11.so.6")]
        private static extern int XSync(nint display, int discard);

        [DllImport("libX11.so.6")]
        private static extern nint XCreateGC(nint display, nuint drawable, nuint mask, nint values);

        [DllImport("libX11.so.6")]
        private static extern int XSetForeground(nint display, nint gc, nuint color);

        [DllImport("libX11.so.6")]
        private static extern int XFillRectangle(nint display, nuint drawable, nint gc, int x, int y, uint width, uint height);

        [DllImport("libX11.so.6")]
        private static extern int XFreeGC(nint display, nint gc);
    }
}
