using System.Numerics;
using Kestrow.App;
using Kestrow.Views.Icons;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.UI;
using Varnix;

namespace Kestrow.Views.Splash;

/// <summary>
/// The splash screen: a background, the game's title and a loading bar. The bar shows the value start-up hands
/// to <see cref="UpdateProgress"/>, and, on each <c>Progress</c> event, the mean <c>Progress</c> of all App entities
/// (0 when there are none). The view hides while any start-up popup blocks it and goes when the game is ready.
/// </summary>
public sealed class SplashScreenView : Platform.Scene.SceneComponent,
    IAnyProgressListener, IAnySplashScreenBlockersListener, IAnyGameReadyListener
{
    // The default theme's palette: the splash shows before the themes load.
    public static readonly Color BackgroundColor = UiPalette.PaleSky;
    private static readonly Color BackgroundBottom = Color.FromHex("#CFE6F7");
    private static readonly Color Title = UiPalette.Ink;
    private static readonly Color Badge = UiPalette.Accent;
    private static readonly Color BarTrack = Color.FromHex("#D5E3F2");
    private static readonly Color BarFill = UiPalette.Accent;

    /// <summary>The loading bar.</summary>
    public Slider? Slider;

    private IGroup<AppEntity>? _progress;
    private AppEntity? _appListener;
    private AppContext? _appContext;

    /// <summary>The value last shown, between 0 and 1.</summary>
    public float Progress => Slider?.Value ?? 0;

    /// <summary>Builds the splash screen as its own canvas in <paramref name="scene"/>, drawn above the game's canvases.</summary>
    public static SplashScreenView Create(Platform.Scene.Scene? scene, int sortOrder = 100)
    {
        var canvas = UiKit.Canvas("SplashScreen", scene, sortOrder);
        var root = canvas.SceneObject;

        var background = UiObjects.Create("Background", root.Transform);
        background.RectTransform().Stretch();
        var backgroundImage = background.AddComponent<Gradient>();
        backgroundImage.Color = Color.White;
        backgroundImage.SetVertical(BackgroundColor, BackgroundBottom);

        var badge = UiObjects.Create("Badge", root.Transform);
        badge.RectTransform().Place(new Vector2(0.5f, 0.72f), new Vector2(320, 320));
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Color = Badge;
        badgeImage.CornerRadius = 160;
        var car = UiObjects.Create("Car", badge.Transform);
        car.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(220, 220));
        var carImage = car.AddComponent<Image>();
        carImage.Icon = GameIcons.Car;
        carImage.Color = Color.White;

        var title = UiObjects.Create("Title", root.Transform);
        title.RectTransform().Place(new Vector2(0.5f, 0.52f), new Vector2(900, 260));
        var label = title.AddComponent<Label>();
        label.Text = KestrowInfo.GameName;
        label.Font = Label.BoldFont;
        label.FontSize = 130;
        label.Color = Title;
        label.RaycastTarget = false;

        var track = UiObjects.Create("LoadingBar", root.Transform);
        track.RectTransform().Place(new Vector2(0.5f, 0.2f), new Vector2(720, 40));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = BarTrack;
        trackImage.CornerRadius = 20;

        var fill = UiObjects.Create("Fill", track.Transform);
        var fillRect = fill.RectTransform();
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0, 1);
        fillRect.SizeDelta = Vector2.Zero;
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = BarFill;
        fillImage.CornerRadius = 20;

        var slider = track.AddComponent<Slider>();
        slider.FillRect = fillRect;
        var view = root.AddComponent<SplashScreenView>();
        view.Slider = slider;
        return view;
    }

    /// <summary>Starts: hears the App events (the loading values, the start-up popups and the game's readiness) and shows the progress at once.</summary>
    public void Link(Contexts contexts)
    {
        _appContext = contexts.app;
        _progress = _appContext.GetGroup(AppMatcher.Progress);
        _appListener = _appContext.CreateListenerEntity(this);
        _appListener.AddAnyProgressListener(this);
        _appListener.AddAnySplashScreenBlockersListener(this);
        _appListener.AddAnyGameReadyListener(this);
        ShowProgress();
    }

    /// <summary>Sets the bar to <paramref name="progress"/> (clamped to the bar; the loading value can pass 1).</summary>
    public void UpdateProgress(float progress)
    {
        if (Slider is not null) Slider.Value = progress;
    }

    public void OnAnyProgress(AppEntity entity, float value) => ShowProgress();

    private void ShowProgress()
    {
        if (_progress is null) return;
        var sum = 0f;
        var count = 0;
        foreach (var e in _progress)
        {
            sum += e.progress.Value;
            count++;
        }
        UpdateProgress(count > 0 ? sum / count : 0);
    }

    public void OnAnySplashScreenBlockers(AppEntity entity, HashSet<SplashScreenBlockerReason> value) =>
        SceneObject.SetActive(value.Count == 0);

    public void OnAnyGameReady(AppEntity entity) => SceneObject.Destroy();

    protected override void OnDestroyed()
    {
        _appListener?.DestroyListenerEntity(this);
        _appListener = null;
    }
}
