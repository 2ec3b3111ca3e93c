/*
 * Returns the pivot to anchored zero, dropping any world placement.
 */
using System.Numerics;
using Platform.UI;

namespace Vexmoor.Utils.Features.ConfetiUi.UseCases;

public sealed class ResetPosition(RectTransform pivot)
{
    public void Execute() => pivot.AnchoredPosition = Vector2.Zero;
}
