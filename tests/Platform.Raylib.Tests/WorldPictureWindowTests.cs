using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Platform.Raylib.Tests;

/// <summary>The desktop renderer shows its kept world picture again only while nothing in the world changes.</summary>
[Collection(WindowCollection.Name)]
public class WorldPictureWindowTests
{
    private const uint Background = 0x000000FF;
    private const uint Car = 0xFF0000FF;

    [WindowFact]
    public void A_still_world_is_copied_and_a_moved_car_shows_where_it_went()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 2, 2)), new Color(1, 0, 0), new Vector3(-2, 0, 0));

            host.RunFrames(1);
            Assert.False(backend.ReusedWorldPicture);
            host.RunFrames(2);
            Assert.True(backend.ReusedWorldPicture, "a world that did not change was drawn again");
            var still = shot("still.png");

            car.Transform.LocalPosition = new Vector3(2, 0, 0);
            host.RunFrames(1);
            Assert.False(backend.ReusedWorldPicture);
            var moved = shot("moved.png");
            host.RunFrames(2);
            Assert.True(backend.ReusedWorldPicture);
            var settled = shot("settled.png");

            // 30 px a unit across the 400 px screen: the car spans x 110..170 on the left, 230..290 on the right.
            AssertPixels(still, car: 140, empty: 260);
            AssertPixels(moved, car: 260, empty: 140);
            AssertPixels(settled, car: 260, empty: 140);
        });
    }

    [WindowFact]
    public void A_camera_that_moved_and_stopped_shows_the_still_world_from_where_it_now_is()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            var camera = scene.RootObjects[0];
            // The still world has most of the triangles, so it goes into the layer.
            TestWindow.AddMesh(scene, "Fountain", MeshFactory.Cylinder(1, 1, 48), new Color(0, 1, 0), new Vector3(-4, 3, 0));
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 0, 0), new Vector3(-3, -3, 0));
            host.RunFrames(40);
            for (var i = 1; i <= 40; i++)
            {
                car.Transform.LocalPosition = new Vector3(-3 + 0.05f * i, -3, 0);
                host.RunFrames(1);
            }
            Assert.True(backend.DrewOverStillLayer, "the still fountain was not kept in a layer under the moving car");
            // A pan of one frame, as a drag's last move; then the camera stands while the car comes and goes where the
            // fountain stood before the pan, so that spot is drawn again.
            camera.Transform.LocalPosition = new Vector3(2, 0, -10);
            host.RunFrames(1);
            car.Transform.LocalPosition = new Vector3(-3, 3, 0);
            host.RunFrames(1);
            car.Transform.LocalPosition = new Vector3(5, -3, 0);
            host.RunFrames(1);
            var panned = shot("panned.png");

            // The fountain spanned x 50..110 before the pan and spans −10..50 after it; the car left x 35..65.
            Assert.Equal(0x00FF00FFu.ToString("X8"), panned[20, 60].ToString("X8"));
            Assert.Equal(Background.ToString("X8"), panned[58, 60].ToString("X8"));
        });
    }

    [WindowFact]
    public void A_car_moving_over_a_still_lot_is_hidden_behind_a_wall_and_tinted_under_glass()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = LotWithWallAndGlass(host);
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 2, 2)), new Color(1, 0, 0), new Vector3(-3, 0, 0));
            host.RunFrames(40);
            Assert.True(backend.ReusedWorldPicture);

            PngImage? halfway = null;
            for (var i = 1; i <= 40; i++)
            {
                car.Transform.LocalPosition = new Vector3(-3 + 3f * i / 40, 0, 0);
                host.RunFrames(1);
                if (i == 20) halfway = shot("halfway.png");
            }
            Assert.True(backend.DrewOverStillLayer, "a car moving over a still lot drew the whole lot");
            var behindWall = shot("behind-wall.png");
            car.Transform.LocalPosition = new Vector3(3, 0, 0);
            host.RunFrames(1);
            Assert.True(backend.DrewOverStillLayer);
            var underGlass = shot("under-glass.png");

            // Halfway the car spans x −2.5..−0.5, its right end behind the wall, where it was a frame before.
            Assert.Equal(Car.ToString("X8"), halfway![140, 150].ToString("X8"));
            Assert.Equal(0x0000FFFFu.ToString("X8"), halfway[185, 150].ToString("X8"));
            Assert.Equal(0x0000FFFFu.ToString("X8"), behindWall[200, 150].ToString("X8"));
            Assert.Equal(Background.ToString("X8"), behindWall[110, 150].ToString("X8"));
            Assert.Equal(0x00FF00FFu.ToString("X8"), behindWall[80, 60].ToString("X8"));
            var tinted = underGlass[290, 150];
            Assert.Equal(0xFFu, tinted >> 24);
            Assert.InRange((tinted >> 16) & 0xFF, 0x70u, 0x90u);
            Assert.Equal(Background.ToString("X8"), underGlass[110, 150].ToString("X8"));
        });
    }

    [WindowFact]
    public void With_msaa_a_car_over_the_layer_is_drawn_multisampled_only_where_it_reaches_and_shows_what_the_whole_picture_shows()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = LotWithWallAndGlass(host);
            // Turned, so its edges are slanted and smoothed.
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 1.5f, 1)), new Color(1, 0, 0), new Vector3(-3, 0, 0));
            car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
            // A badge far from the car that blinks: the world under it is the layer's alone.
            UiModule.For(host);
            var canvas = UiObjects.CreateCanvas("Canvas", scene);
            canvas.ReferenceResolution = new Vector2(400, 300);
            var badge = UiObjects.Create("Badge", canvas.Transform);
            badge.RectTransform().Place(new Vector2(1, 0), new Vector2(40, 40), new Vector2(-30, 30));
            var image = badge.AddComponent<Image>();
            image.CornerRadius = 20;
            host.RunFrames(40);

            for (var i = 1; i <= 30; i++)
            {
                // Behind the wall and on under the glass.
                car.Transform.LocalPosition = new Vector3(-3 + 4.5f * i / 30, 0, 0);
                image.Color = i % 2 == 0 ? new Color(1, 0.8f, 0, 0.7f) : new Color(0.3f, 0.3f, 1, 0.7f);
                host.RunFrames(1);
                Assert.True(backend.DrewOverStillLayer, $"frame {i} drew the whole lot");
                var drawn = backend.DrawnAreas.Sum(area => (long)area.Width * (long)area.Height);
                // The car's own pixels, a little more than the 60 × 45 px box turned, not the areas it left or the badge's.
                Assert.InRange(backend.MultisampledPixels, 60 * 45, drawn - 40 * 40);
            }
            var kept = shot("kept.png");
            backend.ForgetScreenPicture();
            kept.AssertSamePixels(shot("whole.png"), "a car drawn multisampled over the layer's resolved picture");
            var smoothed = kept.Pixels.Count(pixel => pixel >> 24 is > 0x20 and < 0xE0 && (pixel >> 8 & 0xFFFF) == 0);
            Assert.True(smoothed > 20, $"{smoothed} pixels blend the car's edges with the black ground");
        }, antialiasing: true);
    }

    [WindowFact]
    public void With_msaa_a_turned_car_passing_a_parked_one_and_a_round_pane_are_multisampled_only_within_their_bounds()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Fountain", MeshFactory.Cylinder(1, 1, 48), new Color(0, 1, 0), new Vector3(0, 3, 0));
            TestWindow.AddMesh(scene, "Parked", MeshFactory.Box(new Vector3(2, 1.5f, 1)), new Color(0, 0, 1), new Vector3(0, -1, 0));
            // Turned 30° on screen: its bounding rectangle is twice its own pixels. It passes in front of the parked car.
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(3, 1.2f, 1)), new Color(1, 0, 0), new Vector3(-5, -2.5f, -1.2f));
            car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6);
            // A see-through disc of 16 sides facing the camera, sliding over the fountain: few enough triangles to be drawn over the layer.
            var disc = TestWindow.AddMesh(scene, "Disc", MeshFactory.Cylinder(1.2f, 0.2f, 16), new Color(1, 1, 1, 0.5f), new Vector3(3.5f, 2.5f, -1));
            disc.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            host.RunFrames(40);

            for (var i = 1; i <= 20; i++)
            {
                car.Transform.LocalPosition = new Vector3(-5 + 7f * i / 20, -2.5f + 1.5f * i / 20, -1.2f);
                disc.Transform.LocalPosition = new Vector3(3.5f - 3f * i / 20, 2.5f, -1);
                host.RunFrames(1);
                Assert.True(backend.DrewOverStillLayer, $"frame {i} drew the whole lot");
                // 30 px a unit: the car's own 90 × 36 px and the disc's 72 px across (about 7,300 px) in their bounding
                // rectangles of about 96 × 76 and 72 × 72 px, with their margins about 14,000; the areas drawn hold
                // where they were a frame before as well.
                var drawn = backend.DrawnAreas.Sum(area => (long)area.Width * (long)area.Height);
                Assert.InRange(backend.MultisampledPixels, 90 * 36 + 3600, Math.Min(15_000, drawn - 1));
            }
            AssertAsDrawnWhole(backend, shot, "passed", "a turned car and a round pane drawn multisampled within their bounds");
        }, antialiasing: true);
    }

    [WindowFact]
    public void With_msaa_a_pane_moving_alone_tests_against_the_layers_own_depth_and_a_car_after_it_writes_its_depth_into_a_copy()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = LotWithWallAndGlass(host);
            // A parked car the pane slides behind, and both behind the wall; the pane turned, so its edges are smoothed.
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(2, 1.5f, 1)), new Color(1, 0, 0), new Vector3(-3, -1, 0));
            var pane = TestWindow.AddMesh(scene, "Pane", MeshFactory.Box(new Vector3(1.5f, 1.5f, 0.2f)), new Color(1, 1, 1, 0.6f), new Vector3(-3, 0, 0.2f));
            pane.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
            host.RunFrames(40);

            // The pane writes no depth: it is tested against the layer's own, hidden by the car and the wall.
            SlideOverLayer(backend, host, pane, new Vector3(3, 0, 0), sharedDepth: true);
            AssertAsDrawnWhole(backend, shot, "sliding", "a pane tested against the layer's own depth");
            host.RunFrames(40);

            // The car writes depth over a copy, frame after frame where it was: the layer's depth stays the still lot's.
            SlideOverLayer(backend, host, car, new Vector3(3, 0, 0), sharedDepth: false);
            AssertAsDrawnWhole(backend, shot, "driven", "a car drawn over a copy of the layer's depth");
        }, antialiasing: true);
    }

    [WindowFact]
    public void With_msaa_an_opaque_draw_whose_vertex_colours_are_see_through_is_blended_over_the_layer_as_the_whole_picture_blends_it()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Fountain", MeshFactory.Cylinder(1, 1, 48), new Color(0, 1, 0), new Vector3(0, 3, 0));
            // An opaque material over half see-through vertex colours: the black ground shows through the car.
            var box = MeshFactory.Box(new Vector3(1.5f, 1.5f, 1));
            var tinted = new Mesh("Tinted") { IsClosed = true };
            tinted.SetData(box.Vertices, box.Indices, box.Normals, box.Vertices.Select(_ => new Color(1, 0, 0, 0.5f)).ToList());
            var car = TestWindow.AddMesh(scene, "Car", tinted, new Color(1, 1, 1), new Vector3(-3, -2, 0));
            host.RunFrames(40);
            SlideOverLayer(backend, host, car, new Vector3(3, 0, 0));
            AssertAsDrawnWhole(backend, shot, "kept", "a car of see-through vertex colours over the ground");
        }, antialiasing: true);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_msaa_a_car_passing_the_lots_lines_and_a_parked_car_shows_the_layers_own_samples_under_it_frame_after_frame(bool seeThrough)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Fountain", MeshFactory.Cylinder(1, 1, 48), new Color(0, 1, 0), new Vector3(0, 3, 0));
            // Thin slanted lines behind the car's path, and a parked car it grazes, turned: the layer's pixels along their
            // edges hold samples of two colours and depths, which the car's part takes sample by sample.
            for (var i = 0; i < 5; i++)
            {
                var line = TestWindow.AddMesh(scene, $"Line{i}", MeshFactory.Box(new Vector3(0.15f, 3, 0.1f)), new Color(1, 1, 1), new Vector3(-4 + 2 * i, -1.5f, 0.6f));
                line.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f);
            }
            var parked = TestWindow.AddMesh(scene, "Parked", MeshFactory.Box(new Vector3(1.5f, 1.2f, 1)), new Color(1, 1, 0), new Vector3(1, -2.4f, 0.3f));
            parked.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(1.5f, 1, 1)), seeThrough ? new Color(1, 0, 0, 0.6f) : new Color(1, 0, 0), new Vector3(-5.5f, -1.3f, 0));
            car.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
            host.RunFrames(40);

            // Over the lines, into the parked car's corner, and past it; a car writes its depth into a copy of the
            // layer's, a see-through one tests against the layer's own.
            foreach (var leg in new[] { "lines", "parked", "past" })
            {
                SlideOverLayer(backend, host, car, new Vector3(3.5f, 0, 0), sharedDepth: seeThrough);
                AssertAsDrawnWhole(backend, shot, leg, $"the layer's samples under a car ({leg})");
                host.RunFrames(40);
            }
        }, antialiasing: true);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cars_moving_in_two_corners_are_each_drawn_only_where_they_moved(bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Fountain", MeshFactory.Cylinder(1, 1, 48), new Color(0, 1, 0), new Vector3(0, 3, 0));
            MoveCarsInTwoCorners(host, scene, 0.02f);
            Assert.True(backend.DrewOverStillLayer);
            Assert.True(backend.DrawnAreas.Count >= 2, $"{backend.DrawnAreas.Count} area(s) drawn");
            // Each car once, in its own area: not both cars in every area.
            Assert.Equal(2, backend.WorldDrawCalls);
            var kept = shot("kept.png");
            backend.ForgetScreenPicture();
            kept.AssertSamePixels(shot("whole.png"), "two cars drawn where they moved");
        }, antialiasing);
    }

    [WindowFact]
    public void With_msaa_a_pane_over_two_cars_far_apart_is_drawn_once_over_both_parts_and_tints_each_as_the_whole_picture_does()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
            TestWindow.AddMesh(scene, "Fountain", MeshFactory.Cylinder(1, 1, 48), new Color(0, 1, 0), new Vector3(0, 3, 0));
            // White glass across the foot of the lot, nearer the camera than the cars: it did not change, yet it must
            // be drawn over each car, in two areas far apart.
            TestWindow.AddMesh(scene, "Pane", MeshFactory.Box(new Vector3(12, 1.5f, 0.2f)), new Color(1, 1, 1, 0.5f), new Vector3(0, -3, -1.5f));
            MoveCarsInTwoCorners(host, scene, 0.01f);
            Assert.True(backend.DrewOverStillLayer);
            Assert.True(backend.DrawnAreas.Count >= 2, $"{backend.DrawnAreas.Count} area(s) drawn");
            Assert.Equal(3, backend.DrawsOverStillLayer);
            // The two cars and the pane, each once: not the pane once for each part it reaches.
            Assert.Equal(3, backend.WorldDrawCalls);
            var kept = shot("kept.png");
            backend.ForgetScreenPicture();
            kept.AssertSamePixels(shot("whole.png"), "a pane tinting two cars drawn multisampled in two parts");
        }, antialiasing: true);
    }

    [WindowTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_parked_car_that_drives_off_leaves_the_layer_which_is_drawn_again_only_where_it_stood(bool backgroundChanged, bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = ParkingLot(host);
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(1.5f, 1.5f, 1.5f)), new Color(1, 0, 0), ParkedAt);
            var other = TestWindow.AddMesh(scene, "Other", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 1, 0), new Vector3(4, -3, 0));
            host.RunFrames(40);
            if (backgroundChanged)
            {
                // Where the car stood is mended to the new background, not the one the layer was first cleared to.
                for (var i = 1; i <= 20; i++)
                {
                    other.Transform.LocalPosition = new Vector3(4, -3 + i * 0.02f, 0);
                    host.RunFrames(1);
                }
                scene.RootObjects[0].GetComponent<Camera>()!.BackgroundColor = new Color(0.2f, 0.3f, 0.4f);
                host.RunFrames(40);
            }
            DriveOff(backend, host, shot, car, other, startOff: null);
        }, antialiasing);
    }

    [WindowFact]
    public void A_parked_car_whose_batch_splits_as_it_drives_off_is_mended_out_of_the_layer_not_drawn_whole()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = ParkingLot(host);
            // A car of two parts, drawn as one joined mesh while they keep still.
            var car = scene.CreateObject("Car");
            var joined = car.AddComponent<MeshBatch>();
            car.Transform.LocalPosition = ParkedAt;
            var body = TestWindow.AddMesh(scene, "Body", MeshFactory.Box(new Vector3(1.5f, 1.5f, 1.5f)), new Color(1, 0, 0), Vector3.Zero);
            body.Transform.SetParent(car.Transform, worldPositionStays: false);
            var roof = TestWindow.AddMesh(scene, "Roof", MeshFactory.Box(new Vector3(0.5f, 0.5f, 0.5f)), new Color(1, 0, 0), new Vector3(0, 0, -1));
            roof.Transform.SetParent(car.Transform, worldPositionStays: false);
            var other = TestWindow.AddMesh(scene, "Other", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 1, 0), new Vector3(4, -3, 0));
            host.RunFrames(MeshBatch.SettleFrames + 1);
            Assert.True(joined.IsMerged);
            // The joined car came while the rest stood, so the first layer left it over the layer; a camera that moves
            // and comes back has the layer drawn again once all stands still, now with the car in it.
            var camera = scene.RootObjects[0].Transform;
            camera.LocalPosition += new Vector3(0.5f, 0, 0);
            host.RunFrames(1);
            camera.LocalPosition -= new Vector3(0.5f, 0, 0);
            host.RunFrames(40);

            // The roof rocks as the car starts off: the batch draws its parts one by one from then on.
            DriveOff(backend, host, shot, car, other, startOff: () => roof.Transform.LocalPosition = new Vector3(0.1f, 0, -1));
            Assert.False(joined.IsMerged);
        });
    }

    [WindowFact]
    public void A_car_that_parked_over_the_layer_is_mended_into_it_once_it_has_stood_still()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = ParkingLot(host);
            var parked = TestWindow.AddMesh(scene, "Parked", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 1, 0), new Vector3(3, -3, 0));
            var passing = TestWindow.AddMesh(scene, "Passing", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 0, 0), new Vector3(4.5f, 3, -1));
            host.RunFrames(40);
            // The parked car drives in over the layer and stops.
            for (var i = 1; i <= 40; i++)
            {
                parked.Transform.LocalPosition = new Vector3(3 + i * 0.025f, -3, 0);
                host.RunFrames(1);
            }
            host.RunFrames(40);
            var before = backend.StillLayerDraws;
            // Another car passes over it: the first frame mends the parked car into the layer (one draw there), and from
            // then on only the passing car is drawn over the layer.
            for (var i = 1; i <= 10; i++)
            {
                passing.Transform.LocalPosition = new Vector3(4.5f, 3 - i * 0.6f, -1);
                host.RunFrames(1);
                Assert.True(backend.DrewOverStillLayer);
                if (i > 1) Assert.Equal(1, backend.WorldDrawCalls);
            }
            var after = backend.StillLayerDraws;
            Assert.Equal((before.Whole, before.Repaired + 1), after);
            var kept = shot("kept.png");
            backend.ForgetScreenPicture();
            kept.AssertSamePixels(shot("whole.png"), "a parked car mended into the layer");
        });
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_cars_leaving_far_apart_mend_the_layer_only_where_each_stood_and_a_pane_there_is_blended_once(bool antialiasing)
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = ParkingLot(host);
            var car = MeshFactory.Box(new Vector3(1.5f, 1.5f, 1.5f));
            var left = TestWindow.AddMesh(scene, "Left", car, new Color(1, 0, 0), ParkedAt);
            var right = TestWindow.AddMesh(scene, "Right", car, new Color(1, 0, 0), new Vector3(4, -2, -0.5f));
            TestWindow.AddMesh(scene, "Between", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 0, 1), new Vector3(0.5f, -2, 0));
            // White glass over both cars' places and all between them, nearer the camera.
            TestWindow.AddMesh(scene, "Pane", MeshFactory.Box(new Vector3(11, 2, 0.2f)), new Color(1, 1, 1, 0.5f), new Vector3(0, -2.5f, -1.5f));
            var other = TestWindow.AddMesh(scene, "Other", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 1, 0), new Vector3(-5.5f, 1, 0));
            for (var i = 1; i <= 40; i++)
            {
                other.Transform.LocalPosition = new Vector3(-5.5f, 1 + i * 0.02f, 0);
                host.RunFrames(1);
            }
            Assert.True(backend.DrewOverStillLayer);
            var before = backend.StillLayerDraws;

            // Both cars leave for the top in one frame, clear of the pane.
            left.Transform.LocalPosition = new Vector3(-3, 3.5f, -0.5f);
            right.Transform.LocalPosition = new Vector3(4, 3.5f, -0.5f);
            host.RunFrames(1);

            Assert.Equal((before.Whole, before.Repaired + 1), backend.StillLayerDraws);
            var draws = backend.WorldDrawCalls;
            var mended = shot("mended.png");
            backend.ForgetScreenPicture();
            mended.AssertSamePixels(shot("whole.png"), "two places mended apart under a pane");
            // Without MSAA the two places are mended apart: the kerb and the pane into the left one, the pane into the
            // right one, and the car between them not at all; then the two cars over the layer where they now are.
            if (!antialiasing) Assert.Equal(5, draws);
        }, antialiasing);
    }

    [WindowFact]
    public void A_see_through_pane_stays_in_the_layer_until_a_moving_car_reaches_it_and_then_tints_the_car()
    {
        TestWindow.Run(400, 300, (backend, host, shot) =>
        {
            var scene = ParkingLot(host);
            // Panes of white glass nearer the camera than the car: one far up to the right, one over the car's way.
            var pane = MeshFactory.Box(new Vector3(1.5f, 1.5f, 0.2f));
            TestWindow.AddMesh(scene, "Far pane", pane, new Color(1, 1, 1, 0.5f), new Vector3(5, 3, -1.5f));
            TestWindow.AddMesh(scene, "Near pane", pane, new Color(1, 1, 1, 0.5f), new Vector3(3, -3, -1.5f));
            var car = TestWindow.AddMesh(scene, "Car", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 0, 0), new Vector3(-1, -3, 0));
            host.RunFrames(40);

            void Drive(float from, float step, int frames)
            {
                for (var i = 1; i <= frames; i++)
                {
                    car.Transform.LocalPosition = new Vector3(from + i * step, -3, 0);
                    host.RunFrames(1);
                }
            }
            void AssertAsDrawnWhole(string name, string because)
            {
                var kept = shot(name + ".png");
                backend.ForgetScreenPicture();
                kept.AssertSamePixels(shot(name + "-whole.png"), because);
            }

            // Far from both panes only the car is drawn over the layer; once it reaches the near pane, that pane too.
            Drive(-1, 0.05f, 10);
            Assert.Equal(1, backend.DrawsOverStillLayer);
            AssertAsDrawnWhole("away", "a car moving away from the panes kept in the layer");
            // The forgotten picture is drawn whole again until the world has stood still long enough for a layer.
            host.RunFrames(40);
            Drive(-0.5f, 0.175f, 20);
            Assert.Equal(2, backend.DrawsOverStillLayer);
            AssertAsDrawnWhole("under", "a car under a pane taken out of the layer");
        });
    }

    private static readonly Vector3 ParkedAt = new(-3, -2, -0.5f);

    /// <summary>
    /// Adds a red car in the lower left corner and a blue one in the lower right, lets the world stand still, then moves
    /// the left one up and the right one down by <paramref name="step"/> a frame for 40 frames.
    /// </summary>
    private static void MoveCarsInTwoCorners(GameHost host, Platform.Scene.Scene scene, float step)
    {
        var left = TestWindow.AddMesh(scene, "Left", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(1, 0, 0), new Vector3(-5, -3, 0));
        var right = TestWindow.AddMesh(scene, "Right", MeshFactory.Box(new Vector3(1, 1, 1)), new Color(0, 0, 1), new Vector3(5, -3, 0));
        host.RunFrames(40);
        for (var i = 1; i <= 40; i++)
        {
            left.Transform.LocalPosition = new Vector3(-5, -3 + i * step, 0);
            right.Transform.LocalPosition = new Vector3(5, -3 - i * step, 0);
            host.RunFrames(1);
        }
    }

    /// <summary>
    /// Nearer the camera (smaller z) than a car at z 0: a wall around x 0 and white glass around x 3; a still fountain,
    /// which has most of the triangles.
    /// </summary>
    private static Platform.Scene.Scene LotWithWallAndGlass(GameHost host)
    {
        var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
        TestWindow.AddMesh(scene, "Wall", MeshFactory.Box(new Vector3(2, 2, 1)), new Color(0, 0, 1), new Vector3(0, 0, -2));
        TestWindow.AddMesh(scene, "Glass", MeshFactory.Box(new Vector3(2, 2, 0.2f)), new Color(1, 1, 1, 0.5f), new Vector3(3, 0, -1));
        TestWindow.AddMesh(scene, "Fountain", MeshFactory.Cylinder(1, 1, 48), new Color(0, 1, 0), new Vector3(-4, 3, 0));
        return scene;
    }

    /// <summary>A still fountain with most of the triangles, and a kerb the corner of a car parked at <see cref="ParkedAt"/> covers.</summary>
    private static Platform.Scene.Scene ParkingLot(GameHost host)
    {
        var scene = TestWindow.SceneWithCamera(host, new Color(0, 0, 0));
        TestWindow.AddMesh(scene, "Fountain", MeshFactory.Cylinder(1, 1, 48), new Color(0, 1, 0), new Vector3(0, 3, 0));
        TestWindow.AddMesh(scene, "Kerb", MeshFactory.Box(new Vector3(3, 0.5f, 0.5f)), new Color(0, 0, 1), new Vector3(-3, -2, 0.5f));
        return scene;
    }

    /// <summary>
    /// The other car drives for a while, so the layer holds the parked one; then the parked one drives off to the left.
    /// The layer is mended once, not drawn whole, and the kept picture shows what drawing the screen whole shows.
    /// </summary>
    private static void DriveOff(RaylibBackend backend, GameHost host, Func<string, PngImage> shot, SceneObject car, SceneObject other, Action? startOff)
    {
        for (var i = 1; i <= 40; i++)
        {
            other.Transform.LocalPosition = new Vector3(4, -3 + i * 0.02f, 0);
            host.RunFrames(1);
        }
        Assert.True(backend.DrewOverStillLayer);
        var before = backend.StillLayerDraws;

        startOff?.Invoke();
        for (var i = 1; i <= 5; i++)
        {
            car.Transform.LocalPosition = ParkedAt - new Vector3(i * 0.4f, 0, 0);
            host.RunFrames(1);
        }

        var after = backend.StillLayerDraws;
        Assert.True(backend.DrewOverStillLayer);
        Assert.Equal(before.Whole, after.Whole);
        Assert.Equal(before.Repaired + 1, after.Repaired);
        // The kerb where the car stood (about x 114, y 207), and the car itself far to the left.
        var mended = shot("mended.png");
        Assert.Equal(0x0000FFFFu.ToString("X8"), mended[114, 207].ToString("X8"));
        Assert.Equal(Car.ToString("X8"), mended[40, 210].ToString("X8"));
        backend.ForgetScreenPicture();
        mended.AssertSamePixels(shot("whole.png"), "a car driven off its mended layer");
    }

    /// <summary>
    /// Moves <paramref name="moved"/> by <paramref name="by"/> in 20 frames, each drawn over the still layer; with
    /// <paramref name="sharedDepth"/>, each over the layer's own depth (true) or a copy of it (false).
    /// </summary>
    private static void SlideOverLayer(RaylibBackend backend, GameHost host, SceneObject moved, Vector3 by, bool? sharedDepth = null)
    {
        var from = moved.Transform.LocalPosition;
        for (var i = 1; i <= 20; i++)
        {
            moved.Transform.LocalPosition = from + by * i / 20;
            host.RunFrames(1);
            Assert.True(backend.DrewOverStillLayer, $"frame {i} drew the whole lot");
            if (sharedDepth is { } shared) Assert.True(shared == backend.SharedLayerDepth, $"frame {i}: the layer's own depth shared: {backend.SharedLayerDepth}");
        }
    }

    /// <summary>The kept picture, as <paramref name="name"/>, against the screen drawn whole.</summary>
    private static void AssertAsDrawnWhole(RaylibBackend backend, Func<string, PngImage> shot, string name, string because)
    {
        var kept = shot(name + ".png");
        backend.ForgetScreenPicture();
        kept.AssertSamePixels(shot(name + "-whole.png"), because);
    }

    private static void AssertPixels(PngImage image, int car, int empty)
    {
        Assert.Equal(Car.ToString("X8"), image[car, 150].ToString("X8"));
        Assert.Equal(Background.ToString("X8"), image[empty, 150].ToString("X8"));
    }
}

