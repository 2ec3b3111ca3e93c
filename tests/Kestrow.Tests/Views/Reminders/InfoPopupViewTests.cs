using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Views.Reminders;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Views.Reminders;

/// <summary>The hint bubble on a headless host at 0.05 s a frame: its show, its hide after the given time, and an interruption.</summary>
public sealed class InfoPopupViewTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
    private readonly GameHost _host;
    private readonly InfoPopupView _info;

    public InfoPopupViewTests()
    {
        _host = new GameHost(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
        var canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
        var bubble = UiKit.Node(canvas.Transform, "InfoPopup", new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        var text = UiKit.Node(bubble.Transform, "Bubble", new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        var finger = UiKit.Image(bubble.Transform, "Finger", new Vector2(0, 1), new Vector2(40, 40), Vector2.Zero, Color.White);
        _info = bubble.AddComponent(new InfoPopupView { CanvasGroup = bubble.AddComponent<CanvasGroup>(), BubbleCanvasGroup = text.AddComponent<CanvasGroup>(), FingerImage = finger.Image });
    }

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    private void Run(float seconds)
    {
        _host.RunFrames((int)MathF.Round(seconds / 0.05f));
    }

    [Fact]
    public void It_starts_hidden_shows_for_its_time_then_hides_and_reports()
    {
        Assert.Equal((0f, 0f), (_info.CanvasGroup!.Alpha, _info.BubbleCanvasGroup!.Alpha));
        var done = 0;
        _info.ShowAndAutoHideAfter(2, _ => done++);
        Run(1);
        Assert.Equal((1f, 1f), (_info.CanvasGroup.Alpha, _info.BubbleCanvasGroup.Alpha));
        Run(1.7f);
        Assert.Equal(0, done);
        Run(0.3f);
        Assert.Equal(1, done);
        Assert.Equal((0f, 0f), (_info.CanvasGroup.Alpha, _info.BubbleCanvasGroup.Alpha));
    }

    [Fact]
    public void An_interruption_keeps_the_alphas_and_never_reports()
    {
        var done = 0;
        _info.ShowAndAutoHideAfter(1, _ => done++);
        Run(0.6f);
        _info.InterruptTweens();
        Run(3);
        Assert.Equal(0, done);
        Assert.Equal(1f, _info.CanvasGroup!.Alpha);
    }
}
