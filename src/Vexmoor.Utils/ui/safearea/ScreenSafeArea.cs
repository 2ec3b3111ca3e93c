using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Attributes;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.SafeArea;

/// <summary>
/// Fits a UI rectangle into the screen's safe area by its anchors. Each side can be switched off here, and scaled
/// or ignored in the data; the data is authored for the configuration's reference orientation and mapped onto the
/// screen's sides in others. It re-reads side data only when the orientation changes and re-anchors only when the
/// computed rectangle changes.
/// </summary>
public sealed class ScreenSafeArea : SceneComponent, IFrameUpdatable
{
    private static readonly Logger Logger = Log.For(typeof(ScreenSafeArea).FullName!);

    [Self] public RectTransform? _targetRectTransform;
    public ScreenSafeAreaConfiguration? _settings;
    public bool _leftEnabled = true;
    public bool _rightEnabled = true;
    public bool _upEnabled = true;
    public bool _downEnabled = true;
    private SafeAreaData? _cachedSafeAreaData;
    private IReadOnlyList<SafeAreaSideData>? _cachedSidesData;
    private SafeAreaSideData? _cachedLeftSideData, _cachedRightSideData, _cachedUpSideData, _cachedDownSideData;
    private ScreenOrientation _lastOrientation;
    private (float Left, float Bottom, float Right, float Top) _lastSafeArea;

    /// <summary>Where the screen is read from; the running host's screen unless set.</summary>
    public Func<SafeAreaScreen>? Screen { get; set; }

    /// <summary>Reads the screen and anchors the rectangle at once (the scene does it when the component starts).</summary>
    public void Initialize()
    {
        if (_settings is null)
            Logger.Error("ScreenSafeAreaConfiguration is null on " + SceneObject.Name + ". Screen safe area won't work, at ScreenSafeArea");
        UpdateOrientation(force: true);
        UpdateRectTransform(force: true);
    }

    protected override void OnActivated() => Initialize();

    void IFrameUpdatable.FrameUpdate(FrameTime time)
    {
        UpdateOrientation(force: false);
        UpdateRectTransform(force: false);
    }

    private SafeAreaScreen ReadScreen() => Screen?.Invoke() ?? (GameHost.Current is { } host ? SafeAreaScreen.Of(host) : default);

    public bool TryGetSideDataForReferenceSide(ScreenOrientation orientation, int referenceSideIndex, out SafeAreaSideData? side)
    {
        side = null;
        if (_settings is null || _cachedSidesData is null) return false;
        var index = (referenceSideIndex + _settings.GetReferenceOrientationStepsDifference(orientation)) % 4;
        if (index < 0 || index >= _cachedSidesData.Count) return false;
        side = _cachedSidesData[index];
        return true;
    }

    public void UpdateOrientation(bool force)
    {
        if (_settings is null) return;
        var orientation = ReadScreen().Orientation;
        if (!force && orientation == _lastOrientation) return;
        _lastOrientation = orientation;
        if (!SafeAreaCache.TryGetSafeAreaData(_settings, out var data))
        {
            data = _settings.GetSafeAreaDataToUse();
            SafeAreaCache.AddSafeAreaData(_settings, data);
        }
        _cachedSafeAreaData = data;
        _cachedSidesData = data.GetSidesData();
        TryGetSideDataForReferenceSide(orientation, SafeAreaData.LeftIndex, out _cachedLeftSideData);
        TryGetSideDataForReferenceSide(orientation, SafeAreaData.RightIndex, out _cachedRightSideData);
        TryGetSideDataForReferenceSide(orientation, SafeAreaData.UpIndex, out _cachedUpSideData);
        TryGetSideDataForReferenceSide(orientation, SafeAreaData.DownIndex, out _cachedDownSideData);
    }

    /// <summary>The safe area's four edges in pixels after the side data: a disabled side reaches the screen's edge.</summary>
    public bool TryGetSafeAreaRect(out (float Left, float Bottom, float Right, float Top) rect)
    {
        rect = default;
        if (_settings is null) return false;
        var screen = ReadScreen();
        var s = screen.SafeArea;
        float w = screen.Width, h = screen.Height;
        float left = s.X, bottom = s.Y, right = s.X + s.Width, top = s.Y + s.Height;
        if (_cachedLeftSideData is { } l) left = l.Enabled ? left * l.Multiplier : 0;
        if (_cachedDownSideData is { } d) bottom = d.Enabled ? bottom * d.Multiplier : 0;
        if (_cachedRightSideData is { } r) right = r.Enabled ? (right - w) * r.Multiplier + w : w;
        if (_cachedUpSideData is { } u) top = u.Enabled ? (top - h) * u.Multiplier + h : h;
        rect = (left, bottom, right, top);
        return true;
    }

    public void UpdateRectTransform(bool force)
    {
        if (_targetRectTransform is null || !TryGetSafeAreaRect(out var rect)) return;
        if (!force && rect == _lastSafeArea) return;
        _lastSafeArea = rect;
        var screen = ReadScreen();
        var target = _targetRectTransform;
        target.AnchorMin = new System.Numerics.Vector2(_leftEnabled ? rect.Left.Divide(screen.Width) : target.AnchorMin.X,
            _downEnabled ? rect.Bottom.Divide(screen.Height) : target.AnchorMin.Y);
        target.AnchorMax = new System.Numerics.Vector2(_rightEnabled ? rect.Right.Divide(screen.Width) : target.AnchorMax.X,
            _upEnabled ? rect.Top.Divide(screen.Height) : target.AnchorMax.Y);
    }
}
