/*
 * Checks level generation from the single placement rules up to the tool screen. The tests of
 * LevelBuilderModel work on a plain int grid indexed by x then y, where positive ids are cars and
 * the constants Empty, Lane and Wall mark the rest. Seeded random streams make each lot
 * repeatable, so a failure message needs only its seed. Later tests turn the grids into level data
 * for the validator and solver, into pictures and PNG files, and into slots of an atlas.
 */
using Kestrow.App.Randomness;
using Kestrow.Debug;
using Kestrow.Debug.Generator;
using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Platform.Mathematics;
using Color = Platform.UI.Color;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Solver.Model;

namespace Kestrow.Tests.Debug;

public class LevelGeneratorTests
{
    private static readonly LevelShape[] Cars = LevelBuilder.CarFootprints;

    /// <summary>A random stream that remembers the ranges it was asked for.</summary>
    private sealed class RecordingRandom(int seed) : RandomService(seed)
    {
        /// <summary>
        /// Kept in call order, so the first entry is the first draw a build makes.
        /// </summary>
        public List<(int Min, int Max)> Ranges { get; } = new();

        public override int Int(int minValue, int maxValue)
        {
            Ranges.Add((minValue, maxValue));
            return base.Int(minValue, maxValue);
        }
    }

    /// <summary>
    /// 0.4 inverts to 2.5, which goes to the even 2, and 0.3 inverts to 3.33, which gives 3. The
    /// ends leave the plain inverse: a chance of 2 gives 1, although 0.5 would round to 0, and a
    /// chance of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.4f, 2)]
    [InlineData(0.3f, 3)]
    [InlineData(2f, 1)]
    [InlineData(0f, 0)]
    public void The_upper_count_of_a_chance_rounds_its_inverse_half_to_even(float chance, int expected) =>
        Assert.Equal(expected, LevelBuilderModel.GetUpperCount(chance));

