using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Attributes;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.SafeArea
{
    /// <summary>The engine's screen orientations.</summary>
    public enum ScreenOrientation
    {
        Unknown = 0,
        Portrait = 1,
        PortraitUpsideDown = 2,
        LandscapeLeft = 3,
        LandscapeRight = 4,
        AutoRotation = 5,
    }

    /// <summary>One side's inset: used or not, and scaled.</summary>
    public sealed class SafeAreaSideData
    {
        public bool _enabled = true;
        public float _multiplier = 1f;

        public bool Enabled => _enabled;
        public float Multiplier => _multiplier;
    }

    public sealed class SafeAreaData
    {
        public const int UpIndex = 0;
        public const int RightIndex = 1;
        public const int DownIndex = 2;
        public const int LeftIndex = 3;

        public SafeAreaSideData _up = new();
        public SafeAreaSideData _down = new();
        public SafeAreaSideData _left = new();
        public SafeAreaSideData _right = new();
        private List<SafeAreaSideData>? _sidesData;

        /// <summary>The sides clockwise from the top (up, right, down, left), built on the first call.</summary>
        public IReadOnlyList<SafeAreaSideData> GetSidesData() => _sidesData ??= [_up, _right, _down, _left];
    }

    public sealed class DeviceSafeAreaConfiguration
    {
        public string _descriptiveName = "";
        public SafeAreaData _safeAreaData = new();
    }

    public sealed class DeviceSafeAreaData
    {
        public string _deviceId = "";
        public DeviceSafeAreaConfiguration? _settings;
    }

    /// <summary>The safe-area settings authored for one reference orientation, with overrides per device model.</summary>
    public sealed class ScreenSafeAreaConfiguration
    {
        /// <summary>What the desktop reports as its device model: it has none, so the default data applies.</summary>
        public const string UnknownDeviceModel = "n/a";

        private static readonly Logger Logger = Log.For(typeof(ScreenSafeAreaConfiguration).FullName!);

        public ScreenOrientation _referenceOrientation = ScreenOrientation.Portrait;
        public SafeAreaData _defaultData = new();
        public List<DeviceSafeAreaData> _devicesData = new();

        public ScreenOrientation ReferenceOrientation => _referenceOrientation;

        public SafeAreaData GetSafeAreaDataToUse() => GetSafeAreaDataToUse(UnknownDeviceModel);

        public SafeAreaData GetSafeAreaDataToUse(string deviceModel)
        {
            if (deviceModel != UnknownDeviceModel)
            {
                var entry = _devicesData.FirstOrDefault(d => string.Equals(d._deviceId, deviceModel, StringComparison.Ordinal));
                if (entry?._settings is { } settings)
                {
                    Logger.Info("Using custom safe area: '" + settings._descriptiveName + "' for device: " + deviceModel);
                    return settings._safeAreaData;
                }
            }
            Logger.Info("Using default safe area for device: " + deviceModel);
            return _defaultData;
        }
    }

    public static class ScreenSafeAreaConfigurationExtensions
    {
        /// <summary>Quarter turns from the reference orientation to <paramref name="orientation"/>, 0 to 3.</summary>
        public static int GetReferenceOrientationStepsDifference(this ScreenSafeAreaConfiguration configuration, ScreenOrientation orientation) =>
            (configuration.ReferenceOrientation, orientation) switch
            {
                (ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown) => 2,
                (ScreenOrientation.Portrait, ScreenOrientation.LandscapeLeft) => 3,
                (ScreenOrientation.Portrait, ScreenOrientation.LandscapeRight) => 1,
                (ScreenOrientation.PortraitUpsideDown, ScreenOrientation.Portrait) => 2,
                (ScreenOrientation.PortraitUpsideDown, ScreenOrientation.LandscapeLeft) => 1,
                (ScreenOrientation.PortraitUpsideDown, ScreenOrientation.LandscapeRight) => 3,
                (ScreenOrientation.LandscapeLeft, ScreenOrientation.Portrait) => 1,
                (ScreenOrientation.LandscapeLeft, ScreenOrientation.PortraitUpsideDown) => 3,
                (ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight) => 2,
                (ScreenOrientation.LandscapeRight, ScreenOrientation.Portrait) => 3,
                (ScreenOrientation.LandscapeRight, ScreenOrientation.PortraitUpsideDown) => 1,
                (ScreenOrientation.LandscapeRight, ScreenOrientation.LandscapeLeft) => 2,
                _ => 0,
            };
    }

    /// <summary>The data chosen per configuration, once a process (until <see cref="Clear"/>).</summary>
    public static class SafeAreaCache
    {
        private static readonly ProcessStatic<ConditionalWeakTable<ScreenSafeAreaConfiguration, SafeAreaData>> Cache =
            ProcessState.Static(typeof(SafeAreaCache), () => new ConditionalWeakTable<ScreenSafeAreaConfiguration, SafeAreaData>(), "_safeAreaDatasCache");

        public static bool TryGetSafeAreaData(ScreenSafeAreaConfiguration configuration, out SafeAreaData data) => Cache.Value.TryGetValue(configuration, out data!);

        public static void AddSafeAreaData(ScreenSafeAreaConfiguration configuration, SafeAreaData data) => Cache.Value.AddOrUpdate(configuration, data);

        public static void Clear() => Cache.Value.Clear();
    }

    /// <summary>The screen as the safe area needs it: size, safe rectangle (pixels, origin bottom-left) and orientation.</summary>
    public readonly record struct SafeAreaScreen(float Width, float Height, RectF SafeArea, ScreenOrientation Orientation)
    {
        /// <summary>The host's screen: its safe area from the UI's insets, portrait when it is at least as tall as wide.</summary>
        public static SafeAreaScreen Of(GameHost host)
        {
            var insets = UiModule.For(host).SafeAreaInsets;
            float width = host.ScreenWidth, height = host.ScreenHeight;
            var safe = new RectF(insets.Left, insets.Bottom, width - insets.Left - insets.Right, height - insets.Top - insets.Bottom);
            return new SafeAreaScreen(width, height, safe, height >= width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft);
        }
    }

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
}
