using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Kestrow.Bench.App;

/// <summary>
/// The game's part of quitting, as closing the window runs it: the bootstrap's quit (save, tear-down, save) and the
/// scenes' teardown, on an app booted to its first level. Each measured quit needs a fresh app, so each iteration
/// boots one outside the measurement and quits it once.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 15, invocationCount: 1)]
public class QuitBenchmarks
{
    private HeadlessApp _app = null!;

    [IterationSetup]
    public void Boot()
    {
        _app = HeadlessApp.Create();
        _app.RunToFirstGameFrame();
        _app.Host.RunFrames(60);
    }

    [IterationCleanup]
    public void Forget() => _app.Dispose();

    [Benchmark]
    public void Quit() => _app.Host.Shutdown();
}
