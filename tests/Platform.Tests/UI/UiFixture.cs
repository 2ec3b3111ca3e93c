using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A headless host with the UI module and one canvas whose canvas units equal screen pixels.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 540, int height = 960)
    {
        Backend = new HeadlessBackend(width, height);
        Host = new GameHost(Backend, new GameHostOptions { Tweens = new TweenManager() });
        Module = UiModule.For(Host);
        Canvas = UiObjects.CreateCanvas("Canvas", Host.Scenes.ActiveScene);
        Canvas.ReferenceResolution = new Vector2(width, height);
    }

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public UiModule Module { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    /// <summary>A button with a background image at a fixed rectangle (canvas units from the bottom-left corner).</summary>
    public Button AddButton(string name, RectF rect, Transform? parent = null)
    {
        var obj = UiObjects.Create(name, parent ?? Root);
        obj.RectTransform().Place(Vector2.Zero, rect.Size, rect.Min);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }

    /// <summary>Runs a frame so the layout exists, then taps at a bottom-left point and runs the press and release frames.</summary>
    public void Tap(Vector2 bottomLeftPoint)
    {
        Backend.Idle().Tap(ToScreen(bottomLeftPoint));
        Host.RunFrames(3);
    }

    public void Drag(Vector2 from, Vector2 to, int moveFrames = 5)
    {
        Backend.Idle().Drag(ToScreen(from), ToScreen(to), moveFrames);
        Host.RunFrames(moveFrames + 3);
    }

    /// <summary>The backend's top-left pixel position of a bottom-left point.</summary>
    public Vector2 ToScreen(Vector2 bottomLeftPoint) => new(bottomLeftPoint.X, Backend.ScreenHeight - bottomLeftPoint.Y);

    public void Dispose() => Host.Dispose();
}
