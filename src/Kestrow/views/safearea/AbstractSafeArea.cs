using System.Numerics;
using Kestrow.Views.Listeners;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.SafeArea;

/// <summary>Base of the safe-area adapters: hears <c>SafeArea</c> on an App listener entity of its own, once at start with the current values.</summary>
public abstract class AbstractSafeArea : SceneComponent, IAnySafeAreaListener
{
    protected Contexts? _contexts;
    private AppEntity? _appListener;

    public abstract void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right);

    /// <summary>The screen rectangle inside the insets (pixels, origin bottom-left), on the running host's screen.</summary>
    public static RectF CalculateSafeAreaRect(int top, int bottom, int left, int right)
    {
        var (width, height) = SafeAreaSystem.ScreenSize();
        return CalculateSafeAreaRect(top, bottom, left, right, width, height);
    }

    /// <summary>The rectangle inside the insets of a screen of the given size (pixels, origin bottom-left).</summary>
    public static RectF CalculateSafeAreaRect(int top, int bottom, int left, int right, float screenWidth, float screenHeight) =>
        RectF.FromMinMax(new Vector2(left, bottom), new Vector2(screenWidth - right, screenHeight - top));

    protected override void OnActivated()
    {
        if (_appListener is not null) return;
        _contexts = Contexts.sharedInstance;
        _appListener = _contexts.app.CreateListenerEntity(this);
        _appListener.AddAnySafeAreaListener(this);
        if (_contexts.app.hasSafeArea)
        {
            var area = _contexts.app.safeArea;
            OnAnySafeArea(_contexts.app.safeAreaEntity, area.Top, area.Bottom, area.Left, area.Right);
        }
    }

    protected override void OnDestroyed()
    {
        _appListener?.DestroyListenerEntity(this);
        _appListener = null;
    }
}