    [Fact]
    public void The_car_count_is_drawn_between_the_two_counts_whichever_is_larger()
    {
        var random = new RecordingRandom(3);
        new LevelBuilderModel(Cars).BuildLevel(new Vector2Int(32, 32), 1, 10, 4, 3, 0.5f, 0.5f, random);
        // The counts go in as 10 and then 4, yet the range must start at the smaller one. Its end
        // is 11, one past the larger, because the upper bound of a draw is exclusive.
        Assert.Equal((4, 11), random.Ranges[0]);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_tool_screen_keeps_its_picture_and_every_button_inside_a_tall_and_a_wide_window(int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-generator-");
        try
        {
            using var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, ScreenWidth = width, ScreenHeight = height });
            app.RunFrames(1);
            var view = LevelGeneratorView.Open(app.Host.Scenes.ActiveScene, folder.FullName);
            app.RunFrames(2);
            WindowPictures.AssertInside<Platform.UI.Button>(app, view.SceneObject, width, height);
            WindowPictures.AssertInside<LevelPictureGraphic>(app, view.SceneObject, width, height);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_tool_without_footprints_refuses_to_start()
    {
        // Both the model and the tool built on it check for an empty list on construction, with
        // the same message, so neither can reach a draw with no shape to pick.
        Assert.Equal("Declare at least one shape", Assert.Throws<ArgumentException>(() => new LevelBuilderModel([])).Message);
        var atlas = new LevelAtlas(new Vector2Int(32, 32), new Vector2Int(64, 64));
        Assert.Equal("Declare at least one shape", Assert.Throws<ArgumentException>(() => new LevelBuilder([], new RandomService(1), atlas)).Message);
    }

    [Fact]
    public void The_tool_starts_at_padding_1_counts_3_variety_3_and_even_chances_and_draws_again_on_a_count_change()
    {
        var builder = new LevelBuilder(Cars.Select(s => new Vector2Int(s.Width, s.Height)).ToArray(), new RandomService(5),
            new LevelAtlas(new Vector2Int(32, 32), new Vector2Int(64, 64)));
        Assert.Equal((1, 3, 3, 3), (builder.Padding.Value, builder.MinCount.Value, builder.MaxCount.Value, builder.ShapeVariety.Value));
        Assert.Equal((0.5f, 0.5f), (builder.ChanceToRotate.Value, builder.ChanceToShift.Value));
        Assert.Equal("Level 1", builder.LevelLabel);
        Assert.Equal("50.0 %", builder.ChanceToShift.Text);

        // A redraw is told by the identity of the grid object: a new MaxCount must replace it,
        // while a new ChanceToRotate must leave the very same grid in place.
        var first = builder.CurrentGrid;
        builder.MaxCount.Value = 8;
        Assert.NotSame(first, builder.CurrentGrid);
        var second = builder.CurrentGrid;
        builder.ChanceToRotate.Value = 1;
        Assert.Same(second, builder.CurrentGrid);
        builder.Keep();
        Assert.Equal("Level 2", builder.LevelLabel);
    }

    /// <summary>
    /// The small grids are asked for as many as 40 cars, far more than they can hold, so placement
    /// is also tested where most places are taken.
    /// </summary>
    [Theory]
    [InlineData(32, 32, 1, 0.5f, 0.5f)]
    [InlineData(32, 32, 2, 1f, 1f)]
    [InlineData(32, 32, 1, 0f, 1f)]
    [InlineData(12, 14, 1, 0.5f, 1f)]
    [InlineData(10, 10, 1, 1f, 0f)]
    public void Generated_cars_never_overlap_and_leave_in_the_reverse_order_of_placement(int width, int height, int padding, float rotate, float shift)
    {
        var model = new LevelBuilderModel(Cars);
        for (var seed = 0; seed < 40; seed++)
        {
            var grid = model.BuildLevel(new Vector2Int(width, height), padding, 3, 40, 3, rotate, shift, new RandomService(seed));
            // Ids are expected to run from 1 to the count without a gap, since the loop asks for
            // the rectangle of each.
            var count = LevelBuilderModel.CarCount(grid);
            for (var id = 1; id <= count; id++)
            {
                // Each car is one unbroken footprint: an overwritten car would have lost cells or broken its rectangle.
                var rect = LevelBuilderModel.CarRect(grid, id);
                // A null rectangle fails here too. The size may match a footprint either way
                // round, because cars can be turned.
                Assert.True(rect is { } r && Cars.Any(c => (c.Width, c.Height) == (r.width, r.height) || (c.Height, c.Width) == (r.width, r.height)),
                    $"seed {seed}: car {id} is {rect}");
                // With a padding of 1 on a 10 x 10 grid, cars may only use cells 1 to 8 on both
                // axes.
                Assert.True(rect!.Value.x >= padding && rect.Value.y >= padding && rect.Value.x + rect.Value.width <= width - padding && rect.Value.y + rect.Value.height <= height - padding,
                    $"seed {seed}: car {id} at {rect} is inside the padding");
            }
            // A car is placed with its lane free of the cars before it, so the last one placed can
            // leave first; this walks the ids down from the highest.
            Assert.True(LevelBuilderModel.IsSolvableInReverseOrder(grid), $"seed {seed} is not solvable in reverse placement order");
        }
    }

    [Fact]
    public void Every_generated_lot_becomes_a_sound_level_that_the_solver_solves()
    {
        var model = new LevelBuilderModel(Cars);
        for (var seed = 0; seed < 12; seed++)
        {
            // One stream serves both the lot and its conversion to level data, so the seed alone
            // fixes the whole level.
            var random = new RandomService(seed);
            var grid = model.BuildLevel(new Vector2Int(12, 14), 1, 5, 12, 3, 0.5f, 0.5f, random);
            var level = GeneratedLevels.ToLevelData(grid, $"Generated {seed}", random);
            Assert.Empty(LevelDataValidator.FindProblems(level));
            Assert.Equal(LevelBuilderModel.CarCount(grid), level.CarData.Length);
            // The solver looks for its own way out, so this also checks the conversion: a car
            // turned or moved wrongly in the level data could leave the lot unsolvable.
            Assert.True(new LevelSolver(level).FindAny().IsSolved, $"seed {seed} has no solution");
        }
    }

    [Fact]
    public void A_lane_blocked_only_at_the_last_cell_of_its_row_does_not_count_as_free()
    {
        var grid = new int[10, 10];
        // This shape stands two columns wide and three rows tall, so at (3, 2) it covers x 3 to 4
        // and y 2 to 4. Its lanes are the cells of those columns below and above it.
        var standing = new LevelShape(3, 2);
        grid[3, 0] = 7;
        Assert.True(LevelBuilderModel.DoesShapeFit(new Vector2Int(3, 2), standing, grid, 1, new RandomService(1)).Fits);
        // The way down is blocked; the way up is blocked only at the grid's last row.
        grid[3, 9] = 8;
        Assert.False(LevelBuilderModel.DoesShapeFit(new Vector2Int(3, 2), standing, grid, 1, new RandomService(1)).Fits);
        grid[3, 9] = LevelBuilderModel.Empty;
        var fit = LevelBuilderModel.DoesShapeFit(new Vector2Int(3, 2), standing, grid, 1, new RandomService(1));
        // The 7 at (3, 0) still shuts the way down, so this fit rests on the way up alone.
        Assert.Equal((true, true), fit);
    }

    [Fact]
    public void A_shift_up_and_right_is_tested_at_its_own_place_and_never_covers_an_earlier_car()
    {
        var grid = new int[10, 10];
        // Up from (1, 1) and right from it both fit; only the diagonal place would cover (3, 4).
        grid[3, 4] = 1;
        // At (1, 1) the shape covers x 1 to 2 and y 1 to 3. A step up reaches row 4 but not column
        // 3, a step right reaches column 3 but not row 4, and only both together touch (3, 4).
        // Testing the two steps apart would therefore miss the clash.
        Assert.True(LevelBuilderModel.PlaceShape(2, 1, grid, new LevelShape(3, 2), 1, new RandomService(1)));
        Assert.Equal(1, grid[3, 4]);
        Assert.NotNull(LevelBuilderModel.CarRect(grid, 2));
        // All 3 x 2 cells must carry the new id, so the car lost none of them to a neighbour.
        Assert.Equal(6, grid.Cast<int>().Count(c => c == 2));
    }

    [Fact]
    public void The_second_model_places_a_car_whose_lanes_are_both_blocked_and_draws_its_lane_way()
    {
        // Column 0 and 1 are shut above and below every place, so no lane is free anywhere along them.
        var grid = new int[4, 8];
        for (var x = 0; x < 4; x++) grid[x, 0] = grid[x, 7] = 9;
        var standing = new LevelShape(3, 2);
        // The refused attempt gets a clone, so the next call starts from the same walls whatever
        // this one wrote.
        Assert.False(LevelBuilderModel.PlaceShape(1, 1, (int[,])grid.Clone(), standing, 0, new RandomService(1)));

        // With directionAtInsertion the free lane is no longer a condition, and the same place
        // that was just refused is accepted.
        Assert.True(LevelBuilderModel.PlaceShape(1, 1, grid, standing, 0, new RandomService(1), directionAtInsertion: true));
        Assert.Equal(new RectInt(1, 1, 2, 3), LevelBuilderModel.CarRect(grid, 1));

        // Both counts ask for 8 cars, but the range allows fewer, as a lot may run out of room.
        var lot = new LevelBuilderModelV2(Cars).BuildLevel(LevelBuilder.ToolGridSize, 1, 8, 8, 3, 0.5f, 0.5f, new RandomService(3));
        Assert.InRange(LevelBuilderModel.CarCount(lot), 1, 8);
    }

    [Fact]
    public void A_second_model_shape_keeps_its_bounds_and_orientation_through_turns_and_moves_and_the_grid_follows_it()
    {
        var shape = new Shape(4, new Vector2Int(3, 2));
        Assert.Equal((0, 0, 3, 2, 0), (shape.MinX, shape.MinY, shape.MaxX, shape.MaxY, shape.Orientation));
        shape.Rotate();
        var grid = new GridModel(new Vector2Int(5, 5));
        grid.Add(shape);
        grid.Move(shape, new Vector2Int(3, 1));
        // The maxima are exclusive: turned to 2 x 3 and moved to (3, 1), the shape ends at (5, 4).
        // Its cells come row by row, with x running fastest.
        Assert.Equal((3, 1, 5, 4, 1), (shape.MinX, shape.MinY, shape.MaxX, shape.MaxY, shape.Orientation));
        Assert.Equal([new Vector2Int(3, 1), new Vector2Int(4, 1), new Vector2Int(3, 2)], shape.GetCells().Take(3));
        // Six occupied cells prove that the move freed the old place; had it not, the two
        // footprints, which do not overlap, would add up to twelve.
        Assert.Equal(6, grid.Occupancy.Cast<bool>().Count(c => c));
        grid.Remove(shape);
        Assert.DoesNotContain(true, grid.Occupancy.Cast<bool>());
    }

    [Fact]
    public void Walls_ring_the_cars_but_spare_their_lanes_and_an_empty_grid_gets_none()
    {
        var empty = new int[8, 8];
        LevelBuilderModel.FillWalls(empty, new RandomService(1));
        Assert.All(empty.Cast<int>(), c => Assert.Equal(0, c));
        var picture = LevelPicture.Draw(empty, Color.White, Color.White);
        for (var x = 0; x < 8; x++)
            for (var y = 0; y < 8; y++) Assert.Equal(Color.Black, picture[x, y]);

        var grid = new int[8, 8];
        // The car covers x 3 to 4 and y 3 to 5 and leaves upwards, so its lane runs from row 6 to
        // the edge. The wall cells checked below are a corner of the ring and a cell right beside
        // the lane.
        LevelBuilderModel.InsertShape(1, new Vector2Int(3, 3), new LevelShape(3, 2), grid, forward: true);
        LevelBuilderModel.FillWalls(grid, new RandomService(1));
        Assert.Equal(LevelBuilderModel.Lane, grid[3, 6]);
        Assert.Equal(LevelBuilderModel.Lane, grid[4, 7]);
        Assert.Equal(LevelBuilderModel.Wall, grid[2, 2]);
        Assert.Equal(LevelBuilderModel.Wall, grid[5, 6]);
    }

    [Fact]
    public void Car_colours_run_from_the_start_colour_to_the_end_colour_by_id()
    {
        var start = new Color(0, 0, 0.8f);
        var end = new Color(1, 1, 0);
        // Id 3 is left out on purpose of the scale: the blend is the id over the highest id, so
        // car 1 gets 1/4 and car 4 the full end colour, while the wall stays white.
        var grid = new int[4, 1] { { 1 }, { 2 }, { 4 }, { LevelBuilderModel.Wall } };
        var picture = LevelPicture.Draw(grid, start, end);
        Assert.Equal(end, picture[2, 0]);
        Assert.Equal(Color.Lerp(start, end, 0.25f), picture[0, 0]);
        Assert.Equal(Color.White, picture[3, 0]);

        var path = Path.Combine(Directory.CreateTempSubdirectory("kestrow-atlas-").FullName, "level.png");
        File.WriteAllBytes(path, picture.ToPng());
        var read = PngImage.Read(path);
        Assert.Equal((4, 1), (read.Width, read.Height));
        // The end colour (1, 1, 0) reads back with its blue as the 00 byte just above the alpha
        // byte.
        Assert.Equal(0xFFFF00FFu, read[2, 0]);
        var damaged = File.ReadAllBytes(path);
        // The height sits in bytes 20 to 23, after 8 bytes of signature, 8 of chunk length and
        // type and 4 of width. The header's checksum and the pixel data still belong to one row,
        // so the reader must refuse the file.
        damaged[23] ^= 0x40; // the header's height: 65 rows where 1 was written
        File.WriteAllBytes(path, damaged);
        Assert.Throws<InvalidDataException>(() => PngImage.Read(path));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void The_atlas_fills_its_slots_from_the_top_left_and_keeps_nothing_once_full()
    {
        // Slots of 2 x 2 in a 4 x 4 picture make four places.
        var atlas = new LevelAtlas(new Vector2Int(2, 2), new Vector2Int(4, 4));
        Assert.Equal((0, 4), (atlas.LevelNumber, atlas.SlotCount));
        var level = new LevelPicture(2, 2) { [0, 0] = Color.White };
        Assert.True(atlas.WriteTexture(level));
        // Slot 0 is the top-left one: its origin is (0, 2).
        Assert.Equal(Color.White, atlas.Picture[0, 2]);
        for (var i = 0; i < 3; i++) atlas.WriteTexture(level);
        Assert.True(atlas.IsFull);
        Assert.False(atlas.WriteTexture(new LevelPicture(2, 2) { [1, 1] = Color.White }));
        // An atlas opened on an existing picture finds its used slots from the pixels. One white
        // pixel per slot is enough to count as used, and a result equal to the slot count means
        // that none is free.
        Assert.Equal(4, new LevelAtlas(new Vector2Int(2, 2), atlas.Picture).FindFirstEmptyLevel());

        // Near-black pixels of 0.05 with no alpha still count as empty, so the first slot stays
        // the next to fill.
        var dim = new LevelPicture(4, 4);
        for (var x = 0; x < 4; x++)
            for (var y = 0; y < 4; y++) dim[x, y] = new Color(0.05f, 0.05f, 0.05f, 0);
        Assert.Equal(0, new LevelAtlas(new Vector2Int(2, 2), dim).LevelNumber);
    }
}
