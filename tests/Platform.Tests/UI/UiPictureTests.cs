using System.Numerics;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.UI;

/// <summary>The kept UI tells where a frame's primitives differ from the last frame's, and paints only what meets an area.</summary>
public class UiPictureTests
{
    private static readonly Vector2 Screen = new(400, 300);
    private static readonly Color Red = new(1, 0, 0);

    private readonly UiPicture _picture = new();
    private readonly ScreenChanges _changes = new();

    /// <summary>Records the list and returns the changed rectangles.</summary>
    private IReadOnlyList<RectF> Record(Action<UiDrawList> draw, Func<RenderTexture, bool>? redrawn = null)
    {
        var list = new UiDrawList();
        draw(list);
        _changes.Reset(Screen);
        _picture.Record(list, FixedWidthTextMeasurer.Instance, redrawn, _changes);
        return _changes.Rects;
    }

    private static void Panels(UiDrawList list, float badgeX = 300, string count = "3")
    {
        list.RoundedRect(new RectF(10, 10, 100, 40), 8, Red);
        list.Text(new Vector2(20, 20), count, Label.DefaultFont, 20, Color.White);
        list.RoundedRect(new RectF(10, 200, 380, 80), 8, Red);
        list.Circle(new Vector2(badgeX, 240), 10, Color.White);
        list.Triangle(new Vector2(350, 20), new Vector2(380, 20), new Vector2(365, 40), Color.White);
    }

    [Fact]
    public void The_first_frame_is_new_everywhere_and_the_same_frame_again_nowhere()
    {
        Assert.True(Record(l => Panels(l)) is [{ Width: 400, Height: 300 }]);
        Assert.Empty(Record(l => Panels(l)));
    }

    [Fact]
    public void Primitives_changed_in_place_report_their_old_and_new_places_only()
    {
        Record(l => Panels(l));
        // The text at the top and the badge at the bottom change; the panel between them does not.
        var changed = Record(l => Panels(l, badgeX: 320, count: "12"));

        Assert.Equal(2, changed.Count);
        // The text: 0.55 of its size a character, a quarter of its size around it.
        Assert.Contains(new RectF(13, 13, 36, 38), changed);
        // The badge where it was (290..310) and where it is (310..330), joined.
        Assert.Contains(new RectF(288, 228, 44, 24), changed);
    }

    [Fact]
    public void A_primitive_added_reports_what_lies_between_the_frames_common_start_and_end()
    {
        Record(l => Panels(l));
        var changed = Record(l =>
        {
            Panels(l);
            l.Line(new Vector2(100, 100), new Vector2(200, 100), 4, Red);
        });
        Assert.Equal([new RectF(96, 96, 108, 8)], changed);
        Assert.Equal([new RectF(96, 96, 108, 8)], Record(l => Panels(l)));
    }

    [Fact]
    public void A_primitive_added_and_another_changed_apart_report_their_own_places_and_not_those_between()
    {
        Record(l => Panels(l));
        var changed = Record(l =>
        {
            Panels(l, count: "12");
            l.Line(new Vector2(100, 100), new Vector2(200, 100), 4, Red);
        });
        // The text at the top and the line, not the panel, the badge and the triangle between them.
        Assert.Equal(2, changed.Count);
        Assert.Contains(new RectF(13, 13, 36, 38), changed);
        Assert.Contains(new RectF(96, 96, 108, 8), changed);

        // A primitive gone from the middle, the rest the same: its place alone.
        var shown = Record(l =>
        {
            l.RoundedRect(new RectF(10, 10, 100, 40), 8, Red);
            l.Text(new Vector2(20, 20), "12", Label.DefaultFont, 20, Color.White);
            l.RoundedRect(new RectF(10, 200, 380, 80), 8, Red);
            l.Triangle(new Vector2(350, 20), new Vector2(380, 20), new Vector2(365, 40), Color.White);
            l.Line(new Vector2(100, 100), new Vector2(200, 100), 4, Red);
        });
        Assert.Equal([new RectF(288, 228, 24, 24)], shown);
    }

