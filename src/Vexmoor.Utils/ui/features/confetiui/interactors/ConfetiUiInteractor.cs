/*
 * Maps confetti actions to their use cases, which hold the scene objects.
 */
using System.Numerics;
using Vexmoor.Utils.Features.ConfetiUi.UseCases;

namespace Vexmoor.Utils.Features.ConfetiUi.Interactors;

public sealed class ConfetiUiInteractor(PlayUseCase playUseCase, ResetPosition resetPosition, SetWorldPositionUseCase setWorldPositionUseCase) : IConfetiUiInteractor
{
    public void ResetPosition() => resetPosition.Execute();
    public void SetWorldPosition(Vector2 worldPosition) => setWorldPositionUseCase.Execute(worldPosition);
    public void Play() => playUseCase.Execute();

    /// <summary>
    /// Moves before playing, so the burst begins at the rest position and not at the last world
    /// point.
    /// </summary>
    public void ResetPositionAndPlay()
    {
        ResetPosition();
        Play();
    }
}
