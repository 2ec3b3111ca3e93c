
/*
 * Game hook run synchronously by StartUseCase when the context is entered.
 */
namespace Vexmoor.Utils.Features.GameStartup.UseCases;

public interface IStartGameExternalUseCase
{
    void Execute();
}
