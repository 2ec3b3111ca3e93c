/*
 * Keeps the start-up options process-wide and completes at once, contacting no service.
 */
using Varnix.CodeGeneration;

namespace Kestrow.App.Bootstrap.Loading;

public static partial class EngineServices
{
    [ProcessStatic] public static partial EngineServicesOptions? Options { get; private set; }

    public static Task InitializeAsync(EngineServicesOptions options)
    {
        // A repeated call replaces the earlier options.
        Options = options;
        return Task.CompletedTask;
    }
}
