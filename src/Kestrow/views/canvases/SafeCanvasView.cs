using Kestrow.Views.Core;

namespace Kestrow.Views.Canvases;

/// <summary>
/// The root of a canvas template: the layer behind the content (<see cref="UnsafeBackground"/>), the content inside
/// the safe area where screens and popups go (<see cref="Content"/>), and the layer in front of everything
/// (<see cref="UnsafeForeground"/>). The canvas views are never linked; they only serve as parents.
/// </summary>
public sealed class SafeCanvasView : EngineView
{
    public IView UnsafeBackground = null!;
    public IView Content = null!;
    public IView UnsafeForeground = null!;
}
