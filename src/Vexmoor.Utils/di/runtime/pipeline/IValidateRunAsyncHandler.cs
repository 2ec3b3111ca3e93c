
/*
 * Separates the question from the work, so ValidateRunAsyncPipeline can ask every handler before
 * running one.
 */
namespace Vexmoor.Utils.Runtime.Pipeline;

public interface IValidateRunAsyncHandler
{
    Task<bool> ShouldExecute(CancellationToken ct);
    Task Execute(CancellationToken ct);
}
