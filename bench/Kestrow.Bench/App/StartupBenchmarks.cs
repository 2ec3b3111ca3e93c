using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Kestrow.App;
using Kestrow.App.Bootstrap;
using Kestrow.TestSupport;
using Platform.Core;
using Platform.Headless;
using Platform.Logging;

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

/// <summary>
/// The start-up as a player's process pays for it: each launch is a new process that runs one measured call, so the
/// JIT and the type loading are in every figure (the figures above them are warm). Each of the heavy steps is
/// measured on its own, after what start-up does before it; the whole start-up to the first game frame closes the list.
/// The process runs, as the desktop head does, without run-time code emission; it is not precompiled.
/// </summary>
[BenchmarkDotNet.Attributes.Config(typeof(ColdStartConfig))]
public class ColdStartupStepBenchmarks
{
    private sealed class ColdStartConfig : ManualConfig
    {
        public ColdStartConfig() => AddJob(Job.Default
            .WithStrategy(RunStrategy.ColdStart)
            .WithLaunchCount(15)
            .WithWarmupCount(0)
            .WithIterationCount(1)
            .WithArguments([new MsBuildArgument("/p:DynamicCodeSupport=false")]));
    }

    private string _logDirectory = null!;
    private GameHost? _host;
    private HeadlessApp? _app;
    private bool _rootListInitialized;

    [IterationSetup(Target = nameof(LoggingSetUp))]
    public void SetupLogging() => _logDirectory = Directory.CreateTempSubdirectory("kestrow-bench-log").FullName;

    /// <summary>The logging library's set-up as the executable makes it: console and file.</summary>
    [Benchmark]
    public void LoggingSetUp() => Log.Configure(_logDirectory);

    [IterationCleanup(Target = nameof(LoggingSetUp))]
    public void CleanupLogging()
    {
        Log.Shutdown();
        Directory.Delete(_logDirectory, recursive: true);
    }

    /// <summary>The ten contexts with their entity indices, the first thing the bootstrap does.</summary>
    [Benchmark]
    public Contexts ContextCreation() => new();

    [IterationSetup(Target = nameof(CatalogLoad))]
    public void SetupCatalog() => _host = new GameHost(new HeadlessBackend(), new GameHostOptions { AssetsRoot = RepositoryFolders.Assets() });

    /// <summary>The shipped asset catalogs, the first configuration asset the bootstrap reads.</summary>
    [Benchmark]
    public AddressableAssetsCatalogCollection CatalogLoad() =>
        _host!.Assets.Load<AddressableAssetsCatalogCollection>(new AppOptions().CatalogCollectionAsset);

    [IterationCleanup(Target = nameof(CatalogLoad))]
    public void CleanupCatalog() => _host?.Dispose();

    /// <summary>Start-up up to the frame in which the root list has been built and committed.</summary>
    [IterationSetup(Target = nameof(RootListInitialisation))]
    public void SetupRootList()
    {
        _app = HeadlessApp.Create();
        _rootListInitialized = false;
        _app.Controller.LoadingSequence!.OnAppSystemsInitialized += () => _rootListInitialized = true;
        while (_app.Controller.AppSystems is null) _app.Host.RunFrame();
    }

    /// <summary>
    /// The frames from the root list's commit to the end of its initialise pass: the asset system and the locale,
    /// the app, service and bidding configurations, then every system's initialisation.
    /// </summary>
    [Benchmark]
    public void RootListInitialisation()
    {
        while (!_rootListInitialized) _app!.Host.RunFrame();
    }

    [IterationCleanup(Targets = [nameof(RootListInitialisation), nameof(StartToFirstGameFrame)])]
    public void CleanupApp() => _app?.Dispose();

    [IterationSetup(Target = nameof(StartToFirstGameFrame))]
    public void SetupStart() => _app = HeadlessApp.Create();

    /// <summary>From the bootstrap's creation to the first frame with the game switched in.</summary>
    [Benchmark]
    public int StartToFirstGameFrame() => _app!.RunToFirstGameFrame();
}

/// <summary>
/// The whole desktop process, from its launch to its exit right after the first frame with the game switched in, headless
/// and in a window. Without a display the window runs on one virtual display started for the whole benchmark, so its
/// start is not in the figures. It runs what <c>./play.sh</c> publishes; run that first. Each run keeps its data in a new
/// folder of a player past the privacy popups, so every run is a first start that reaches the game. Each step's own
/// figure: <see cref="StartupStepsBenchmark"/>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 15)]
public class WholeProcessStartupBenchmarks
{
    private string _folder = null!;
    private int _frames;
    private string _dataDirectory = null!;

    [Params("headless", "window")]
    public string Mode { get; set; } = "headless";

    [GlobalSetup]
    public void Setup()
    {
        _folder = PublishedProgram.DefaultFolder;
        if (!PublishedProgram.IsIn(_folder)) throw new FileNotFoundException($"{_folder} holds no program: run ./play.sh --help once, which publishes it.");
        // The game comes in after as many frames in the process as in the headless app here.
        using var app = HeadlessApp.Create();
        _frames = app.RunToFirstGameFrame();
        // The display is up before the first timed launch; it stops with this process.
        if (Mode == "window") _ = VirtualDisplay.Name;
    }

    [IterationSetup]
    public void SetupRun()
    {
        _dataDirectory = Directory.CreateTempSubdirectory("kestrow-bench-data").FullName;
        // A player past the privacy popups, or the game would wait on them and never come in.
        AnsweredPlayer.Preferences(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc), _dataDirectory).Save();
    }

    [Benchmark]
    public void LaunchToFirstGameFrame()
    {
        using var process = Process.Start(StartInfo()) ?? throw new InvalidOperationException($"{_folder}'s program did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{_folder}'s program, {Mode}, ended with {process.ExitCode}.");
    }

    [IterationCleanup]
    public void CleanupRun() => Directory.Delete(_dataDirectory, recursive: true);

    private ProcessStartInfo StartInfo()
    {
        var arguments = new List<string> { "--frames", _frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", _dataDirectory };
        if (Mode == "headless") arguments.Add("--headless");
        var start = PublishedProgram.StartInfo(_folder, arguments);
        if (Mode == "window") VirtualDisplay.On(start);
        return start;
    }
}
