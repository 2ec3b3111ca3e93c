using System.Numerics;
using Platform.UI;

namespace Platform.World;

/// <summary>One line of debug text at a world point, and its colour.</summary>
public readonly record struct DebugLabel(Vector3 Position, string Text, Color Color);
