using Kestrow.App.Bootstrap;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Views.Splash;
using Kestrow.Views.Templates;
using Platform.Core;
using Platform.Headless;
using Platform.Logging;
using Platform.Preferences;
using Platform.Raylib;
using Platform.UI;

namespace Kestrow.Desktop;

/// <summary>Starts Kestrow in a window (or headless), runs the frame loop and quits cleanly.</summary>
public static class Program
{
    /// <summary>The exit code of a run whose start-up stopped on a shipped file that cannot be read.</summary>
    public const int StartupFailedExitCode = 3;

    private static readonly Logger Logger = Log.For(typeof(Program).FullName!);

    /// <summary>
    /// The lines a player at the terminal reads beside the warnings and errors: that the game started and where its
    /// data is, and where a screenshot asked for was written. Every other Info line, and every Debug and Trace line,
    /// goes to the log file alone.
    /// </summary>
    private static readonly Logger Terminal = Log.For(TerminalLoggerName);

    internal const string TerminalLoggerName = "Kestrow.Desktop";

    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;

    /// <summary>
    /// The font atlases the splash screen's title and the game's first screen draw in a window of the default size,
    /// made as the window opens, beside the start; in a window of another size their text has other sizes. A method,
    /// not a static field: the class's first static field made now would make its logger before the logging's set-up is
    /// in. A plain array: a read-only list made from the literal would be a type of its own, loaded and compiled at start.
    /// </summary>
    private static (string Font, int PixelSize)[] StartupAtlases(int width, int height) =>
        (width, height) == (DefaultWidth, DefaultHeight)
            ? [(Label.BoldFont, 80), (Label.BoldFont, 40), (Label.BoldFont, 32), (Label.BoldFont, 24), (Label.BoldFont, 20)]
            : [];

    public static int Main(string[] args)
    {
        var timeline = StartupTimeline.SinceProcessStart();
        timeline.Mark("runtime");
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.ShowTemplate is { } template && !TemplateViewer.Exists(template))
        {
            Console.Error.WriteLine($"There is no popup or screen template '{template}'. The templates are: {string.Join(", ", TemplateViewer.Names.Select(n => $"'{n}'"))}.");
            return 2;
        }

