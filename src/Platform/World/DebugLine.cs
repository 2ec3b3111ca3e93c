using System.Numerics;
using Platform.UI;

namespace Platform.World;

/// <summary>One world-space debug line and its colour.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);
