using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Runtime.Pipeline;

/// <summary>Runs handlers all or nothing: every one is asked first, and only when all agree are they run in order.</summary>
public static class ValidateRunAsyncPipeline
{
    public static async Task<bool> Run(IEnumerable<IValidateRunAsyncHandler> validateRunAsyncHandlers, CancellationToken ct)
    {
        var handlers = validateRunAsyncHandlers.ToReadOnlyCollection();
        foreach (var handler in handlers)
            if (!await handler.ShouldExecute(ct).ConfigureAwait(true)) return false;
        foreach (var handler in handlers) await handler.Execute(ct).ConfigureAwait(true);
        return true;
    }
}
