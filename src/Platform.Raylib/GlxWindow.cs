
namespace Platform.Raylib;

/// <summary>An X window and its display, as GLX names them.</summary>
internal readonly record struct GlxWindow(nint Display, nuint Drawable);
