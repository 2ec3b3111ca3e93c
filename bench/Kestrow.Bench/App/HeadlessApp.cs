using Kestrow.App.Bootstrap;
using Platform.Core;
using Platform.Headless;

namespace Kestrow.Bench.App;

/// <summary>The whole app on the headless backend with a fixed clock and seed, as the benchmarks boot it.</summary>
public sealed class HeadlessApp : IDisposable
{
    private HeadlessApp(KestrowApp app)
    {
        App = app;
    }

    public KestrowApp App { get; }

    public GameHost Host => App.Host;

    public AppController Controller => App.Controller;

    /// <summary>Boots the app (its preferences in memory, or in <paramref name="dataDirectory"/>'s file); no frame has run.</summary>
    public static HeadlessApp Create(string? dataDirectory = null)
    {
        var backend = new HeadlessBackend();
        var clockStart = new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);
        return new HeadlessApp(KestrowApp.Start(backend, new AppOptions
        {
            AssetsRoot = RepositoryFolders.Assets(),
            FixedDeltaTime = (float)backend.FrameDelta,
            Preferences = AnsweredPlayer.Preferences(clockStart, dataDirectory),
            DataDirectory = dataDirectory,
            Seed = 1234,
            ClockStartUtc = clockStart,
        }));
    }

    /// <summary>Runs frames until the game is switched in, then the first frame after it; returns the frames run.</summary>
    public int RunToFirstGameFrame()
    {
        var frames = App.RunUntil(() => Controller.Contexts.app.isGameReady, 10_000, "the game switched in");
        Host.RunFrame();
        return frames + 1;
    }

    public void Dispose() => App.Dispose();
}
