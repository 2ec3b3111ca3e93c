using Kestrow.Debug.Cheats;
using Platform.Core;
using Platform.Input;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Debug;

/// <summary>
/// The debug tools of a debug run: F1 opens and closes the debug console, E switches the level editor, F2 the level
/// overlay. Installed only when the app is started with them (the desktop head's <c>--debug</c>, which only a Debug
/// build takes); a release run has none of them.
/// </summary>
public sealed class DebugTools : SceneComponent, IFrameUpdatable
{
    public const Key ConsoleKey = Key.F1;
    public const Key OverlayKey = Key.F2;

    private static readonly Logger Logger = Log.For(typeof(DebugTools).FullName!);

    private Contexts _contexts = null!;
    private GameHost _host = null!;
    private LevelEditorFeature _editor = null!;
    private List<CheatOption> _options = null!;

    public DebugConsole? Console { get; private set; }

    public LevelDebug? Overlay { get; private set; }

    public LevelGeneratorView? Generator { get; private set; }

    /// <summary>Puts the tools into the run; <paramref name="dataDirectory"/> holds the edited levels and the generator's atlas.</summary>
    public static DebugTools Install(GameHost host, Contexts contexts, string? dataDirectory)
    {
        var obj = new SceneObject(nameof(DebugTools));
        host.Scenes.DontDestroyOnLoad(obj);
        var tools = obj.AddComponent<DebugTools>();
        tools._host = host;
        tools._contexts = contexts;
        tools._editor = new LevelEditorFeature(contexts);
        tools._editor.CommitChanges();
        LevelEditorService.Host = host;
        LevelEditorTemplate.Register(host.Templates);
        tools._options = CheatOption.Collect(new object[] { new DebugToolsCheats(tools) }.Concat(FeatureCheats.Create()).Concat(ServiceCheats.Create()));
        if (dataDirectory is not null)
        {
            LevelEditorService.LevelFolder = Path.Combine(dataDirectory, LevelEditorService.FolderName);
            tools.GeneratorFolder = Path.Combine(dataDirectory, LevelGeneratorView.FolderName);
        }
        Logger.Info($"Debug tools are on: {ConsoleKey} debug console, E level editor, {OverlayKey} level overlay.");
        return tools;
    }

    /// <summary>Where the level generator writes its atlas and level assets.</summary>
    public string GeneratorFolder { get; private set; } = Path.Combine(Path.GetTempPath(), "kestrow-" + LevelGeneratorView.FolderName);

    /// <summary>The tools of the running app, or none in a run without them.</summary>
    public static DebugTools? Find(GameHost host) =>
        host.Scenes.DontDestroyOnLoadScene.RootObjects.ToList().Select(o => o.GetComponent<DebugTools>()).FirstOrDefault(t => t is not null);

    public void FrameUpdate(FrameTime time)
    {
        var input = _host.Input;
        if (input.WasPressed(ConsoleKey)) ToggleConsole();
        if (input.WasPressed(OverlayKey)) ToggleOverlay();
        // The editor's key does nothing while a debug screen covers the lot.
        if (Console is null && Generator is null) _editor.Execute();
    }

    public void ToggleConsole()
    {
        if (Console is { } open)
        {
            open.SceneObject.Destroy();
            Console = null;
        }
        else Console = DebugConsole.Open(_host.Scenes.DontDestroyOnLoadScene, _options);
    }

    public bool OverlayShown
    {
        get => Overlay is { IsDestroyed: false };
        set
        {
            if (value == OverlayShown) return;
            if (Overlay is { } open)
            {
                open.Close();
                Overlay = null;
            }
            else Overlay = LevelDebug.Open(_host.Scenes.DontDestroyOnLoadScene, _contexts);
        }
    }

    public void ToggleOverlay() => OverlayShown = !OverlayShown;

    public void OpenGenerator()
    {
        if (Console is not null) ToggleConsole();
        Generator ??= LevelGeneratorView.Open(_host.Scenes.DontDestroyOnLoadScene, GeneratorFolder, () => Generator = null);
    }

    public void ToggleEditor() => LevelEditorService.EditorToggle(_contexts, true);
}
