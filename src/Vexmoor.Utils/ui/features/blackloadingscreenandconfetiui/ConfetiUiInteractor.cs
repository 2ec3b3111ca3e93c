/*
 * Forwards each confetti action to its own use case and adds one action that combines two of them.
 */
using System.Numerics;
using Vexmoor.Utils.Features.ConfetiUi.UseCases;

namespace Vexmoor.Utils.Features.ConfetiUi.Interactors;

public sealed class ConfetiUiInteractor(PlayUseCase playUseCase, ResetPosition resetPosition, SetWorldPositionUseCase setWorldPositionUseCase) : IConfetiUiInteractor
{
    private readonly PlayUseCase _playUseCase = playUseCase;
    private readonly ResetPosition _resetPosition = resetPosition;
    private readonly SetWorldPositionUseCase _setWorldPositionUseCase = setWorldPositionUseCase;

    public void ResetPosition() => _resetPosition.Execute();
    public void SetWorldPosition(Vector2 worldPosition) => _setWorldPositionUseCase.Execute(worldPosition);
    public void Play() => _playUseCase.Execute();

    public void ResetPositionAndPlay()
    {
        // The reset comes first so that the burst starts from anchored zero and not from the last
        // world position.
        ResetPosition();
        Play();
    }
}