    [Fact]
    public void A_primitive_is_cut_to_its_clip_and_one_under_another_clip_has_changed()
    {
        static void Scrolled(UiDrawList l, float clipTop, float contentTop)
        {
            l.PushClip(new RectF(50, clipTop, 100, 50));
            l.RoundedRect(new RectF(50, contentTop, 100, 200), 0, Red);
            l.PopClip();
        }
        Record(l => Scrolled(l, 100, 80));
        // Scrolled: the content moved, but what shows of it is the whole viewport either way.
        Assert.Equal([new RectF(48, 98, 104, 54)], Record(l => Scrolled(l, 100, 60)));
        // The viewport itself moved down: what shows is cut to the new one.
        var moved = Record(l => Scrolled(l, 120, 60));
        Assert.Equal([new RectF(48, 98, 104, 74)], moved);
    }

    [Fact]
    public void A_picture_of_a_texture_drawn_anew_has_changed()
    {
        var texture = new RenderTexture("Preview", 64, 64);
        void WithPreview(UiDrawList l)
        {
            Panels(l);
            l.Texture(new RectF(200, 50, 64, 64), texture, Color.White);
        }
        Record(WithPreview);
        Assert.Empty(Record(WithPreview, redrawn: _ => false));
        Assert.Equal([new RectF(198, 48, 68, 68)], Record(WithPreview, redrawn: t => t == texture));
    }

    [Fact]
    public void Painting_an_area_paints_the_primitives_that_meet_it_and_every_clip()
    {
        Record(l =>
        {
            Panels(l);
            l.PushClip(new RectF(0, 0, 400, 300));
            l.Circle(new Vector2(30, 30), 5, Red);
            l.PopClip();
        });
        var painted = new UiDrawList();
        _picture.PaintWith(painted, new RectF(0, 0, 60, 60));
        Assert.Equal(
            [UiShape.RoundedRect, UiShape.Text, UiShape.PushClip, UiShape.Circle, UiShape.PopClip],
            painted.Commands.Select(c => c.Shape));
    }

    /// <summary>A bar (0) with a button (1) on it, a translucent bar (2), a bar under a clip (3, 4, 5) and a round badge (6).</summary>
    private static void Covering(UiDrawList l)
    {
        l.RoundedRect(new RectF(0, 200, 400, 100), 20, Red);
        l.RoundedRect(new RectF(100, 220, 40, 40), 8, Color.White);
        l.RoundedRect(new RectF(0, 0, 150, 100), 0, Red with { A = 0.99f });
        l.PushClip(new RectF(200, 0, 100, 50));
        l.RoundedRect(new RectF(200, 0, 200, 100), 0, Red);
        l.PopClip();
        l.RoundedRect(new RectF(320, 100, 60, 60), 30, Red);
    }

    [Theory]
    [InlineData(100, 220, 40, 40, 0)] // the button's area: the bar covers it, the button's edges and corners do not
    [InlineData(101, 230, 38, 20, 1)] // across the button between its corners: the button on top covers it
    [InlineData(1, 230, 30, 40, 0)] // along the bar's left edge, between its corners
    [InlineData(0, 230, 30, 40, -1)] // the bar's very edge pixels may be partly covered
    [InlineData(5, 205, 10, 10, -1)] // in the bar's rounded corner
    [InlineData(10, 10, 50, 50, -1)] // under the translucent bar
    [InlineData(210, 10, 50, 30, 4)] // inside the clip
    [InlineData(210, 10, 50, 45, -1)] // past the clip, where the bar is cut off
    [InlineData(345, 125, 10, 10, -1)] // a round badge is all corners
    [InlineData(150, 0, 0, 0, -1)] // an empty area
    public void An_area_is_covered_by_the_last_opaque_filled_rectangle_that_fills_every_pixel_of_it(float x, float y, float width, float height, int cover)
    {
        Record(Covering);
        Assert.Equal(cover, _picture.CoverOf(new RectF(x, y, width, height)));
    }

    [Fact]
    public void Painting_an_area_from_its_cover_leaves_out_what_lies_under_the_cover_but_keeps_every_clip()
    {
        Record(Covering);
        var area = new RectF(110, 230, 10, 10);
        var painted = new UiDrawList();
        _picture.PaintWith(painted, area, _picture.CoverOf(area));
        Assert.Equal([UiShape.RoundedRect, UiShape.PushClip, UiShape.PopClip], painted.Commands.Select(c => c.Shape));
        Assert.Equal(Color.White, painted.Commands[0].Color);
    }
}
