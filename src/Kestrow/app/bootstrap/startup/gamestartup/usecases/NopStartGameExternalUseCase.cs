
/*
 * Starts nothing; the default installer binds its shared, stateless Instance.
 */
namespace Vexmoor.Utils.Features.GameStartup.UseCases;

public sealed class NopStartGameExternalUseCase : IStartGameExternalUseCase
{
    public static readonly NopStartGameExternalUseCase Instance = new();
    public void Execute() { }
}
