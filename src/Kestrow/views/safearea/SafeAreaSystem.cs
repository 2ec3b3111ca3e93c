using System.Numerics;
using Platform.Core;
using Platform.UI;
using Varnix;

namespace Kestrow.Views.SafeArea;

/// <summary>
/// Measures the screen's insets once at start (a top inset above 300 px is taken as none) into the App's
/// <c>SafeArea</c>, and keeps <c>SafeAreaFactor</c>, how much larger the canvas must be for the reference layout to fit
/// between the insets, in step with it.
/// </summary>
public sealed class SafeAreaSystem : ReactiveSystem<AppEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;

    public SafeAreaSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var (width, height) = ScreenSize();
        var insets = GameHost.Current is { } host ? UiModule.For(host).SafeAreaInsets : SafeAreaInsets.None;
        _contexts.app.ReplaceSafeArea(UsableTopInset(height, height - insets.Top), insets.Bottom, 0, 0);
        UpdateFactor(width, height);
    }

    /// <summary>
    /// The top inset of a screen <paramref name="screenHeight"/> high whose safe area ends at <paramref name="safeTop"/>:
    /// one of 301 px or more is not a notch and counts as none.
    /// </summary>
    public static int UsableTopInset(int screenHeight, float safeTop)
    {
        var inset = screenHeight - (int)safeTop;
        return inset < 301 ? inset : 0;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SafeArea);

    protected override void Execute(List<AppEntity> entities)
    {
        var (width, height) = ScreenSize();
        UpdateFactor(width, height);
    }

    /// <summary>The factor of the current <c>SafeArea</c> on a screen of the given size.</summary>
    public static (Vector2 BorderScreen, Vector2 BorderCanvas, Vector2 RequiredCanvas) ComputeFactor(
        int top, int bottom, int left, int right, float screenWidth, float screenHeight, Vector2 referenceResolution)
    {
        var border = new Vector2(left + right, top + bottom);
        var required = new Vector2((border.X + screenWidth) / screenWidth * referenceResolution.X, (border.Y + screenHeight) / screenHeight * referenceResolution.Y);
        var borderCanvas = new Vector2(border.X / screenWidth * required.X, border.Y / screenHeight * required.Y);
        return (border, borderCanvas, required);
    }

    private void UpdateFactor(float width, float height)
    {
        var area = _contexts.app.safeArea;
        var reference = _contexts.config.hasAppConfig ? _contexts.config.appConfig.value.ReferenceResolution : new Vector2(1080, 1920);
        var (border, borderCanvas, required) = ComputeFactor(area.Top, area.Bottom, area.Left, area.Right, width, height, reference);
        _contexts.app.ReplaceSafeAreaFactor(border, borderCanvas, required);
    }

    internal static (int Width, int Height) ScreenSize() =>
        GameHost.Current is { } host ? (Math.Max(1, host.ScreenWidth), Math.Max(1, host.ScreenHeight)) : (1080, 1920);
}
