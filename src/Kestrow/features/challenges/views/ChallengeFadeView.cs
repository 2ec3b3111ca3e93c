using Kestrow.Features.Challenges.Systems;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The fade into a challenge level, in real time: linked, the window darkens over <see cref="FadeInSeconds"/> and
/// the view's entity is marked destroyed; the start waits as long, then the challenge starts and every screen
/// closes; once the entity is gone, after <see cref="LiftDelay"/> the dark lifts over the new level in
/// <see cref="LiftSeconds"/> and the object goes. One start at a time: while a fade runs, further starts are
/// ignored, so a double tap never starts (or pays for) a level twice.
/// </summary>
public sealed partial class ChallengeFadeView : EngineView
{
    public const string TemplateName = "ChallengeFadeScreen";
    public const float FadeInSeconds = 0.3f;
    public const float LiftDelay = 0.05f;
    public const float LiftSeconds = 0.3f;

    public UiImage? Image;

    // Each app (and each test's scope) has its own fade and request.
    [ProcessStatic] private static partial ChallengeFadeView? Running { get; set; }

    /// <summary>The start waiting behind the fade being opened; none while none is asked for.</summary>
    [ProcessStatic] private static partial Tween? PendingStart { get; set; }

    private Tween? _fade;

    /// <summary>True while a fade covers a challenge's start.</summary>
    public static bool IsRunning => Running is { IsActive: true } || PendingStart is { IsActive: true };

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
        contexts.game.CreateGameCanvasView(fade, false);
        // The start waits as long as the dark takes to come, in real time; until it has run further starts are held off.
        PendingStart = UiTweens.Manager.DelayedCall(FadeInSeconds, () =>
        {
            PendingStart = null;
            start();
        });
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
        Running = this;
        SetDark(0, blocks: true);
        UiTweens.KillAndClear(ref _fade);
        _fade = Fade(1, FadeInSeconds).OnComplete(() =>
        {
            _fade = null;
            if (entity.isEnabled) entity.isDestroyed = true;
        });
    }

    /// <summary>Its entity gone, the dark lets touches through, lifts after a moment and then the object goes.</summary>
    public override void OnDestroyed(GameEntity entity)
    {
        if (SceneObject.GetEntityLink() is { entity: not null } link) link.Unlink();
        UiTweens.KillAndClear(ref _fade);
        SetDark(Image?.Alpha ?? 1, blocks: false);
        _fade = UiTweens.Sequence().AppendInterval(LiftDelay).Append(Fade(0, LiftSeconds)).SetUpdate(true).OnComplete(() =>
        {
            _fade = null;
            Cleanup(false);
        });
    }

    private Tween Fade(float alpha, float seconds) =>
        UiTweens.Manager.To(() => Image?.Alpha ?? 0, a => SetDark(a, Image?.Image.RaycastTarget ?? false), alpha, seconds).SetUpdate(true).SetTarget(this);

    /// <summary>The dark's opacity; it takes the touches that would reach the screen under it until the level starts.</summary>
    private void SetDark(float alpha, bool blocks)
    {
        if (Image is null) return;
        Image.Alpha = Math.Clamp(alpha, 0, 1);
        Image.Image.RaycastTarget = blocks;
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _fade);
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
        view.Image = dark;
        return root;
    }
}
