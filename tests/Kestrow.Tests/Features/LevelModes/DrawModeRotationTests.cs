/*
 * Checks the rotation by its results alone: arenas drawn from the last day, encoded custom
 * positions laid over them by day count, and ArenaAt combining the two. A small separate check
 * covers the distance rule for a path's end.
 */
using System.Numerics;
using System.Text;
using Kestrow.Features.LevelModes.DrawMode;
using Kestrow.Features.LevelModes.DrawMode.Model;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The draw mode's day rotation and its rule for a path's end.</summary>
public sealed class DrawModeRotationTests
{
    private static string Base64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    [Fact]
    public void Every_arena_but_the_last_can_be_drawn_and_the_same_last_day_gives_the_same_day()
    {
        // Covers last days from -1 to 398, enough for each of the arenas 0 to 8 to turn up; arena
        // 9 is reached only through a custom rotation, as the next check shows.
        var drawn = Enumerable.Range(-1, 400).SelectMany(day => new DrawModeRotation(10, 3, day, 0, null).Random).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 9), drawn.Order());
        Assert.Equal(9, new DrawModeRotation(10, 3, 12, 0, Base64("""{"Rotations":[{"Levels":[9]}]}""")).ArenaAt(0));
        Assert.Equal(new DrawModeRotation(10, 3, 41, 0, null).Random, new DrawModeRotation(10, 3, 41, 5, null).Random);
        // With a single arena there is no other choice, so it fills both positions.
        Assert.Equal([0, 0], new DrawModeRotation(1, 2, 7, 0, null).Random);
    }

    [Fact]
    public void The_custom_rotation_of_the_day_count_overrides_its_positions_and_a_broken_one_is_ignored()
    {
        var custom = Base64("""{"Rotations":[{"Levels":[4,7]}]}""");
        var day0 = new DrawModeRotation(10, 3, 12, 0, custom);
        // Two custom entries cover positions 0 and 1, and position 2 falls back to the drawn
        // arena.
        Assert.Equal([4, 7, day0.Random[2]], Enumerable.Range(0, 3).Select(p => day0.ArenaAt(p)!.Value));
        Assert.Empty(new DrawModeRotation(10, 3, 12, 1, custom).Fixed);
        Assert.Empty(DrawModeRotation.Custom("not base64!", 0, 3));
        Assert.Empty(DrawModeRotation.Custom(Base64("{"), 0, 3));
        foreach (var broken in new[] { """{"Rotations":null}""", """{"Rotations":[null]}""", """{"Rotations":[{"Levels":null}]}""", "null" })
            Assert.Empty(DrawModeRotation.Custom(Base64(broken), 0, 3));
        // Arena 12 does not exist among 10, so the position has none.
        Assert.Null(new DrawModeRotation(10, 3, 12, 0, Base64("""{"Rotations":[{"Levels":[12]}]}""")).ArenaAt(0));
        Assert.Null(day0.ArenaAt(3));
    }

    [Theory]
    [InlineData(2.4f, true)]
    [InlineData(2.6f, false)]
    public void A_path_reaches_its_spot_when_it_ends_closer_than_two_and_a_half(float distance, bool ready) =>
        Assert.Equal(ready, DrawModePath.ReachesSpot(new Vector3(distance, 0, 0), Vector3.Zero));
}
