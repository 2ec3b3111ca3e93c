/*
 * Confetti that does nothing, for callers that need a non-null interactor; it has no state, so one
 * shared instance is enough.
 */
using System.Numerics;

namespace Vexmoor.Utils.Features.ConfetiUi.Interactors;

public sealed class NopConfetiUiInteractor : IConfetiUiInteractor
{
    public static readonly NopConfetiUiInteractor Instance = new();

    private NopConfetiUiInteractor()
    {
    }

    public void ResetPosition() { }
    public void SetWorldPosition(Vector2 worldPosition) { }
    public void Play() { }
    public void ResetPositionAndPlay() { }
}
