using BenchmarkDotNet.Attributes;

namespace Kestrow.Bench.App;

/// <summary>The start-up from the bootstrap's creation to the first frame with the game switched in, headless.</summary>
[MemoryDiagnoser]
public class StartupBenchmarks
{
    [Benchmark]
    public int StartToFirstGameFrame()
    {
        using var app = HeadlessApp.Create();
        return app.RunToFirstGameFrame();
    }
}

/// <summary>One steady-state frame of the root list with the game switched in and no level running.</summary>
[MemoryDiagnoser]
public class RootListFrameBenchmarks
{
    private HeadlessApp _app = null!;
    private AppSystems _appSystems = null!;

    [GlobalSetup]
    public void Setup()
    {
        _app = HeadlessApp.Create();
        _app.RunToFirstGameFrame();
        _app.Host.RunFrames(120);
        _appSystems = _app.Controller.AppSystems!;
    }

    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    [Benchmark]
    public void ExecuteAndCleanup()
    {
        _appSystems.Execute();
        _appSystems.Cleanup();
    }
}
