using System.Numerics;
using Kestrow.Views.Scratch;
using Platform.Scene;

namespace Kestrow.Tests.Views.Ui;

public sealed class ScratchCardTests
{
    private static ScratchCard Card(float autoComplete = 0.65f)
    {
        var card = new SceneObject("Card").AddComponent<ScratchCard>();
        card.SetSize(new Vector2(400, 200));
        card.AutoComplete = autoComplete;
        card.Setup();
        return card;
    }

    [Fact]
    public void A_20_pixel_segment_stamps_at_0_0_4_and_0_8_of_its_length_and_one_under_8_pixels_nothing()
    {
        var card = Card();
        card.BrushScale = new Vector2(0.1f, 0.1f);
        card.ScratchLine(new Vector2(100, 100), new Vector2(104, 100));
        Assert.Equal(0f, card.Mask.Progress);

        card.ScratchLine(new Vector2(100, 100), new Vector2(120, 100));
        // Half-size mask: stamps at x 100, 108, 116 land in cells 50, 54 and 58.
        Assert.True(card.Mask[50, 50] > 0);
        Assert.True(card.Mask[54, 50] > 0);
        Assert.True(card.Mask[58, 50] > 0);
        Assert.Equal(0f, card.Mask[60, 50]);
    }

    [Fact]
    public void Rubbing_raises_the_progress_and_reaching_the_threshold_stops_input()
    {
        var card = Card(autoComplete: 0.3f);
        var reports = new List<float>();
        card.OnProgress += reports.Add;
        var started = 0;
        card.OnStart += _ => started++;

        for (var x = 0; x <= 400; x += 6)
        {
            card.ScratchAt(new Vector2(x, 100));
            card.ScratchAt(new Vector2(x + 3, 60));
        }

        Assert.Equal(1, started);
        Assert.True(reports.Count > 2);
        Assert.True(reports.Zip(reports.Skip(1)).All(p => p.Second >= p.First), "the progress only grows");
        Assert.True(reports[^1] >= 0.3f);
        Assert.False(card.IsInputEnabled);
        var stopped = reports.Count;
        card.ScratchAt(new Vector2(200, 150));
        Assert.Equal(stopped, reports.Count);
    }

    [Fact]
    public void A_stamp_counts_when_any_corner_touches_the_card()
    {
        Assert.True(ScratchCard.IsInBounds(new Vector2(0.9f, 0.9f), new Vector2(1.1f, 1.1f)));
        Assert.True(ScratchCard.IsInBounds(new Vector2(1f, 1f), new Vector2(1.2f, 1.2f)));
        Assert.False(ScratchCard.IsInBounds(new Vector2(1.01f, 0.2f), new Vector2(1.2f, 0.4f)));
    }
    [Fact]
    public void A_press_during_the_demonstration_stops_it_at_once_and_keeps_what_it_rubbed()
    {
        using var world = global::Kestrow.Tests.Harness.TestWorld.Isolate();
        var card = Card();
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(card.Transform, worldPositionStays: false);
        card.TutorialHand = Platform.UI.UiObjects.RectTransform(hand);
        hand.SetActive(false);
        var started = 0;
        card.OnStart += _ => started++;

        card.TutorialStratch(true);
        Platform.Tweens.TweenManager.Default.Update(card.AnimationDuration * 0.5f, card.AnimationDuration * 0.5f);
        Assert.True(hand.ActiveSelf);
        var demonstrated = card.Mask.Progress;
        Assert.True(demonstrated > 0);

        card.ScratchAt(new Vector2(20, 20)); // the first touch, far from the stroke
        var afterTouch = card.Mask.Progress;
        Platform.Tweens.TweenManager.Default.Update(card.AnimationDuration, card.AnimationDuration);

        Assert.Equal(1, started);
        Assert.False(hand.ActiveSelf);
        Assert.True(afterTouch > demonstrated);
        Assert.Equal(afterTouch, card.Mask.Progress); // the stroke rubs no further
    }
}
