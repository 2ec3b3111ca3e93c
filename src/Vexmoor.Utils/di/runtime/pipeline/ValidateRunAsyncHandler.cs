
namespace Vexmoor.Utils.Runtime.Pipeline;

public sealed class ValidateRunAsyncHandler(Func<CancellationToken, Task<bool>> shouldExecute, Func<CancellationToken, Task> execute)
    : IValidateRunAsyncHandler
{
    public Task<bool> ShouldExecute(CancellationToken ct) => shouldExecute(ct);
    public Task Execute(CancellationToken ct) => execute(ct);
}
