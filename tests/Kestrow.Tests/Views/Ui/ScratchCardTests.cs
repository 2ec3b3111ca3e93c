/*
 * Checks the scratch card: how pointer positions become segments, segments become stamps on a
 * mask, and the mask's coverage becomes the progress that ends input. Card builds a card whose
 * pixels match the screen's, Hold feeds it one frame of pointer input, and Coverage reads the mask
 * back at a card position. Some tests call the stroke methods directly, others go through
 * HandleFrame, where frame numbers matter. The demonstration is driven by advancing the default
 * tween manager by hand. The last test covers the triangle's texture coordinates and needs no
 * card.
 */
using System.Numerics;
using Kestrow.Views.Scratch;
using Platform.Input;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

public sealed class ScratchCardTests
{
    /// <summary>
    /// Used both to build the pointer position and as the argument of HandleFrame; the two must
    /// agree or the flipped y lands elsewhere on the card.
    /// </summary>
    private const float ScreenHeight = 1000;

    /// <summary>A card of <paramref name="width"/> × <paramref name="height"/> card pixels whose lower-left corner is the screen's origin, so screen and card pixels agree.</summary>
    private static ScratchCard Card(float autoComplete = 0.65f, float width = 400, float height = 200, float brushScale = 1)
    {
        var obj = new SceneObject("Card");
        var card = obj.AddComponent<ScratchCard>();
        var rect = obj.RectTransform();
        // With the pivot at zero the rectangle grows right and up from the origin, which is what
        // lets tests use card pixels as screen positions.
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        card.Setup(new global::Kestrow.Contexts(), new Sprite("Silver"));
        card.AutoComplete = autoComplete;
        card.BrushScale = new Vector2(brushScale);
        card.Setup();
        return card;
    }

    /// <summary>Frame <paramref name="frame"/> with the pointer held at <paramref name="at"/> (card pixels); pressed on the first.</summary>
    private static void Hold(ScratchCard card, int frame, Vector2 at, bool press = false)
    {
        var input = new InputState();
        // The pointer's y runs down from the top while the card's runs up, so card y 100 is passed
        // as 1000 - 100 = 900.
        input.SetPointer(new Vector2(at.X, ScreenHeight - at.Y), true);
        input.PointerPressed = press;
        card.HandleFrame(frame, input, ScreenHeight);
    }

    /// <summary>
    /// The mask has half the card's resolution, so card pixel (200, 100) is read at mask pixel
    /// (100, 50); odd positions round down. The alpha channel holds the coverage: 0 is untouched
    /// and values near 1 are rubbed. The card must still have its mask.
    /// </summary>
    private static float Coverage(ScratchCard card, Vector2 cardPixel) =>
        Graphics.ReadPixel(card.Mask!, (int)(cardPixel.X * 0.5f), (int)(cardPixel.Y * 0.5f)).A;

    [Fact]
    public void Each_new_position_joins_the_stroke_P1_then_P1_P2_P3_P1_P3_P4()
    {
        var card = Card();
        Vector2[] p = [new(10, 10), new(20, 10), new(30, 10), new(40, 10), new(50, 10)];
        (Vector2, Vector2)[] expected = [(p[0], p[0]), (p[0], p[1]), (p[2], p[0]), (p[2], p[3]), (p[4], p[2])];
        for (var i = 0; i < p.Length; i++)
        {
            card.TryScratchAt(p[i]);
            Assert.Equal(expected[i], card.Segment);
        }
    }

    [Fact]
    public void The_mask_is_half_the_card_and_starts_transparent_black()
    {
        // Odd sizes show the rounding: 401 / 2 and 201 / 2 come out as 200 and 100.
        var card = Card(width: 401, height: 201);
        Assert.Equal((200, 100), (card.Mask!.Width, card.Mask.Height));
        Assert.Equal(new Color(0, 0, 0, 0), Graphics.ReadPixel(card.Mask, 50, 50));
        Assert.Equal(0f, card.MeasureProgress());
    }

    [Fact]
    public void A_20_pixel_segment_stamps_at_0_0_4_and_0_8_of_its_length_and_one_under_8_pixels_nothing()
    {
        var card = Card(brushScale: 0.1f);
        card.ScratchLine(new Vector2(100, 100), new Vector2(107, 100));
        Assert.Equal(0f, card.MeasureProgress());

        card.ScratchLine(new Vector2(100, 100), new Vector2(120, 100));
        // Stamps 4.8 card pixels wide at x 100, 108 and 116; the end point (120) is left to the next segment.
        foreach (var x in new[] { 100f, 108, 116 }) Assert.True(Coverage(card, new Vector2(x, 100)) > 0.9f, $"no stamp at {x}");
        // A stamp reaches 2.4 pixels to either side, so 104 lies in the gap between 102.4 and
        // 105.6, 112 in the next gap, and 120 beyond the last stamp's edge at 118.4.
        foreach (var x in new[] { 104f, 112, 120 }) Assert.Equal(0f, Coverage(card, new Vector2(x, 100)));
    }

