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
/// The fade into a challenge level: the window goes dark as the challenge starts and every screen closes, and the
/// dark lifts over the new level in <see cref="LiftSeconds"/> seconds of real time. One start at a time: while a fade
/// runs, further starts are ignored, so a double tap never starts (or pays for) a level twice.
/// </summary>
public sealed partial class ChallengeFadeView : EngineView, IFrameUpdatable
{
    public const string TemplateName = "ChallengeFadeScreen";
    public const float LiftSeconds = 0.5f;

    public UiImage? Dark;

    // Each app (and each test's scope) has its own fade and request.
    [ProcessStatic] private static partial ChallengeFadeView? Running { get; set; }

    [ProcessStatic(Default = -1)] private static partial int RequestedFrame { get; set; }

    private float _elapsed;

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
        var fade = ChallengePopups.Catalog(contexts).ChallengeFadeScreenRef;
        if (ViewTemplates.IsShipped(fade.Key))
        {
            // The view links later this frame; until then the request itself holds further starts off.
            RequestedFrame = Frame;
            contexts.game.CreateGameCanvasView(fade, false);
        }
        StartNow(contexts, level);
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
        Running = this;
        RequestedFrame = -1;
        if (Dark is not null) Dark.Alpha = 1;
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_linkedEntity is not { isEnabled: true } entity) return;
        _elapsed += time.UnscaledDeltaTime;
        if (Dark is not null) Dark.Alpha = Math.Clamp(1 - _elapsed / LiftSeconds, 0, 1);
        if (_elapsed >= LiftSeconds) entity.isDestroyed = true;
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
        // The new level is already in play under the lifting dark: the player's first touch goes through.
        dark.Image.RaycastTarget = false;
        view.Dark = dark;
        return root;
    }
}
