/*
 * Contract for placing and playing a confetti burst, separately or together.
 */
using System.Numerics;

namespace Vexmoor.Utils.Features.ConfetiUi.Interactors;

public interface IConfetiUiInteractor
{
    void ResetPosition();
    void SetWorldPosition(Vector2 worldPosition);
    void Play();
    void ResetPositionAndPlay();
}
