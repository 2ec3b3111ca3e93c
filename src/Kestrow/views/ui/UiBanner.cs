using System.Numerics;
using Kestrow.Views.Listeners;
using Kestrow.Views.SafeArea;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// The strip that keeps room for the banner advertisement at the bottom: active while ads are on and a game
/// runs, as high as the banner. Its own image is switched off; a test ad provider may colour it.
/// </summary>
public sealed class UiBanner : SceneComponent, IAnyAdsDisabledListener, IAnyAdsDisabledRemovedListener, IAnyActiveGameListener,
    IAnyActiveGameRemovedListener, IAnySafeAreaListener
{
    private AppEntity? _listener;

    private int _height = 150;

    /// <summary>The banner's height in screen pixels; a new height is reserved at once once the safe area is known.</summary>
    public int Height
    {
        get => _height;
        set
        {
            _height = value;
            if (!IsDestroyed && Contexts.sharedInstance.app.hasSafeArea) ReserveHeight();
        }
    }

    public void SetBannerBackgroundColor(Color color)
    {
        if (SceneObject.GetComponent<Image>() is { } image) image.Color = color;
    }

    public void OnAnyAdsDisabled(AppEntity entity) => UpdateVisibility();

    public void OnAnyAdsDisabledRemoved(AppEntity entity) => UpdateVisibility();

    public void OnAnyActiveGame(AppEntity entity) => UpdateVisibility();

    public void OnAnyActiveGameRemoved(AppEntity entity) => UpdateVisibility();

    public void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right) => ReserveHeight();

    /// <summary>Reserves the banner's height in canvas units, for the layout around it.</summary>
    private void ReserveHeight()
    {
        var height = SafeAreaUtil.CalculatePhysicalHeight(Height);
        SceneObject.RectTransform().SizeDelta = new Vector2(0, height);
        SceneObject.GetOrAddComponent<LayoutElement>().PreferredHeight = height;
    }

    protected override void OnAdded()
    {
        var app = Contexts.sharedInstance.app;
        var image = SceneObject.GetOrAddComponent<Image>();
        if (Contexts.sharedInstance.config.hasThemeConfig) image.Color = Contexts.sharedInstance.config.themeConfig.value.BannerBackgroundColor;
        image.Enabled = false;
        _listener = ListenerContextExtension.CreateListenerEntity(app, this);
        _listener.AddAnyAdsDisabledListener(this);
        _listener.AddAnyAdsDisabledRemovedListener(this);
        _listener.AddAnyActiveGameListener(this);
        _listener.AddAnyActiveGameRemovedListener(this);
        _listener.AddAnySafeAreaListener(this);
        // A strip made after the safe area was measured sizes itself now.
        if (app.hasSafeArea) ReserveHeight();
        UpdateVisibility();
    }

    protected override void OnDestroyed()
    {
        if (_listener is null) return;
        ListenerContextExtension.DestroyListenerEntity(_listener, this);
        _listener = null;
    }

    private void UpdateVisibility()
    {
        var app = Contexts.sharedInstance.app;
        SceneObject.SetActive(!app.areAdsDisabled && app.isActiveGame);
    }
}
