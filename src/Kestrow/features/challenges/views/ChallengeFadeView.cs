using Kestrow.Features.Challenges.Systems;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The fade into a challenge level, in real time: the window darkens over <see cref="FadeInSeconds"/>; then the
/// challenge starts and every screen closes, and after <see cref="LiftDelay"/> the dark lifts over the new level in
/// <see cref="LiftSeconds"/>. One start at a time: while a fade runs, further starts are ignored, so a double tap
/// never starts (or pays for) a level twice.
/// </summary>
public sealed partial class ChallengeFadeView : EngineView, IFrameUpdatable
{
    public const string TemplateName = "ChallengeFadeScreen";
    public const float FadeInSeconds = 0.3f;
    public const float LiftDelay = 0.05f;
    public const float LiftSeconds = 0.3f;

    public UiImage? Dark;

    // Each app (and each test's scope) has its own fade and request.
    [ProcessStatic] private static partial ChallengeFadeView? Running { get; set; }

    [ProcessStatic(Default = -1)] private static partial int RequestedFrame { get; set; }

    /// <summary>The start the fade being opened makes; none while none is asked for.</summary>
    [ProcessStatic] private static partial Action? PendingStart { get; set; }

    private float _elapsed;
    private Action? _start;

    /// <summary>True while a fade covers a challenge's start.</summary>
    public static bool IsRunning => Running is { IsActive: true } || (RequestedFrame >= 0 && RequestedFrame == Frame);

    private static int Frame => GameHost.Current?.Time.FrameCount ?? -1;

    /// <summary>
    /// Starts challenge <paramref name="level"/> of the current difficulty behind the fade. With
    /// <paramref name="spendLife"/>, it costs a life first (lives on, no infinite lives running); with none left the
    /// life store opens instead and nothing starts.
    /// </summary>
    public static void Start(Contexts contexts, int level, bool spendLife)
    {
        if (IsRunning) return;
        if (spendLife && !ChallengeLevelFlow.SpendLife(contexts))
        {
            LifeStore.Show(contexts);
            return;
        }
        Open(contexts, () => StartNow(contexts, level));
    }

    /// <summary>
    /// Makes <paramref name="start"/> behind the fade (the challenge's, or another mode's level start from a screen),
    /// which should close the screens itself; ignored while a fade runs.
    /// </summary>
    public static void Open(Contexts contexts, Action start)
    {
        if (IsRunning) return;
        var fade = ChallengePopups.Catalog(contexts).ChallengeFadeScreenRef;
        if (!ViewTemplates.IsShipped(fade.Key))
        {
            start();
            return;
        }
        // The view links later this frame; until then the request itself holds further starts off.
        RequestedFrame = Frame;
        PendingStart = start;
        contexts.game.CreateGameCanvasView(fade, false);
    }

    private static void StartNow(Contexts contexts, int level)
    {
        contexts.game.CreateEntity().AddStartChallenge(level);
        ModalService.Instance?.CloseAllScreens();
        contexts.gameState.isPause = false;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _elapsed = 0;
        _start = PendingStart;
        PendingStart = null;
        Running = this;
        RequestedFrame = -1;
        SetDark(0, blocks: true);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_linkedEntity is not { isEnabled: true } entity || _contexts is null) return;
        _elapsed += time.UnscaledDeltaTime;
        if (_elapsed < FadeInSeconds)
        {
            SetDark(_elapsed / FadeInSeconds, blocks: true);
            return;
        }
        if (_start is { } start)
        {
            _start = null;
            SetDark(1, blocks: false);
            start();
        }
        var lifting = _elapsed - FadeInSeconds - LiftDelay;
        if (lifting > 0) SetDark(1 - lifting / LiftSeconds, blocks: false);
        if (lifting >= LiftSeconds) entity.isDestroyed = true;
    }

    /// <summary>The dark's opacity; it takes the touches that would reach the screen under it until the level starts.</summary>
    private void SetDark(float alpha, bool blocks)
    {
        if (Dark is null) return;
        Dark.Alpha = Math.Clamp(alpha, 0, 1);
        Dark.Image.RaycastTarget = blocks;
    }

    public override void Cleanup(bool isPooled)
    {
        if (Running == this) Running = null;
        base.Cleanup(isPooled);
    }

    public static SceneObject CreateTemplate()
    {
        var root = UiKit.Root(TemplateName);
        var view = root.AddComponent<ChallengeFadeView>();
        var dark = UiKit.Root("Dark", root.Transform).AddComponent<UiImage>();
        dark.Color = UiPalette.Ink;
        // Until the level starts the dark takes the touches meant for the screen under it; then they go through.
        dark.Image.RaycastTarget = true;
        view.Dark = dark;
        return root;
    }
}
