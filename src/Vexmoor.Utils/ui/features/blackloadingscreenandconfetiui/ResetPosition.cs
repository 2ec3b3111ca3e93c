/*
 * Puts the pivot back at anchored position zero, undoing an earlier world placement.
 */
using System.Numerics;
using Platform.UI;

namespace Vexmoor.Utils.Features.ConfetiUi.UseCases;

public sealed class ResetPosition(RectTransform pivot)
{
    private readonly RectTransform _pivot = pivot;

    public void Execute() => _pivot.AnchoredPosition = Vector2.Zero;
}
