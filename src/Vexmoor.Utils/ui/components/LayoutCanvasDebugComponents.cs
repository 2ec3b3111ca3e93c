using System.Numerics;
using Platform.Core;
using Platform.Logging;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Attributes;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Ui.Components
{
    /// <summary>A canvas-scaler preset: how a canvas's scale follows the screen.</summary>
    public sealed class CanvasScalerConfiguration
    {
        private float _scaleFactor = 1f;
        private float _matchWidthOrHeight;

        public CanvasScalerScaleMode ScaleMode = CanvasScalerScaleMode.ScaleWithScreenSize;
        public float ReferencePixelsPerUnit = 100;
        public Vector2Int ReferenceResolution = new(800, 600);
        public CanvasScaleMode ScreenMatchMode = CanvasScaleMode.MatchWidthOrHeight;
        public CanvasPhysicalUnit PhysicalUnit = CanvasPhysicalUnit.Points;
        public float FallbackScreenDPI = 96;
        public float DefaultSpriteDPI = 96;

        public float ScaleFactor { get => _scaleFactor; set => _scaleFactor = MathF.Max(0.01f, value); }

        public float MatchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>
    /// Copies a preset onto a canvas ("Apply"). The engine's canvas always scales with the screen, by its reference
    /// size and its screen match mode and match; the preset's scale mode, scale factor, pixels per unit, physical
    /// unit and DPI values have no canvas setting to go to.
    /// </summary>
    public sealed class CanvasScalerConfigurationSetter : SceneComponent
    {
        [Self] public Canvas? CanvasScaler;
        public CanvasScalerConfiguration? CanvasScalerConfiguration;

        public void CopyValuesToCanvas()
        {
            if (CanvasScaler is null || CanvasScalerConfiguration is not { } configuration) return;
            CanvasScaler.ScaleMode = configuration.ScreenMatchMode;
            var resolution = configuration.ReferenceResolution;
            // The canvas refuses a size without area; such a preset keeps the canvas's own reference size.
            if (resolution.x > 0 && resolution.y > 0) CanvasScaler.ReferenceResolution = new Vector2(resolution.x, resolution.y);
            else EngineLog.Error($"CopyValuesToCanvas: {nameof(CanvasScalerConfiguration)} has a reference resolution without area ({resolution.x} x {resolution.y}).");
            CanvasScaler.MatchWidthOrHeight = configuration.MatchWidthOrHeight;
        }
    }

    /// <summary>Every frame gives the destination the origin's width and height (each when asked) plus padding.</summary>
    public sealed class CopyRectTransformSizeDelta : SceneComponent, IFrameUpdatable
    {
        private float _horizontalPadding;
        private float _verticalPadding;

        public RectTransform? Origin;
        public RectTransform? Destination;
        public bool UseHorizontal = true;
        public bool UseVertical = true;

        public float HorizontalPadding { get => _horizontalPadding; set => _horizontalPadding = MathF.Max(0, value); }

        public float VerticalPadding { get => _verticalPadding; set => _verticalPadding = MathF.Max(0, value); }

        void IFrameUpdatable.FrameUpdate(FrameTime time) => CopySize();

        public void CopySize()
        {
            if (Origin is null || Destination is null) return;
            var origin = Origin.Rect.Size;
            var own = Destination.SizeDelta;
            Destination.SizeDelta = new Vector2(UseHorizontal ? origin.X + HorizontalPadding : own.X, UseVertical ? origin.Y + VerticalPadding : own.Y);
        }
    }

    /// <summary>Keeps its object the last of its siblings, so it draws on top.</summary>
    public sealed class KeepAsLastSibiling : SceneComponent, IFrameUpdatable
    {
        void IFrameUpdatable.FrameUpdate(FrameTime time) => Refresh();

        public void Refresh()
        {
            if (Transform.Parent is not { ChildCount: > 0 } parent) return;
            if (parent.GetChild(parent.ChildCount - 1) != Transform) Transform.SetAsLastSibling();
        }
    }

    /// <summary>Caps the frame rate in debug scenes. The engine layer's window has no vertical-sync setting, so only the target rate is set.</summary>
    public sealed class DebugFpsLimiter : SceneComponent, IFrameUpdatable
    {
        private int _maxFps = 60;

        public int MaxFps { get => _maxFps; set => _maxFps = Math.Max(1, value); }

        void IFrameUpdatable.FrameUpdate(FrameTime time)
        {
            if (GameHost.Current is { } host && host.TargetFrameRate != MaxFps) host.TargetFrameRate = MaxFps;
        }
    }

    /// <summary>A marker for the debug options console's toggle; it has no behaviour of its own.</summary>
    public sealed class DebugConsoleToggle : SceneComponent;

    public static class DebugConsoleExtensions
    {
        /// <summary>Links a binding to the debug options console; nothing is registered yet, and the builder comes back unchanged.</summary>
        public static IDiBindingActionBuilder<T> LinkAsDebugConsoleContainer<T>(this IDiBindingActionBuilder<T> actionBuilder) => actionBuilder;
    }
}
