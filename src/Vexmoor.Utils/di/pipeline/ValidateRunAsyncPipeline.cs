/*
 * Runs a group of asynchronous handlers in two passes: ShouldExecute on each, then Execute on
 * each. ValidateRunAsyncHandler builds a handler from two delegates.
 */
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Runtime.Pipeline;

public interface IValidateRunAsyncHandler
{
    Task<bool> ShouldExecute(CancellationToken ct);
    Task Execute(CancellationToken ct);
}

public sealed class ValidateRunAsyncHandler(Func<CancellationToken, Task<bool>> shouldExecute, Func<CancellationToken, Task> execute)
    : IValidateRunAsyncHandler
{
    public Task<bool> ShouldExecute(CancellationToken ct) => shouldExecute(ct);
    public Task Execute(CancellationToken ct) => execute(ct);
}

/// <summary>Runs handlers all or nothing: every one is asked first, and only when all agree are they run in order.</summary>
public static class ValidateRunAsyncPipeline
{
    public static async Task<bool> Run(IEnumerable<IValidateRunAsyncHandler> validateRunAsyncHandlers, CancellationToken ct)
    {
        // Both passes walk this one collection, so they see the same handlers in the same order.
        var handlers = validateRunAsyncHandlers.ToReadOnlyCollection();
        // The first refusal ends the run before any Execute, and later handlers are not asked.
        foreach (var handler in handlers)
            if (!await handler.ShouldExecute(ct).ConfigureAwait(true)) return false;
        // An exception here stops the rest; handlers already executed are not undone.
        foreach (var handler in handlers) await handler.Execute(ct).ConfigureAwait(true);
        return true;
    }
}
