/*
 * Checks the draw mode's daily entry window, the texts and event parameters built from its level
 * numbers, and the arenas that ship as assets. The window cases pass fixed local times through
 * DrawModeButton and compare the resulting state. The arena cases load the shipped configuration,
 * ask each arena for its own list of problems and then search a grid for a way from car to spot. A
 * small arena built by hand shows that the problem list does report unsound data.
 */
using System.Numerics;
using Kestrow.Features.LevelModes;
using Kestrow.Features.LevelModes.DrawMode;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Features.LevelModes.DrawMode.Systems;
using Kestrow.Features.LevelModes.DrawMode.Views;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Tests.Harness;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The draw mode's entry window, its end events and the shipped arenas.</summary>
public sealed class DrawModeRulesTests
{
    private sealed class Config : IDrawGameConfig
    {
        public AssetReference[] DrawGameLevels { get; init; } = [];
        public bool DrawGameActive { get; init; } = true;
        public int DrawGameStartLevel { get; init; } = 4;
        public int DrawGameHour { get; init; } = 18;
        public int DrawGameDuration { get; init; } = 4;
        public int DrawGameLevelsPerRotation { get; init; } = 3;
        public int DrawGameCoinsMin { get; init; }
        public int DrawGameCoinsMax { get; init; }
        public int DrawGameCoinsCollect { get; init; }
        public DrawGameCustomRotations DrawGameCustomRotations { get; init; } = new();
        public string DrawCustomRotationsString { get; init; } = "";
    }

    /// <summary>
    /// The window runs from 18:00 to 22:00, so 17:30 is half an hour early, 21:00 leaves an hour
    /// and 23:00 has missed it. A seen count of 3 reaches the limit of 3 and closes the entry even
    /// within the hours. Level 2 is inside the window, yet it neither opens nor names a popup, as
    /// the entry is not shown at that level.
    /// </summary>
    [Theory]
    [InlineData(17, 30, 0, 10, true, false, "00:30", false, DrawModeTemplates.SoonPopup)]
    [InlineData(21, 0, 0, 10, false, true, "01:00", true, null)]
    [InlineData(23, 0, 0, 10, false, false, "00:00", false, DrawModeTemplates.TomorrowPopup)]
    [InlineData(21, 0, 3, 10, false, false, "01:00", false, DrawModeTemplates.FinishedPopup)]
    [InlineData(21, 0, 0, 2, false, true, "01:00", false, null)]
    public void The_entry_counts_down_to_its_window_opens_inside_it_and_tells_why_not_outside(int hour, int minute, int seen, int level,
        bool cooldown, bool inWindow, string text, bool opens, string? popup)
    {
        var created = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);
        var (start, end) = DrawModeButton.Window(created, 18, 4);
        var state = DrawModeButton.Evaluate(created.Date.AddHours(hour).AddMinutes(minute), start, end, seen, 3, level, new Config());
        Assert.Equal(cooldown, state.BeforeWindow);
        Assert.Equal(inWindow, state.InWindow);
        Assert.Equal(seen >= 3, state.DayDone);
        Assert.Equal(text, DrawModeButton.Format(state.Countdown));
        Assert.Equal(opens, state.CanOpen);
        Assert.Equal(popup, state.Popup);
        Assert.Equal(level >= 3, state.Shown);
    }

    [Fact]
    public void An_arena_end_carries_its_number_twice_the_standard_level_once_more_and_the_draw_progression()
    {
        // Index 4 becomes number 5 in "level" and "level_id" and 6 in the second "level".
        // Comparing the whole list fixes the order too, which matters while one name occurs twice.
        var parameters = DrawModeTrackingExtension.EndParameters(4, "fail");
        Assert.Equal(["level=5", "level_id=5", "level=6", "result=fail", "progression=draw_game"], parameters.Select(p => p.Name + "=" + p.Value));
        Assert.Equal("Level 2/3", DrawGameUiView.LevelText(1, 3));
    }

    [Fact]
    public void Every_shipped_arena_is_sound_and_each_car_can_reach_its_spot_round_the_obstacles()
    {
        var store = new AssetStore(AppHarness.AssetsFolder());
        var config = store.Load<ScriptableDrawGameConfig>(DrawGameConfigSystem.ConfigName);
        Assert.Equal(10, config.DrawGameLevels.Length);
        Assert.Equal(3, config.DrawGameLevelsPerRotation);
        Assert.NotEmpty(DrawModeRotation.Custom(config.DrawCustomRotationsString, 0, 3));
        foreach (var reference in config.DrawGameLevels)
        {
            var arena = store.Load<DrawArenaData>(reference.Key);
            Assert.Empty(arena.Problems());
            Assert.True(arena.Colors.Length >= arena.Pairs.Length, reference.Key + " has a colour per pair");
            for (var i = 0; i < arena.Pairs.Length; i++)
                Assert.True(Reachable(arena, arena.Pairs[i].Car.Position, arena.Pairs[i].Spot.Position), $"{reference.Key}: car {i} cannot reach its spot");
        }
    }

    [Fact]
    public void An_arena_whose_car_starts_in_a_wall_or_off_the_ground_is_unsound()
    {
        var arena = new DrawArenaData
        {
            Pairs = [new DrawArenaPair { Car = new DrawArenaPose { X = 0, Z = 0 }, Spot = new DrawArenaPose { X = 0, Z = 12 } }],
            Obstacles = [new DrawArenaBox { X = 0.5f, Z = 0, Width = 1, Depth = 1 }],
        };
        // The car at the origin is on the ground, so it is the spot at Z 12 that puts the pair off
        // it. The list is compared in order, ground before obstacles.
        Assert.Equal(["pair 0 lies off the ground", "car 0 starts on an obstacle"], arena.Problems());
        Assert.Equal(["no car"], new DrawArenaData().Problems());
    }

    /// <summary>A search over the ground in steps of 0.25 for a way a car's width wide that touches no obstacle.</summary>
    private static bool Reachable(DrawArenaData arena, Vector2 from, Vector2 to)
    {
        const float step = 0.25f;
        var half = DrawArenaData.GroundHalfSize;
        // Keeps half a car's width plus 0.05 clear around the car's centre. The vector's Y holds
        // the arena's Z.
        bool Free(Vector2 p) => arena.Obstacles.All(o => !o.Box.Touches(p, CarParkingSpotView.CarWidth / 2 + 0.05f));
        var seen = new HashSet<(int, int)>();
        var queue = new Queue<(int X, int Z)>();
        (int, int) Cell(Vector2 p) => ((int)MathF.Round(p.X / step), (int)MathF.Round(p.Y / step));
        queue.Enqueue(Cell(from));
        seen.Add(Cell(from));
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            var point = new Vector2(x * step, z * step);
            // A spot need not lie on a grid point. Its nearest cell is at most 0.125 away on each
            // axis, about 0.18 in all, so that cell still counts as arrival.
            if (Vector2.Distance(point, to) <= step) return true;
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, z + dz);
                var p = new Vector2(next.Item1 * step, next.Item2 * step);
                // The visited mark comes last, so a cell enters the set only when it is within the
                // ground and free, and it is queued once. The ground limits also end the search
                // when there is no way through.
                if (MathF.Abs(p.X) > half.X || MathF.Abs(p.Y) > half.Y || !Free(p) || !seen.Add(next)) continue;
                queue.Enqueue(next);
            }
        }
        return false;
    }
}
