
/*
 * Calls the game's start hook directly, so its exceptions reach the caller.
 */
namespace Vexmoor.Utils.Features.GameStartup.UseCases;

public sealed class StartUseCase(IStartGameExternalUseCase startGame)
{
    public void Execute() => startGame.Execute();
}