        // The self-check plays as a player well into the game: on a data folder of its own, never a player's.
        var dataDirectory = options.SelfCheck ? Directory.CreateTempSubdirectory("kestrow-self-check-").FullName : DataPaths.DataDirectory(options.DataDirectory);
        // Checked before anything starts: a folder that cannot hold progress, or one another copy of the game
        // writes to, would lose the player's progress; so would a name that is not text, read as another folder.
        var problem = DataPaths.TextProblem(options.DataDirectory);
        if (problem is not null || !DataFolder.TryClaim(dataDirectory, out var dataFolder, out problem))
        {
            Log.Configure(null);
            Logger.Error(problem);
            Log.Shutdown();
            return 1;
        }
        using (dataFolder)
        using (QuitSignals.Listen())
        {
            timeline.Mark("command line");
            // What the window's opening does before it needs a window (the window library's start and its GL driver's
            // loading) begins now, beside the logging set-up, for the opening begun after it to find done.
            var windowPrepared = options.Headless ? null : RaylibBackend.PrepareOpening();
            // Beside the logging set-up, the window's opening and the bootstrap. Begun before the command line was read
            // it slowed the reading by as much as it saved.
            StartupWarmUp.Begin(AssetsRoot);
            // Read beside the logging set-up and the window's opening; the bootstrap takes the result.
            var essentialConfigs = EssentialConfigs.BeginCheck(AssetsRoot, new AppOptions().CatalogCollectionAsset);
            // The window (or the bootstrap) goes on beside the logging set-up; the first line written waits for it.
            Log.BeginConfigure(dataDirectory, consoleInfoFrom: [TerminalLoggerName]);
            timeline.Mark("logging");
            try
            {
                return Run(options, dataDirectory, timeline, essentialConfigs, windowPrepared);
            }
            finally
            {
                Log.Shutdown();
            }
        }
    }

    /// <summary>The shipped assets, beside the program.</summary>
    private static string AssetsRoot => Path.Combine(System.AppContext.BaseDirectory, "assets");

    private static int Run(DesktopOptions options, string dataDirectory, StartupTimeline timeline, Task<EssentialConfigsCheck> essentialConfigs,
        Task? windowPrepared)
    {
        var assetsRoot = AssetsRoot;
        IPlatformBackend backend;
        try
        {
            var (width, height) = options.Window ?? (DefaultWidth, DefaultHeight);
            backend = options.Headless
                ? new HeadlessBackend(width, height)
                : new OverlappedWindowBackend(new RaylibBackendOptions
                {
                    AssetsRoot = assetsRoot, Width = width, Height = height, ClearColor = SplashScreenView.BackgroundColor,
                    Antialiasing = options.Msaa,
                    Atlases = StartupAtlases(width, height),
                    Prepared = windowPrepared,
                });
        }
        catch (Exception e)
        {
            return WindowFailed(e.Message);
        }

        timeline.Mark(options.Headless ? "backend" : "window");
        // Counted from the start: an error logged while the game starts fails the check as one logged later does.
        var errors = options.SelfCheck ? SelfCheck.CountErrors() : null;
        using (backend)
        using (var app = KestrowApp.Start(backend, new AppOptions
        {
            Timeline = timeline,
            AssetsRoot = assetsRoot,
            EssentialConfigsCheck = essentialConfigs,
            DataDirectory = dataDirectory,
            Seed = options.Seed,
            RemoteConfigPath = options.RemoteConfigPath,
            Ads = options.Ads,
            Store = options.Store,
            AdsProvider = options.AdsProvider,
            LaunchLink = options.Link,
            LaunchNotificationId = options.OpenNotificationId,
            DebugTools = options.Debug,
            DebugClockStart = options.DebugDate,
            // A template is looked at, not played: the privacy popups would wait for an answer nobody gives.
            PreviewWithoutConsent = options.ShowTemplate is not null || options.SelfCheck || options.ShownProgress,
        }))
        {
            var host = app.Host;
            var controller = app.Controller;
            QuitSignals.QuitOnSignal(host);
            if (backend is OverlappedWindowBackend window) DrawFromTheGameSwitch(host, controller, window);
            timeline.Mark("bootstrap");
            if (!controller.StartupFailed) Terminal.Info($"{KestrowInfo.GameName} started; data in {dataDirectory}.");

            var checkFailed = false;
            var frames = options.SelfCheck && !controller.StartupFailed
                ? RunSelfCheck(host, controller, errors!, options.ScreenshotPath, out checkFailed)
                : options.ShownProgress && !controller.StartupFailed
                ? RunShownProgress(host, controller, out checkFailed)
                : options.ShowTemplate is { } template && !controller.StartupFailed
                ? ShowTemplate(host, controller, template, options.Frames ?? (options.ScreenshotPath is null ? int.MaxValue : TemplateFrames))
                : options.Demo is not null && !controller.StartupFailed
                    ? ShowDemo(host, options.Frames ?? (options.ScreenshotPath is null ? int.MaxValue : TemplateFrames))
                    : RunGame(host, controller, options.Frames ?? int.MaxValue, timeline);
            if (backend is OverlappedWindowBackend { OpenFailure: { } failure })
            {
                // The game's start went on beside the opening: its quit has saved what it changed.
                host.Shutdown();
                return WindowFailed(failure);
            }
            // A closed window has already shut the game down (saving first) inside its last frame.
            Logger.Info(QuitSignals.Received is { } signal ? $"{signal} received; quitting."
                : backend.QuitRequested ? "The window was closed; quitting." : $"Quitting after {frames} frames.");
            var exitCode = options.ScreenshotPath is { } path && !WriteScreenshot(backend, options.Headless, path) ? 1 : 0;
            // The error screen stays up for the player to read; the run itself has failed.
            if (controller.StartupFailed) exitCode = StartupFailedExitCode;
            else if (checkFailed) exitCode = 1;
            host.Shutdown();
            var closing = System.Diagnostics.Stopwatch.GetTimestamp();
            backend.Dispose();
            var total = host.ShutdownDuration + System.Diagnostics.Stopwatch.GetElapsedTime(closing);
            Logger.Info($"Shut down in {total.TotalMilliseconds:0} ms (game {host.ShutdownDuration.TotalMilliseconds:0} ms, window and devices the rest).");
            return exitCode;
        }
    }

    private static int WindowFailed(string reason)
    {
        Logger.Error($"The window could not be opened ({reason}); run with a display or with --headless.");
        return 1;
    }

    /// <summary>
    /// The window opens beside the game's start, whose first frames draw only the splash screen; once the loading
    /// services are done, the frames switch the game in and the splash screen goes: from that frame on every frame
    /// draws (waiting for the window if it is not open yet), so the splash screen is what the window shows first.
    /// </summary>
    private static void DrawFromTheGameSwitch(GameHost host, AppController controller, OverlappedWindowBackend window)
    {
        IDisposable? hook = null;
        hook = host.Hooks.Register(FrameStage.Late, int.MinValue, "Window for the game switch", _ =>
        {
            if (controller.LoadingSequence is not null && !controller.StartupFailed) return;
            window.WaitForWindow();
            hook!.Dispose();
        });
    }

    /// <summary>
    /// Runs up to <paramref name="frames"/> frames (fewer when the window closes); once the first frame with the game
    /// switched in has been shown, logs how long each step of start-up took. Returns the frames run.
    /// </summary>
    private static int RunGame(GameHost host, AppController app, int frames, StartupTimeline timeline)
    {
        var run = 0;
        var gameFrames = 0;
        while (run < frames && gameFrames < 2 && !app.StartupFailed)
        {
            if (!host.RunFrame()) return run;
            run++;
            if (gameFrames > 0 || Contexts.sharedInstance.app.isGameReady) gameFrames++;
        }
        if (gameFrames == 2)
        {
            timeline.Mark("first game frame");
            Logger.Info($"Start-up took {timeline.Describe("the first game frame")}, in {run} frames.");
        }
        return run + host.RunFrames(frames - run);
    }

    /// <summary>The most frames the game may take to get ready before a template is shown anyway.</summary>
    private const int TemplateReadyFrames = 1800;

    /// <summary>Frames a shown template runs before its screenshot by default: long enough for its opening animation to end.</summary>
    private const int TemplateFrames = 90;

    /// <summary>Runs until the game is ready, opens the template, then runs <paramref name="frames"/> more; returns the frames run.</summary>
    private static int ShowTemplate(GameHost host, AppController app, string template, int frames)
    {
        if (!RunUntilReady(host, app, $"the template '{template}'", out var run)) return run;
        TemplateViewer.Show(Contexts.sharedInstance, template);
        return run + host.RunFrames(frames);
    }

    /// <summary>Runs until the game is ready, then the self-check; returns the frames run.</summary>
    private static int RunSelfCheck(GameHost host, AppController app, ErrorTally errors, string? pictures, out bool failed)
    {
        failed = true;
        if (!RunUntilReady(host, app, "the self-check", out var run)) return run;
        return run + SelfCheck.Run(host, Contexts.sharedInstance, errors, pictures, out failed);
    }

    /// <summary>Runs until the game is ready, then the shown-progress script; returns the frames run.</summary>
    private static int RunShownProgress(GameHost host, AppController app, out bool failed)
    {
        failed = true;
        if (!RunUntilReady(host, app, "the shown-progress script", out var run)) return run;
        return run + ShownProgressRun.Run(host, Contexts.sharedInstance, out failed);
    }

    /// <summary>
    /// Opens the UI kit's demo after the first frame, then runs <paramref name="frames"/> more. The demo covers the
    /// whole window above every canvas of the game, so it need not wait for the game to be ready.
    /// </summary>
    private static int ShowDemo(GameHost host, int frames)
    {
        if (!host.RunFrame()) return 0;
        Vexmoor.Utils.Demo.UiKitDemo.Open(host);
        return 1 + host.RunFrames(frames);
    }

    /// <summary>Runs frames until the game is ready (or the wait gives up, which is logged); false when the window closed meanwhile.</summary>
    private static bool RunUntilReady(GameHost host, AppController app, string what, out int run)
    {
        run = 0;
        while (run < TemplateReadyFrames && !host.IsQuitting && !TemplateViewer.IsReady(app, Contexts.sharedInstance))
        {
            if (!host.RunFrame()) return false;
            run++;
        }
        if (!TemplateViewer.IsReady(app, Contexts.sharedInstance))
            Logger.Error($"The game was not ready after {run} frames; {what} opens anyway.");
        return true;
    }

    private static bool WriteScreenshot(IPlatformBackend backend, bool headless, string path)
    {
        if (headless)
        {
            Logger.Error($"No screenshot written to {path}: the headless backend draws nothing.");
            return false;
        }
        if (!backend.TakeScreenshot(path)) return false;
        Terminal.Info($"Screenshot written to {Path.GetFullPath(path)}.");
        return true;
    }
}