    [Fact]
    public void A_held_pointer_stamps_every_frame_and_a_second_call_in_a_frame_does_nothing()
    {
        // A threshold of 2 is not met by these strokes, so input stays enabled and the number of
        // reports depends on the frames alone.
        var card = Card(autoComplete: 2);
        var reports = new List<float>();
        card.OnProgress += reports.Add;
        Hold(card, 1, new Vector2(200, 100), press: true);
        // Carries the same frame number as the call before, so it must neither report nor stamp at
        // the new position.
        Hold(card, 1, new Vector2(300, 100));
        Assert.Single(reports);
        Assert.Equal(0f, Coverage(card, new Vector2(300, 100)));
        Assert.True(Coverage(card, new Vector2(200, 100)) > 0.9f);

        Hold(card, 2, new Vector2(200, 100));
        Hold(card, 3, new Vector2(200, 100));
        Assert.Equal(3, reports.Count);
        // The pointer has not moved, so the later stamps fall on coverage already there: they are
        // reported but add nothing.
        Assert.All(reports, r => Assert.Equal(reports[0], r));
    }

    [Fact]
    public void A_slow_pointer_draws_nothing_on_short_segments_and_catches_up_on_the_next_longer_one()
    {
        var card = Card(brushScale: 0.1f);
        Hold(card, 1, new Vector2(100, 100), press: true);
        Hold(card, 2, new Vector2(104, 100)); // P1-P2: 4 pixels, nothing
        Assert.Equal(0f, Coverage(card, new Vector2(104, 100)));
        Hold(card, 3, new Vector2(120, 100)); // P3-P1: 20 pixels from 120 back to 100
        // The 20-pixel segment starts at 120 and steps 8 pixels at a time, giving stamps at 120,
        // 112 and 104. The last one covers the spot that the short segment skipped.
        Assert.True(Coverage(card, new Vector2(104, 100)) > 0.9f);
    }

    [Fact]
    public void A_progress_exactly_at_the_threshold_stops_input_and_without_a_listener_nothing_stops()
    {
        var card = Card(autoComplete: 0.01f);
        Hold(card, 1, new Vector2(200, 100), press: true);
        Assert.True(card.IsInputEnabled, "no listener, no threshold");
        // Sets the threshold to exactly the measured value, so the next report tests equality; a
        // comparison with "greater than" would leave input enabled.
        card.AutoComplete = card.MeasureProgress();

        var reports = new List<float>();
        card.OnProgress += reports.Add;
        // A fresh stroke off the card adds nothing: the progress stays exactly at the threshold.
        Hold(card, 2, new Vector2(-500, -500), press: true);
        Assert.Equal([card.AutoComplete], reports);
        Assert.False(card.IsInputEnabled);
        // Input is off now, so even a touch in the middle of the card produces no second report.
        Hold(card, 3, new Vector2(200, 100));
        Assert.Single(reports);
    }

    [Fact]
    public void Rubbing_the_card_raises_the_progress_and_the_first_touch_starts_once()
    {
        var card = Card(autoComplete: 0.3f);
        var reports = new List<float>();
        card.OnProgress += reports.Add;
        var started = 0;
        card.OnStart += _ => started++;
        var frame = 0;
        Hold(card, ++frame, new Vector2(0, 100), press: true);
        // Zigzags across the card in steps of 6, at y 70 for x 6, y 130 for x 12 and so on, to rub
        // a wide band. The loop ends as soon as the threshold turns input off, or at the right
        // edge.
        for (var x = 6; x <= 400 && card.IsInputEnabled; x += 6) Hold(card, ++frame, new Vector2(x, 100 + (x % 12 == 0 ? 30 : -30)));

        Assert.Equal(1, started);
        // Pairs each report with the one after it, so a single drop anywhere in the sequence
        // fails.
        Assert.True(reports.Zip(reports.Skip(1)).All(p => p.Second >= p.First), "the progress only grows");
        Assert.True(reports[^1] >= 0.3f);
        Assert.False(card.IsInputEnabled);
    }

    [Fact]
    public void A_stamp_off_the_card_is_skipped_and_one_with_a_corner_on_its_edge_is_drawn()
    {
        Assert.True(ScratchCard.IsInBounds(new RectF(0.9f, 0.9f, 0.2f, 0.2f)));
        // In these units 1 is the card's far edge. A stamp starting at exactly (1, 1) only touches
        // the corner and still counts, while 1.01 lies past the edge.
        Assert.True(ScratchCard.IsInBounds(new RectF(1f, 1f, 0.2f, 0.2f)));
        Assert.False(ScratchCard.IsInBounds(new RectF(1.01f, 0.2f, 0.2f, 0.2f)));
        var card = Card();
        card.ScratchHole(new Vector2(-100, -100), BlendOp.Add, 1);
        Assert.Equal(0f, card.MeasureProgress());
    }

