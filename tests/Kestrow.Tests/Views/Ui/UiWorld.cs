using System.Numerics;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Themes;
using Platform.Assets;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Views.Ui;

/// <summary>
/// A headless host with the UI module, one canvas in reference units, fresh shared contexts holding the shipped
/// default theme, and an app audio source, so widgets can be built, tapped and heard without booting the app.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    private readonly TestWorld _statics = TestWorld.Isolate();

    private readonly global::Kestrow.Contexts _previous;

    public UiWorld()
    {
        _previous = global::Kestrow.Contexts.sharedInstance;
        Contexts = global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
        Backend = new HeadlessBackend(1080, 1920);
        Host = new GameHost(Backend, new GameHostOptions { AssetsRoot = AppHarness.AssetsFolder(), Tweens = new TweenManager() });
        Assets.Store = Host.Assets;
        Module = UiModule.For(Host);
        Canvas = UiObjects.CreateCanvas("Canvas", Host.Scenes.ActiveScene);
        Theme = Host.Assets.Load<ScriptableThemesConfig>(ScriptableThemesConfig.AssetName).Themes.Single(t => t.Id == "Default");
        Contexts.config.SetThemeConfig(Theme);
        var source = new SceneObject("App Audio Source").AddComponent(new Platform.Audio.AudioSource(Host.Audio));
        Contexts.audio.SetAppAudioSource(source);
    }

    public global::Kestrow.Contexts Contexts { get; }
    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public UiModule Module { get; }
    public Canvas Canvas { get; }
    public IThemeConfig Theme { get; }
    public Transform Root => Canvas.Transform;

    /// <summary>Sound requests made so far (they stay: this world runs no cleanup).</summary>
    public AudioEntity[] Sounds => Contexts.audio.GetGroup(AudioMatcher.Audio).GetEntities();

    public void Tap(SceneComponent widget)
    {
        Module.UpdateLayout();
        var centre = widget.SceneObject.RectTransform().ScreenRect.Center;
        Backend.Idle().Tap(new Vector2(centre.X, Backend.ScreenHeight - centre.Y));
        Host.RunFrames(3);
    }

    public void Dispose()
    {
        Host.Dispose();
        Assets.Store = null!;
        global::Kestrow.Contexts.sharedInstance = _previous;
        _statics.Dispose();
    }
}
