
namespace Platform.Raylib;

/// <summary>
/// The UI of one frame of the desktop backend: the primitives collected, the primitives painted (over every drawn
/// area, each painted within the areas it reaches), the drawn areas the UI reached and their pixels, the times the
/// UI's painting set or ended the scissor (each sends the shapes batched so far to the GL renderer), and the drawn
/// areas an opaque primitive of the UI covered whole (the world not drawn there).
/// </summary>
public readonly record struct UiFrameCounts(int Primitives, int Painted, int Areas, long Pixels, int ScissorChanges, int Covered = 0);
