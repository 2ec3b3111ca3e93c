/*
 * Drives the info bubble through simulated time and checks when its callback comes. Nothing here
 * waits on a real clock: the bubble's tweens move only when Run updates the shared tween manager.
 */
using System.Numerics;
using Kestrow.Views.Reminders;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Tests.Views.Reminders;

/// <summary>The info bubble's show: its callback 0.8 s after the given time, none once interrupted or shown again.</summary>
public class InfoPopupViewTests
{
    private static InfoPopupView Bubble()
    {
        var bubble = new SceneObject("InfoPopup");
        var text = new SceneObject("Text");
        text.Transform.SetParent(bubble.Transform, worldPositionStays: false);
        return InfoPopupView.Create(bubble, text, Vector2.Zero);
    }

    private static void Run(float seconds)
    {
        // Steps of 0.05 s; the small margin keeps float rounding from adding one step too many, so
        // Run(1) makes 20.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f) UiTweens.Manager.Update(0.05f, 0.05f);
    }

    [Fact]
    public void The_show_calls_back_after_its_time_and_its_fade_and_an_interrupt_or_a_new_show_drops_the_call()
    {
        var view = Bubble();
        Assert.Equal((0f, 0f), (view.CanvasGroup!.Alpha, view.BubbleCanvasGroup!.Alpha));
        var calls = new List<string>();

        view.ShowAndAutoHideAfter(5, _ => calls.Add("first"));
        Run(1);
        Assert.Equal((1f, 1f), (view.CanvasGroup.Alpha, view.BubbleCanvasGroup.Alpha));
        // Now at 5.7 s, just short of the 5.8 s at which the call is due; the next run passes it.
        Run(4.7f);
        Assert.Empty(calls);
        Run(0.2f);
        Assert.Equal(["first"], calls);
        Assert.Equal(0f, view.CanvasGroup.Alpha);

        view.ShowAndAutoHideAfter(5, _ => calls.Add("second"));
        Run(2);
        view.ShowAndAutoHideAfter(5, _ => calls.Add("third"));
        Run(3);
        view.InterruptTweens();
        // Runs to 9 s after the second show, past both due times: 5.8 s for the second and 7.8 s
        // for the third.
        Run(4);
        Assert.Equal(["first"], calls);
    }
}
