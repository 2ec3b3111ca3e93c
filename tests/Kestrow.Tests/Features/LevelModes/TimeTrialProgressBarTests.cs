/*
 * Checks the trial bar by itself: how its items change state, size and outline, how the slider
 * fills, and how items are cleared and rebuilt. Bar makes a bar from the registered template
 * without starting a game. Animations then move only when Run advances the default tween manager,
 * so a test can look at a bar halfway through. State turns an item's look into a word that the
 * expectations compare.
 */
using System.Numerics;
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The trial bar's stage items and slider, on the shipped bar template.</summary>
public sealed class TimeTrialProgressBarTests
{
    private static ProgressBar Bar(int stages)
    {
        var templates = new TemplateRegistry();
        TimeTrialTemplateBuilders.Register(templates);
        var bar = templates.Instantiate(TimeTrialTemplates.GameUi).GetComponent<TimeTrialsGameUiView>()!.ProgressBar!;
        bar.InitializeItems(stages);
        return bar;
    }

    /// <summary>
    /// Steps the tweens by hand in slices of 0.02 seconds, so Run(1) is about fifty updates and no
    /// real time passes.
    /// </summary>
    private static void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f) TweenManager.Default.Update(0.02f, 0.02f);
    }

    /// <summary>
    /// The checkmark is tested first, so a complete item is recognised whatever its colour; what is
    /// neither complete nor focused counts as disabled.
    /// </summary>
    private static string State(ProgressBarItem item) =>
        item.Checkmark!.SceneObject.ActiveSelf ? "complete" : item.Body!.Image.Color == item.FocusedColor ? "focused" : "disabled";

    [Theory]
    [InlineData(0, "focused disabled disabled", 0f)]
    [InlineData(2, "complete complete focused", 1f)]
    [InlineData(3, "complete complete complete", 1f)]
    public void Each_stage_animates_the_items_before_it_done_its_own_focused_and_fills_the_slider(int stage, string states, float fill)
    {
        var bar = Bar(3);
        // The second argument is the last stage index: stage 2 of 2 fills the slider, and stage 3
        // leaves it full with no item focused.
        bar.AnimateProgress(stage, 2, 0.2f);
        Run(1);
        Assert.Equal(states, string.Join(' ', bar.Items.Select(State)));
        Assert.Equal(fill, bar.Slider!.Value, 3);
        foreach (var item in bar.Items)
        {
            // Only the focused item has the larger size, and the outline follows it with its width
            // added once to each dimension.
            var size = State(item) == "focused" ? item.FocusedSize : item.DefaultSize;
            Assert.Equal(new Vector2(size, size), item.Body!.SceneObject.RectTransform().SizeDelta);
            Assert.Equal(new Vector2(size + item.OutlineWidth, size + item.OutlineWidth), item.Outline!.SizeDelta);
            Assert.Equal(State(item) != "complete", item.IndexLabel!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_focused_item_grows_after_the_others_and_a_new_call_ends_the_last_at_once()
    {
        var bar = Bar(3);
        bar.AnimateProgress(1, 2, 0.2f);
        // At this point the first item is done but the second has not started to grow; the next
        // half second completes it.
        Run(0.2f);
        Assert.Equal("complete disabled disabled", string.Join(' ', bar.Items.Select(State)));
        Run(0.5f);
        Assert.Equal("focused", State(bar.Items[1]));

        bar.AnimateProgress(2, 2, 0.2f);
        // No tween time has passed since the new call, so the focused size proves that the call
        // itself finished the earlier animation.
        Assert.Equal(new Vector2(bar.Items[1].FocusedSize), bar.Items[1].Body!.SceneObject.RectTransform().SizeDelta);
        bar.AnimateProgress(3, 2, 0.2f);
        Assert.Equal("focused", State(bar.Items[2]));
    }

    [Fact]
    public void Clearing_takes_the_items_with_their_outlines_and_new_items_are_numbered_from_one()
    {
        var bar = Bar(3);
        // The outlines hang under objects of their own. They are collected into a list now,
        // because a lazy query would find no items after the clearing.
        var outlines = bar.Items.Select(i => i.Outline!.Transform.Parent!.SceneObject).ToList();
        bar.ClearItems();
        Assert.Empty(bar.Items);
        Assert.All(outlines, o => Assert.True(o.IsDestroyed));

        bar.InitializeItems(2);
        Assert.Equal(["1", "2"], bar.Items.Select(i => i.IndexLabel!.Text));
        Assert.Equal([0, 1], bar.Items.Select(i => i.Transform.SiblingIndex));
        var outline = bar.Items[0].Outline!.Transform.Parent!.SceneObject;
        bar.Items[0].SceneObject.Destroy();
        Assert.True(outline.IsDestroyed);
    }
}
