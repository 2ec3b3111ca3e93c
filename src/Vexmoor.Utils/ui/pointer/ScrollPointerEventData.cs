/*
 * Carries one scroll step: its signed magnitude and where it happened.
 */
using System.Numerics;

namespace Vexmoor.Utils.Pointer;

public readonly record struct ScrollPointerEventData(float ScrollMagnitude, Vector2 ScrollScreenPosition);
