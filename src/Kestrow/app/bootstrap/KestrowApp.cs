using Kestrow.Core.Serialization;
using Platform.Core;
using Platform.Headless;
using Platform.UI;
using Platform.World;

namespace Kestrow.App.Bootstrap;

/// <summary>
/// The one way an app is booted, by the desktop head, the tests and the benchmarks alike: every process-wide static
/// back at its default, a host on the given backend with the UI and world modules, and the <see cref="AppController"/>
/// awake on it; the first frame starts it. Disposing quits the app (which runs the tear-downs) and returns the
/// process-wide statics to their defaults again. The caller keeps the backend and disposes it after the app.
/// </summary>
public sealed class KestrowApp : IDisposable
{
    private KestrowApp(GameHost host, AppController controller)
    {
        Host = host;
        Controller = controller;
    }

    public GameHost Host { get; }

    public AppController Controller { get; }

    public IPlatformBackend Backend => Host.Backend;

    public Contexts Contexts => Controller.Contexts;

    /// <summary>Boots the app on <paramref name="backend"/>; no frame has run yet.</summary>
    public static KestrowApp Start(IPlatformBackend backend, AppOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        options ??= new AppOptions();
        AppController.StaticReload();
        // Without a window there is nobody to see a browser: a headless run or a test records the address instead.
        if (backend is HeadlessBackend) LinkOpener.RecordInsteadOfOpening();
        var host = new GameHost(backend, new GameHostOptions { AssetsRoot = options.AssetsRoot, FixedDeltaTime = options.FixedDeltaTime, JsonContracts = ShippedJson.Contracts });
        UiModule.For(host);
        WorldModule.For(host);
        var controller = new AppController(options);
        host.Boot(controller);
        return new KestrowApp(host, controller);
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds after one; fails after <paramref name="maxFrames"/>,
    /// naming <paramref name="what"/> was awaited. Returns the frames it ran.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 3000, string what = "the condition")
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Host.RunFrame();
            if (condition()) return frame;
        }
        throw new TimeoutException($"Not reached within {maxFrames} frames: {what}.");
    }

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Quits the app (which runs the tear-downs) and returns the process-wide statics to their defaults.</summary>
    public void Dispose()
    {
        Host.Dispose();
        AppController.StaticReload();
    }
}
