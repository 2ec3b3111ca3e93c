
/*
 * Builds a handler from two delegates, so a pipeline step needs no class of its own; both calls
 * pass the token on and return the delegate's own task.
 */
namespace Vexmoor.Utils.Runtime.Pipeline;

public sealed class ValidateRunAsyncHandler(Func<CancellationToken, Task<bool>> shouldExecute, Func<CancellationToken, Task> execute)
    : IValidateRunAsyncHandler
{
    private readonly Func<CancellationToken, Task<bool>> _shouldExecute = shouldExecute;
    private readonly Func<CancellationToken, Task> _execute = execute;

    public Task<bool> ShouldExecute(CancellationToken ct) => _shouldExecute(ct);
    public Task Execute(CancellationToken ct) => _execute(ct);
}
