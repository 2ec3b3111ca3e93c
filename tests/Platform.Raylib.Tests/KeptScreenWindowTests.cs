/*
 * Runs small scenes in a 400 × 300 test window and checks that redrawing or showing only what
 * changed never alters the picture. The picture comparisons follow one order: run frames, take a
 * shot of the kept picture, call ForgetScreenPicture, take a second shot drawn whole, then compare
 * the two pixel for pixel. Other tests read the backend's counters after a frame to prove that the
 * shortcut was really taken, since equal pictures alone would also come from drawing everything.
 * The camera shows 30 pixels per world unit around the window's middle, which links world
 * positions to the pixels checked.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>A screen drawn only where it changed shows, pixel for pixel, what drawing all of it shows.</summary>
[Collection(WindowCollection.Name)]
public class KeptScreenWindowTests
{
    /// <summary>
    /// Mixes a world and a UI that change on different beats, so the areas to redraw differ in
    /// place and number from frame to frame, and compares every sixth frame with one drawn whole.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_drawn_where_they_changed_match_frames_drawn_whole(bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            // Without a kept picture both shots would be drawn whole and the comparison would
            // prove nothing.
            Assert.True(backend.KeepsScreenPicture);
            var scene = TestWindow.SceneWithCamera(host, new Color(0.1f, 0.1f, 0.15f));
            TestWindow.AddMesh(scene, "Lot", MeshFactory.Cylinder(2, 1, 48), new Color(0, 0.7f, 0.2f), new Vector3(-3, 2, 0), lit: true);
            // The wall stands nearer the camera (z −2) than the car's path (z 0) and spans its
            // height, so around frame 50, with the car at x 1, the car passes behind it. Redrawing
            // the car's area must then draw the wall over it again.
            TestWindow.AddMesh(scene, "Wall", MeshFactory.Box(new Vector3(1.5f, 3, 1)), new Color(0.2f, 0.3f, 0.9f), new Vector3(1, 0, -2), lit: true);
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 1, 1)), new Color(0.9f, 0.1f, 0.1f), new Vector3(-5, -1, 0), lit: true);

            UiModule.For(host);
            var canvas = UiObjects.CreateCanvas("Canvas", scene);
            canvas.ReferenceResolution = new Vector2(400, 300);
            var bar = UiObjects.Create("Bar", canvas.Transform);
            bar.RectTransform().Place(new Vector2(0, 1), new Vector2(400, 40));
            // The bar lets a fifth of what lies behind it through. When the label on it changes,
            // the background has to be drawn anew first, as blending the bar onto its own old
            // pixels would make it whiter than in a whole frame.
            bar.AddComponent<Image>().Color = new Color(1, 1, 1, 0.8f);
            var counter = UiObjects.Create("Counter", bar.Transform);
            counter.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(200, 30));
            var label = counter.AddComponent<Label>();
            label.Color = new Color(0, 0, 0);
            var badge = UiObjects.Create("Badge", canvas.Transform);
            badge.RectTransform().Place(new Vector2(0, 0), new Vector2(30, 30), new Vector2(40, 40));
            var badgeImage = badge.AddComponent<Image>();
            // A scrolling list, cut to its viewport.
            var viewport = UiObjects.Create("Viewport", canvas.Transform);
            viewport.RectTransform().Place(new Vector2(1, 0), new Vector2(120, 100), new Vector2(-10, 10));
            viewport.AddComponent<RectMask>();
            var scroll = viewport.AddComponent<ScrollRect>();
            var content = UiObjects.Create("Content", viewport.Transform);
            scroll.Content = content.RectTransform().Place(new Vector2(0, 1), new Vector2(120, 400));
            // Eight rows at 50 unit steps fill 395 of the content's 400 units, while the viewport
            // is 100 high, so most rows start outside it and scrolling brings them in across the
            // cut edge.
            for (var i = 0; i < 8; i++)
            {
                var row = UiObjects.Create($"Row{i}", content.Transform);
                row.RectTransform().Place(new Vector2(0, 1), new Vector2(110, 40), new Vector2(5, -5 - 50 * i));
                row.AddComponent<Image>().Color = new Color(i / 8f, 0.5f, 1 - i / 8f);
            }

            var compared = 0;
            var partial = 0;
            for (var frame = 0; frame < 80; frame++)
            {
                // Each change comes and goes on its own beat: some frames change nothing, some only the UI.
                if (frame % 2 == 0) car.Transform.LocalPosition = new Vector3(-5 + frame * 0.12f, -1, 0);
                if (frame % 5 == 0) label.Text = $"Moves {frame / 5}";
                badgeImage.Color = frame % 4 < 2 ? new Color(1, 0.8f, 0) : new Color(1, 0.3f, 0.3f);
                // Steps through x 40, 43 … 58 and then jumps back to 40, so both a small shift and
                // a longer leap must clear the badge from where it was.
                badge.RectTransform().AnchoredPosition = new Vector2(40 + frame % 7 * 3, 40);
                // Runs 27 times in 80 frames, 108 units in all, which stays within the 300 units
                // the content is taller than the viewport.
                if (frame % 3 == 0) scroll.ScrollBy(new Vector2(0, 4));
                host.RunFrames(1);
                // Counts a frame when its first drawn area is smaller than the window in either
                // direction. A frame that drew no area has an empty list, which the pattern does
                // not match.
                if (backend.DrawnAreas is [{ Width: < 400 } or { Height: < 300 }, ..]) partial++;
                if (frame % 6 != 5) continue;
                var kept = shot($"kept-{frame}.png");
                // Has to come after the kept shot and before the whole one: earlier, both shots
                // would show a picture drawn whole.
                backend.ForgetScreenPicture();
                var whole = shot($"whole-{frame}.png");
                kept.AssertSamePixels(whole, $"frame {frame}, drawn where it changed");
                compared++;
            }
            // Frames 5, 11 … 77 are compared, which makes 13; another number would mean the loop
            // skipped comparisons.
            Assert.Equal(13, compared);
            Assert.True(partial > 40, $"only {partial} frames drew part of the screen");
        }, antialiasing);
    }

    /// <summary>
    /// The bar is opaque and takes the bottom 80 pixels, rows 220 to 300. The car at y −3.5 covers
    /// rows 240 to 270, wholly behind it, so its movement needs no world drawn. The shade is half
    /// transparent, so the car under it must still be drawn.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Areas_an_opaque_bar_covers_draw_no_world_and_still_match_frames_drawn_whole(bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0.1f, 0.1f, 0.15f));
            // A car drives on under the bar, a bouncing badge on the bar, and another car under a see-through shade.
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 1, 1)), new Color(0.9f, 0.1f, 0.1f), new Vector3(-5, -3.5f, 0), lit: true);
            var shaded = TestWindow.AddMesh(scene, "Shaded", MeshFactory.Box(new Vector3(2, 1, 1)), new Color(0.1f, 0.2f, 0.9f), new Vector3(-5, 3, 0), lit: true);
            UiModule.For(host);
            var canvas = UiObjects.CreateCanvas("Canvas", scene);
            canvas.ReferenceResolution = new Vector2(400, 300);
            var bar = UiObjects.Create("Bar", canvas.Transform);
            bar.RectTransform().Place(new Vector2(0.5f, 0), new Vector2(400, 80));
            bar.AddComponent<Image>().Color = new Color(0.2f, 0.6f, 0.3f);
            var badge = UiObjects.Create("Badge", bar.Transform);
            badge.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(24, 24));
            badge.AddComponent<Image>().Color = new Color(1, 0.8f, 0, 0.7f);
            var shade = UiObjects.Create("Shade", canvas.Transform);
            shade.RectTransform().Place(new Vector2(0.5f, 1), new Vector2(400, 120));
            shade.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);

            var covered = 0;
            for (var frame = 0; frame < 48; frame++)
            {
                car.Transform.LocalPosition = new Vector3(-5 + frame * 0.2f, -3.5f, 0);
                shaded.Transform.LocalPosition = new Vector3(5 - frame * 0.2f, 3, 0);
                // Bounces 0 to 10 units above the bar's middle. With half its height of 12 it
                // reaches 22 of the 40 units to the bar's edge, so the areas it changes stay
                // within the opaque bar.
                badge.RectTransform().AnchoredPosition = new Vector2(0, frame % 6 * 2);
                host.RunFrames(1);
                // Read before any shot of this frame, so the sum holds the counts left by the
                // frames of the loop.
                covered += backend.LastUiCounts.Covered;
                if (frame % 8 != 7) continue;
                var kept = shot($"kept-{frame}.png");
                backend.ForgetScreenPicture();
                shot($"whole-{frame}.png").AssertSamePixels(kept, $"frame {frame}, drawn where it changed");
            }
            Assert.True(covered > 30, $"only {covered} areas covered by the bar");
        }, antialiasing);
    }

    [WindowFact]
    public void A_moving_badge_paints_only_the_primitives_in_its_area_and_sets_no_scissor_for_clips_elsewhere()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0.1f, 0.1f, 0.15f));
            UiModule.For(host);
            var canvas = UiObjects.CreateCanvas("Canvas", scene);
            canvas.ReferenceResolution = new Vector2(400, 300);
            var badge = UiObjects.Create("Badge", canvas.Transform);
            badge.RectTransform().Place(new Vector2(0, 0), new Vector2(20, 20), new Vector2(40, 40));
            badge.AddComponent<Image>().Color = new Color(1, 0.8f, 0);
            // A list cut to its viewport, far from the badge.
            var viewport = UiObjects.Create("Viewport", canvas.Transform);
            viewport.RectTransform().Place(new Vector2(1, 1), new Vector2(120, 100), new Vector2(-10, -10));
            viewport.AddComponent<RectMask>();
            for (var i = 0; i < 3; i++)
            {
                var row = UiObjects.Create($"Row{i}", viewport.Transform);
                // The rows start 5, 55 and 105 units down a viewport 100 high: the second is cut
                // at a short strip from its end only if it passes 100, and the third lies wholly
                // outside.
                row.RectTransform().Place(new Vector2(0, 1), new Vector2(110, 40), new Vector2(5, -5 - 50 * i));
                row.AddComponent<Image>().Color = new Color(0.3f, 0.5f, 1);
            }
            host.RunFrames(3);
            for (var frame = 0; frame < 6; frame++)
            {
                // Starts from frame + 1 because the badge already stands at 40; with frame alone
                // the first pass would change nothing and its counts would not match.
                badge.RectTransform().AnchoredPosition = new Vector2(40 + 3 * (frame + 1), 40);
                host.RunFrames(1);
                // One area (the badge where it was and is, 23 × 20 px and 2 px around), the badge alone painted in it: its
                // scissor set and ended, the list's clip never applied.
                Assert.Equal(new UiFrameCounts(5, 1, 1, 27 * 24, 2), backend.LastUiCounts);
            }
        });
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unchanged_frame_leaves_the_window_as_it_shows_it_for_at_most_30_frames_in_a_row(bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 2, 2)), new Color(1, 0, 0), new Vector3(-2, 0, 0));
            // Makes sure the requested mode is the one in use, or both cases could test the same
            // one.
            Assert.Equal(antialiasing, backend.Antialiasing);
            host.RunFrames(2);
            var before = backend.UnshownFrames;
            host.RunFrames(10);
            Assert.Equal(before + 10, backend.UnshownFrames);

            car.Transform.LocalPosition = new Vector3(2, 0, 0);
            host.RunFrames(1);
            // The frame that moved the car had to be shown, so the count stands still.
            Assert.Equal(before + 10, backend.UnshownFrames);
            // Thirty left as they are, the next one shown again, then nine more left.
            host.RunFrames(40);
            Assert.Equal(before + 49, backend.UnshownFrames);
            var moved = shot("moved.png");
            // The car is 60 pixels wide and its centre moved from x 140 to 260. The new place must
            // be red and the old one black, which shows that the changed frame was drawn and its
            // old pixels cleared.
            Assert.Equal(0xFF0000FFu.ToString("X8"), moved[260, 150].ToString("X8"));
            Assert.Equal(0x000000FFu.ToString("X8"), moved[140, 150].ToString("X8"));
        }, antialiasing);
    }

    /// <summary>
    /// The still boxes and the car are drawn by different routes, one kept in the still layer and
    /// the other over it, so each side of the window is checked by itself for smoothed edges.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Slanted_edges_are_smoothed_only_with_antialiasing_also_where_drawn_over_the_still_layer(bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            for (var i = 0; i < 3; i++)
            {
                var still = TestWindow.AddMesh(scene, $"Still{i}", MeshFactory.Box(new Vector3(1.5f, 1.5f, 1)), new Color(1, 1, 1), new Vector3(-4, -3 + 3 * i, 0));
                // A turn of 0.4 radians keeps the edges off the pixel rows and columns, so they
                // cut through pixels; upright edges could look the same with and without
                // antialiasing.
                still.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
            }
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 2, 1)), new Color(1, 1, 1), new Vector3(2, 0, 0));
            car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
            // The car drives on until it is drawn over the still layer.
            for (var frame = 0; frame < 40; frame++)
            {
                car.Transform.LocalPosition = new Vector3(2 + frame * 0.02f, 0, 0);
                host.RunFrames(1);
            }
            Assert.True(backend.DrewOverStillLayer);
            var picture = shot("slanted.png");
            // Pixels between black and white lie only along the edges, and only where the samples of a pixel differ.
            int Blended(int fromX, int toX)
            {
                var count = 0;
                for (var y = 0; y < picture.Height; y++)
                for (var x = fromX; x < toX; x++)
                {
                    var red = picture[x, y] >> 24;
                    // Unlit white on black leaves the red channel near 0 or 255 except where
                    // samples were blended; the margins leave out values close to either end.
                    if (red is > 16 and < 240) count++;
                }
                return count;
            }
            // The boxes lie within about x 50 to 110 and the car within about 220 to 323, so
            // column 200 parts them. Comparing with the flag also demands that at most 40 blended
            // pixels appear when antialiasing is off.
            Assert.Equal(antialiasing, Blended(0, 200) > 40);
            Assert.Equal(antialiasing, Blended(200, 400) > 40);
        }, antialiasing);
    }

    /// <summary>
    /// Changes both sides of the window, one smaller and one larger, so a picture kept at the old
    /// size would fit neither.
    /// </summary>
    [WindowFact]
    public void A_resized_window_is_drawn_whole_at_its_new_size()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0.1f, 0.1f, 0.15f));
            TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 1, 1)), new Color(0.9f, 0.1f, 0.1f), Vector3.Zero);
            host.RunFrames(3);
            Raylib_cs.Raylib.SetWindowSize(320, 360);
            host.RunFrames(3);
            var kept = shot("resized.png");
            // Checked before the comparison, since two shots of the old size could match each
            // other as well.
            Assert.Equal((320, 360), (kept.Width, kept.Height));
            backend.ForgetScreenPicture();
            kept.AssertSamePixels(shot("whole.png"), "the resized window");
            // The car stays in the middle of the taller view.
            Assert.Equal(0xE6u, kept[160, 180] >> 24);
        });
    }
}
