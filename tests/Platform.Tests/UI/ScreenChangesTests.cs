/*
 * Checks how ScreenChanges gathers changed areas into a short list of whole-pixel rectangles.
 * Reset sets the screen size and empties the list; each Add may then append, join, cut or drop an
 * area.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class ScreenChangesTests
{
    private static ScreenChanges On(float width, float height)
    {
        var changes = new ScreenChanges();
        changes.Reset(new Vector2(width, height));
        return changes;
    }

    [Fact]
    public void Areas_are_grown_to_whole_pixels_cut_to_the_screen_and_joined_where_they_overlap()
    {
        var changes = On(100, 100);
        changes.Add(new RectF(10.5f, 10.5f, 5, 5));
        // 10.5..15.5 grows to whole pixels 10..16, then by a margin of 2 on each side to 8..18.
        Assert.Equal([new RectF(8, 8, 10, 10)], changes.Rects);

        changes.Add(new RectF(95, -5, 20, 10));
        Assert.Equal(new RectF(93, 0, 7, 7), changes.Rects[^1]);

        // Touching the first one's margin: joined into one.
        changes.Add(new RectF(18, 18, 4, 4));
        Assert.Equal(2, changes.Rects.Count);
        Assert.Contains(new RectF(8, 8, 16, 16), changes.Rects);

        // An area without width and one wholly off the screen add nothing.
        changes.Add(new RectF(50, 50, 0, 10));
        changes.Add(new RectF(200, 200, 10, 10));
        Assert.Equal(2, changes.Rects.Count);
        Assert.False(changes.IsEmpty);
    }

    [Fact]
    public void Past_the_most_rectangles_the_two_nearest_are_joined_and_a_join_takes_in_what_it_reaches()
    {
        var changes = On(1000, 1000);
        changes.Add(new RectF(10, 10, 10, 10));
        changes.Add(new RectF(900, 10, 10, 10));
        changes.Add(new RectF(10, 900, 10, 10));
        changes.Add(new RectF(900, 900, 10, 10));
        // The fifth area is one too many, so the nearest pair is joined: 8..22 and 28..42 become
        // 8..42, a width of 34.
        changes.Add(new RectF(30, 10, 10, 10));
        Assert.Equal(ScreenChanges.MaxRects, changes.Rects.Count);
        Assert.Contains(new RectF(8, 8, 34, 14), changes.Rects);

        // One rectangle over two others takes them in; every pixel stays covered once.
        changes.Add(new RectF(0, 0, 1000, 20));
        // The strip covers the joined rectangle and the one at the top right, leaving itself and
        // the two at y 898.
        Assert.Equal(3, changes.Rects.Count);
        Assert.Contains(new RectF(0, 0, 1000, 22), changes.Rects);
    }

    [Fact]
    public void A_shape_at_an_unknown_place_changes_the_whole_screen()
    {
        var changes = On(100, 50);
        // NaN cannot be placed or cut, so the full screen counts as changed until the next Reset.
        changes.Add(new RectF(float.NaN, 0, 10, 10));
        Assert.True(changes.Everything);
        Assert.Equal([new RectF(0, 0, 100, 50)], changes.Rects);
        Assert.Equal(1, changes.Fraction);
        changes.Reset(new Vector2(100, 50));
        Assert.True(changes.IsEmpty);
        Assert.Equal(0, changes.Fraction);
    }
}
