using Kestrow.App;
using Kestrow.Levels.Providers.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Cameras;
using Kestrow.Views.Effects;
using Kestrow.Views.Haptics;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Levels.Providers.Model;

/// <summary>
/// The framework's level provider: clean-up of the entities marked <c>CleanUpWithLevel</c>, the start timestamp, and
/// the delayed complete and fail popups with their sounds, haptics and particles (delays in scaled game time).
/// </summary>
public abstract class AbstractDefaultLevelProvider : ILevelProvider
{
    protected readonly Contexts contexts;
    protected readonly IGroup<GameEntity> gameEntities;
    protected Tween? delayedParticles;
    protected Tween? levelEndTween;

    protected AbstractDefaultLevelProvider(Contexts contexts)
    {
        this.contexts = contexts;
        gameEntities = contexts.game.GetGroup(GameMatcher.CleanUpWithLevel);
    }

    public abstract void Initialize();

    public abstract void CreateLevel(int level);

    /// <summary>None: a provider that can fail to build a level says why.</summary>
    public virtual string? LoadError => null;

    public virtual bool CanCreateLevel(int level) => true;

    public virtual void CleanUp()
    {
        KillTweens();
        foreach (var entity in gameEntities.GetEntities()) entity.isDestroyed = true;
    }

    public virtual GameEntity CreateGameEntity()
    {
        var entity = contexts.game.CreateEntity();
        entity.isCleanUpWithLevel = true;
        return entity;
    }

    public virtual void OnLevelStart(int level)
    {
        KillTweens();
        contexts.game.ReplaceLevelStartTimestamp(TimeService.Instance.UtcNow);
    }

    public virtual void OnLevelComplete(int level)
    {
        PlayLevelCompleteParticles();
        OpenDefaultCompletePopup(LevelService.GameName + " LevelCompletePopup");
    }

    public virtual void OnLevelFailed(int level) => OpenDefaultFailPopup(LevelService.GameName + " LevelFailPopup");

    public virtual void PlayLevelCompleteParticles()
    {
        delayedParticles?.Kill();
        delayedParticles = TweenManager.Default.DelayedCall(LevelConfigValues.Of(contexts).WinParticlesDelay, () =>
        {
            var catalog = Assets.GetCatalog<LevelAddressableAssetsCatalog>(contexts);
            contexts.game.CreateEffect(catalog.LevelCompleteParticlesRef, parent: GameCameraView());
            contexts.app.RequestImpact(ImpactFeedback.Medium);
            contexts.PlayGameSound(Assets.LoadAudioClip(LevelConfigValues.Of(contexts).LevelCompleteConfettiSfx), 0.3f);
        }, ignoreTimeScale: false);
    }

    public virtual void OpenDefaultCompletePopup(string name) =>
        OpenCompletePopupAfter(contexts.game.LevelCompletePopupDelayOrDefault(0f), name);

    /// <summary>
    /// After <paramref name="delay"/> seconds of game time (a pending level-end call goes first): the success haptic,
    /// the level-complete sound and the popup <see cref="PopupToOpen"/> makes of <paramref name="popup"/>, which
    /// <paramref name="opened"/> then hears of.
    /// </summary>
    protected void OpenCompletePopupAfter(float delay, string popup, Action<string>? opened = null)
    {
        levelEndTween?.Kill();
        levelEndTween = TweenManager.Default.DelayedCall(delay, () =>
        {
            contexts.app.RequestNotification(NotificationFeedback.Success);
            contexts.PlayGameSound(Assets.LoadAudioClip(LevelConfigValues.Of(contexts).LevelCompleteSfx));
            var shown = PopupToOpen(popup);
            LevelEndPopups.OpenComplete(contexts, shown);
            opened?.Invoke(shown);
        }, ignoreTimeScale: false);
    }

    /// <summary>
    /// The popup opened once the delay is over in place of the chosen <paramref name="popup"/>: by then every system
    /// of the level-complete frame has run, so a popup that comes first knows whether it is due.
    /// </summary>
    protected virtual string PopupToOpen(string popup) => popup;

    public virtual void OpenDefaultFailPopup(string name)
    {
        levelEndTween?.Kill();
        levelEndTween = TweenManager.Default.DelayedCall(LevelConfigValues.Of(contexts).FailAnimationDuration, () =>
        {
            contexts.app.RequestImpact(ImpactFeedback.Medium);
            contexts.PlayGameSound(Assets.LoadAudioClip(LevelConfigValues.Of(contexts).LevelFailedSfx));
            LevelEndPopups.OpenFail(contexts, name);
        }, ignoreTimeScale: false);
    }

    /// <summary>The view of the game camera (its rig), which the complete particles follow; none before the camera exists.</summary>
    private IView? GameCameraView() =>
        contexts.game.hasCamera ? contexts.game.camera.Value?.SceneObject.GetComponentInParent<CameraView>() : null;

    protected void KillTweens()
    {
        delayedParticles?.Kill();
        delayedParticles = null;
        levelEndTween?.Kill();
        levelEndTween = null;
    }
}
