/*
 * Carries a pinch's midpoint, the midpoint's shift and the distance change.
 */
using System.Numerics;

namespace Vexmoor.Utils.InputDetection;

public readonly record struct ZoomInputEventData(Vector2 CenterPosition, Vector2 CenterDelta, float ZoomDelta);
