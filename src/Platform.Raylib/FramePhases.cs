
namespace Platform.Raylib;

/// <summary>
/// One frame of the desktop backend in phases: collecting and drawing the world, collecting and painting the UI (each
/// until the GL renderer has filled its pixels), and presenting (copying the kept picture onto the window's buffer,
/// the buffer swap and the window's events). <see cref="UiCollect"/> is the part of <see cref="Ui"/> before any
/// painting: collecting the UI's primitives and comparing them with the last frame's.
/// </summary>
public readonly record struct FramePhases(TimeSpan World, TimeSpan Ui, TimeSpan Present)
{
    public TimeSpan UiCollect { get; init; }
}
