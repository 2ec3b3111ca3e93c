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
}
