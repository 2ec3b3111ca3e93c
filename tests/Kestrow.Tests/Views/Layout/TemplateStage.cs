using System.Collections.Concurrent;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Views.Templates;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// One booted game, headless or in a window on the virtual display, that shows the registered templates one after
/// another, as <c>--show-template</c> shows one: each over the empty lot of the first level, on a stub entity, for
/// <see cref="SettleSeconds"/> of game time, then closed. The game lives on a thread of its own, because a window's
/// graphics context belongs to the thread that opened it and the app's statics to the flow that booted it; every
/// call runs its work there and waits for it. The stage's log lines are kept, so a case can read what its template logged.
/// </summary>
public sealed class TemplateStage : IDisposable
{
    /// <summary>Game time a template runs before it is looked at: past every opening animation and delayed button.</summary>
    public const double SettleSeconds = 3.0;

    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private readonly TaskCompletionSource _booted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private AppHarness? _app;
    private LogCapture? _log;

    /// <param name="inWindow">Draw in a window (for pictures); headless otherwise.</param>
    /// <param name="frameTime">Game seconds per frame: long frames settle a template in few of them.</param>
    public TemplateStage(bool inWindow, int width, int height, double frameTime)
    {
        FrameTime = frameTime;
        _thread = new Thread(() => Serve(inWindow, width, height, frameTime)) { IsBackground = true, Name = "Template stage" };
        _thread.Start();
        _booted.Task.GetAwaiter().GetResult();
    }

    public double FrameTime { get; }

    /// <summary>Runs <paramref name="work"/> on the stage's thread with its app, and returns its result (or throws what it threw).</summary>
    public T Run<T>(Func<AppHarness, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                done.SetResult(work(_app!));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Shows <paramref name="template"/>, lets it settle, runs <paramref name="look"/> on it and closes it again;
    /// returns what <paramref name="look"/> found and the log lines logged meanwhile. <paramref name="look"/> gets the
    /// template's view object, or none when the template has closed itself by then (an effect that plays and goes).
    /// </summary>
    /// <param name="settleSeconds">Game time before <paramref name="look"/> runs; 0 gives it the template as it opens, to step through its motion itself.</param>
    public (T Result, IReadOnlyList<string> Log) Show<T>(string template, Func<AppHarness, Platform.Scene.SceneObject?, T> look, double settleSeconds = SettleSeconds) => Run(app =>
    {
        var logged = _log!.Lines.Count;
        var before = app.Contexts.game.GetGroup(GameMatcher.View).GetEntities().ToHashSet();
        var onCanvases = UiObjectsShown(app);
        var stub = TemplateViewer.Show(app.Contexts, template);
        app.RunFrames(settleSeconds > 0 ? Frames(settleSeconds) : 1);
        try
        {
            var view = stub is { isEnabled: true, hasView: true } && stub.view.Value.gameObject is { IsDestroyed: false } shown ? shown : null;
            return (look(app, view), (IReadOnlyList<string>)_log.Lines.Skip(logged).ToList());
        }
        finally
        {
            if (stub.isEnabled) stub.isDestroyed = true;
            global::Kestrow.Views.TemplateSamples.Remove(app.Contexts, template);
            Desktop.WindowShots.CloseModals(app);
            // A template's view may open views of its own (a support button, a tutorial's hand): they go with it, so
            // the next template stands over the same game as the first.
            foreach (var opened in app.Contexts.game.GetGroup(GameMatcher.View).GetEntities())
            {
                if (!before.Contains(opened) && opened is { isEnabled: true, isDestroyed: false }) opened.isDestroyed = true;
            }
            app.RunFrames(1);
            // And what it placed or hid on the canvases outside the entities (a support strip, the menu bar) is put back.
            foreach (var (obj, active) in UiObjectsShown(app))
            {
                if (!onCanvases.TryGetValue(obj, out var was)) obj.Destroy();
                else if (was != active) obj.SetActive(was);
            }
            app.RunFrames(Frames(0.5));
        }
    });

    /// <summary>Every canvas of the game, shown or hidden, with the objects at its top two levels, and whether each is switched on.</summary>
    private static Dictionary<Platform.Scene.SceneObject, bool> UiObjectsShown(AppHarness app)
    {
        var objects = new Dictionary<Platform.Scene.SceneObject, bool>();
        foreach (var scene in app.Host.Scenes.LiveScenes)
        {
            foreach (var canvas in scene.RootObjects)
            {
                if (canvas.GetComponent<Platform.UI.Canvas>() is null || canvas.IsDestroyed) continue;
                objects[canvas] = canvas.ActiveSelf;
                foreach (var top in canvas.Transform.Children)
                {
                    objects[top.SceneObject] = top.SceneObject.ActiveSelf;
                    foreach (var below in top.Children) objects[below.SceneObject] = below.SceneObject.ActiveSelf;
                }
            }
        }
        return objects;
    }

    /// <summary>Frames that make up <paramref name="seconds"/> of game time.</summary>
    public int Frames(double seconds) => Math.Max(1, (int)Math.Ceiling(seconds / FrameTime));

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
    }

    private void Serve(bool inWindow, int width, int height, double frameTime)
    {
        IDisposable? display = null;
        try
        {
            if (inWindow) display = VirtualDisplay.Open();
            _log = new LogCapture("*");
            _app = AppHarness.Create(new AppHarnessOptions
            {
                Seed = 1, InWindow = inWindow, ScreenWidth = width, ScreenHeight = height, FrameTime = frameTime,
            });
            _app.RunUntil(() => TemplateViewer.IsReady(_app.App, _app.Contexts), Frames(60), "the game ready to show a template");
            Desktop.WindowShots.CloseModals(_app);
            // Game time runs by the frame here, so a window need not wait for the display between frames.
            _app.PlatformBackend.SetTargetFrameRate(0);
            _booted.SetResult();
        }
        catch (Exception e)
        {
            _booted.SetException(e);
            Stop(display);
            return;
        }
        foreach (var work in _work.GetConsumingEnumerable()) work();
        Stop(display);
    }

    private void Stop(IDisposable? display)
    {
        _app?.Dispose();
        _log?.Dispose();
        display?.Dispose();
    }
}
