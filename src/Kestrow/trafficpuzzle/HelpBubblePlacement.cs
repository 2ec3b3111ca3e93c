using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Where the help bubble and its pointer go (screen pixels, origin bottom-left) and how wide the bubble may grow (canvas units).</summary>
public readonly record struct HelpBubblePlacement(Vector2 Pointer, float PointerRotation, Vector2 Pivot, Vector2 Bubble, float PreferredWidth);