    [Fact]
    public void The_reverse_stroke_takes_coverage_away_and_a_stamp_of_scale_2_5_reaches_further_up()
    {
        var card = Card(brushScale: 0.5f);
        card.ScratchHole(new Vector2(200, 100), BlendOp.Add, 1);
        // Looks 25 pixels above the stamp's centre. At scale 1 that pixel is untouched; the next
        // stamp, at scale 2.5, covers the pixel at the same offset from its own centre, 60 + 25 =
        // 85.
        Assert.Equal(0f, Coverage(card, new Vector2(200, 125)));
        card.ScratchHole(new Vector2(200, 60), BlendOp.Add, 2.5f);
        Assert.True(Coverage(card, new Vector2(200, 85)) > 0.9f);
        var rubbed = card.MeasureProgress();
        card.ScratchHole(new Vector2(200, 100), BlendOp.ReverseSubtract, 2.5f);
        Assert.Equal(0f, Coverage(card, new Vector2(200, 100)));
        // The progress must fall but need not reach zero, because the reverse stamp is centred 40
        // pixels above the second one.
        Assert.True(card.MeasureProgress() < rubbed);
    }

    [Fact]
    public void A_press_during_the_demonstration_stops_it_at_once_restores_the_brush_and_keeps_what_it_rubbed()
    {
        using var world = global::Kestrow.Tests.Harness.TestWorld.Isolate();
        var card = Card();
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(card.Transform, worldPositionStays: false);
        card.TutorialHand = UiObjects.RectTransform(hand);
        // The hand starts hidden, so that finding it active later proves the demonstration showed
        // it.
        hand.SetActive(false);
        var started = 0;
        card.OnStart += _ => started++;

        card.TutorialStratch(true);
        // Advances to the middle of the demonstration, where the hand is neither at its start nor
        // at its end.
        Platform.Tweens.TweenManager.Default.Update(card.AnimationDuration * 0.5f, card.AnimationDuration * 0.5f);
        Assert.True(hand.ActiveSelf);
        var at = card.TutorialHand.AnchoredPosition;
        // Equal coordinates mean the hand travels along the card's diagonal; the range then places
        // it strictly between the two ends.
        Assert.Equal(at.X, at.Y);
        Assert.InRange(at.X, card.StartPos + 1, card.EndPos - 1);
        var demonstrated = card.MeasureProgress();
        Assert.True(demonstrated > 0);

        Hold(card, 1, new Vector2(300, 150), press: true); // the first touch, away from the stroke
        var afterTouch = card.MeasureProgress();
        // A further full duration would finish the stroke if its tween were still alive, so an
        // unchanged progress afterwards shows that the press ended it.
        Platform.Tweens.TweenManager.Default.Update(card.AnimationDuration, card.AnimationDuration);

        Assert.Equal(1, started);
        Assert.False(hand.ActiveSelf);
        Assert.Same(ScratchMaterials.DefaultBrush, card.BrushTexture);
        Assert.True(afterTouch > demonstrated);
        Assert.Equal(afterTouch, card.MeasureProgress()); // the stroke rubs no further
    }

    [Fact]
    public void The_reverse_demonstration_ends_with_a_clean_mask()
    {
        using var world = global::Kestrow.Tests.Harness.TestWorld.Isolate();
        var card = Card();
        // Rubs a spot before the reverse demonstration starts, so a clean mask at the end means
        // this coverage is gone as well.
        card.ScratchHole(new Vector2(300, 150), BlendOp.Add, 1);
        card.TutorialStratch(false);
        // Goes 0.1 s past the duration so that the end of the animation is reached.
        Platform.Tweens.TweenManager.Default.Update(card.AnimationDuration + 0.1f, card.AnimationDuration + 0.1f);
        Assert.Equal(0f, card.MeasureProgress());
    }

    [Fact]
    public void Reset_frees_the_mask_and_the_card_shows_whole()
    {
        var card = Card();
        card.Reset();
        Assert.Null(card.Mask);
        Assert.Null(card.SurfaceImage!.Material!.GetTexture(ScratchShaderIds.MaskTex));
        // Progress has to be readable without a mask, and then counts as zero.
        Assert.Equal(0f, card.MeasureProgress());
    }

    public static TheoryData<Vector3, Vector2> Points => new()
    {
        { new Vector3(0, 0, 0), new Vector2(0, 0) },
        { new Vector3(0, 2, 0), new Vector2(0, 1) },
        { new Vector3(2, 2, 0), new Vector2(1, 1) },
        { new Vector3(1, 1.5f, 0), new Vector2(0.5f, 0.75f) },
        // Outside the triangle the coordinates extrapolate linearly.
        { new Vector3(2, 0, 0), new Vector2(1, 0) },
        { new Vector3(-2, 4, 0), new Vector2(-1, 2) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Triangle_GetUV_interpolates_by_signed_areas(Vector3 point, Vector2 expected)
    {
        // The texture coordinates of the corners are their positions halved, so the expected
        // result for a point is simply (x / 2, y / 2): (1, 1.5) gives (0.5, 0.75), and (-2, 4),
        // outside the triangle, gives (-1, 2).
        var triangle = new Triangle(new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(2, 2, 0), new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1));
        var uv = triangle.GetUV(point);
        Assert.Equal(expected.X, uv.X, 4);
        Assert.Equal(expected.Y, uv.Y, 4);
    }
}
