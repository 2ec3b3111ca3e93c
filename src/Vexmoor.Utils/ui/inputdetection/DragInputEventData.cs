/*
 * Carries a finger's position and its movement since the last report.
 */
using System.Numerics;

namespace Vexmoor.Utils.InputDetection;

public readonly record struct DragInputEventData(Vector2 Position, Vector2 PositionDelta);
