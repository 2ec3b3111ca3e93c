using System.Runtime.CompilerServices;

namespace Kestrow.Tests.Harness;

/// <summary>Set-up of the test process, before any test runs.</summary>
internal static class TestProcess
{
    /// <summary>
    /// Tests run beside each other and many wait on the thread pool (an app's warm-up, an ad network's answer), so the
    /// pool starts with threads enough for them all instead of adding one or two a second while they wait.
    /// </summary>
    [ModuleInitializer]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries", Justification = "The test assembly sets up its own process.")]
    internal static void Initialize()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, Environment.ProcessorCount * 4), completions);
    }
}
