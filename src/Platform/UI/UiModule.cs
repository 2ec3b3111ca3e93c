using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Scene;
using Platform.World;

namespace Platform.UI;

/// <summary>
/// The UI of a host. Widgets are components on scene objects: each UI object carries a <see cref="RectTransform"/>
/// and the widget tree is the objects' transform tree, so sibling order is draw order, the active flags hide
/// subtrees, and a popup or screen is an ordinary object template instantiated under a canvas's content object
/// and destroyed (or pooled) like any scene object. A <see cref="Canvas"/> on a root object makes that tree a
/// screen-space UI.
/// Each frame the module dispatches the pointer at <see cref="FrameStage.InputDispatch"/> (against what was
/// drawn last frame) and lays the canvases out at <see cref="FrameStage.Late"/>, after the game's update and
/// tweens; the backend then draws the layout through <see cref="UiRenderer"/>. One module per host (<see cref="For"/>).
/// </summary>
public sealed class UiModule
{
    /// <summary>Order of the pointer dispatch among the input-dispatch hooks.</summary>
    public const int EventDispatchOrder = 100;

    /// <summary>Order of the layout among the late hooks (after the world's camera update).</summary>
    public const int LayoutOrder = 1000;

    private static readonly ConditionalWeakTable<GameHost, UiModule> Modules = new();
    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = new();
    private readonly List<SceneObject> _relayoutRoots = new();
    private bool _laidOut;
    private int _laidOutVersion;
    private Vector2 _laidOutScreen;
    private SafeAreaInsets _laidOutInsets;

    private UiModule(GameHost host)
    {
        _host = host;
        EventSystem = new UiEventSystem();
        EventSystem.Raycasters.Add(new UiRaycaster(this));
        EventSystem.Raycasters.Add(new WorldRaycaster(host.Scenes));
        host.Hooks.Register(FrameStage.InputDispatch, EventDispatchOrder, "UI events", _ => EventSystem.Process(host.Input, host.ScreenHeight, host.Time.UnscaledDeltaTime));
        host.Hooks.Register(FrameStage.Late, LayoutOrder, "UI layout", _ => UpdateLayout());
    }

    /// <summary>The module of <paramref name="host"/>, installed on first use.</summary>
    public static UiModule For(GameHost host) => Modules.GetValue(host, h => new UiModule(h));

    public UiEventSystem EventSystem { get; }

    internal GameHost Host => _host;

    /// <summary>Screen edges that notches cover; canvases report the rest as <see cref="Canvas.SafeArea"/>.</summary>
    public SafeAreaInsets SafeAreaInsets { get; set; }

    /// <summary>Root canvases in draw order, from the last layout (walked by every frame's drawing).</summary>
    public ListView<Canvas> Canvases => new(_canvases);

    /// <summary>
    /// Brings the layout of every canvas up to date for the current screen (the frame loop does it every frame),
    /// doing only what the changes since the last pass need:
    /// - the whole layout after a change of the screen size or safe area, or in the scenes any activation, parent or
    ///   sibling change, UI component added or removed, group, canvas or layout setting, or graphic switched on or
    ///   off (each marks the layout of its host's scenes changed);
    /// - after rectangles alone changed (their anchors, pivot, size, position, scale or turn), the subtrees they move,
    ///   unless such a subtree holds a mask or a turn that starts or ends: then the whole layout (see
    ///   <see cref="UiLayout.TryRelayOut"/>);
    /// - after a canvas group's alpha alone changed, the alpha of the graphics recorded below it (<see cref="UiLayout.TryShade"/>);
    /// - nothing when nothing changed.
    /// A pass notes the changes it makes itself (a layout group placing its children), so the frame after a change
    /// lays those out once more and settles, as a whole pass every frame would.
    /// </summary>
    public void UpdateLayout()
    {
        var scenes = _host.Scenes;
        var screen = new Vector2(_host.ScreenWidth, _host.ScreenHeight);
        var version = scenes.Index.VersionOf(SceneKind.Layout);
        var moved = scenes.Index.TakeMoved();
        foreach (var component in moved) ((RectTransform)component).ClearMovedNote();
        var faded = scenes.Index.TakeFaded();
        foreach (var component in faded) ((CanvasGroup)component).ClearFadedNote();
        var whole = !_laidOut || version != _laidOutVersion || screen != _laidOutScreen || SafeAreaInsets != _laidOutInsets;
        if (!whole && moved.Count == 0 && faded.Count == 0) return;
        if (!whole && (moved.Count == 0 || UiLayout.TryRelayOut(moved, _canvases, _relayoutRoots)) && (faded.Count == 0 || UiLayout.TryShade(faded, _canvases)))
        {
            Runs = Runs with { Partial = Runs.Partial + 1 };
            return;
        }
        (_laidOut, _laidOutVersion, _laidOutScreen, _laidOutInsets) = (true, version, screen, SafeAreaInsets);
        UiLayout.Run(scenes, screen, SafeAreaInsets, _canvases);
        Runs = Runs with { Whole = Runs.Whole + 1 };
    }

    /// <summary>The layout's passes since the module was made: over every canvas, and over moved or faded subtrees alone (frames that changed nothing run neither).</summary>
    public UiLayoutRuns Runs { get; private set; }

    /// <summary>Makes the next <see cref="UpdateLayout"/> lay everything out, for a change the marks above cannot see.</summary>
    public void InvalidateLayout() => _laidOut = false;
}
