using Kestrow.Levels.Service.Model;
using Kestrow.Views.GameUi;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The bottom game bar (the hint and skip buttons). It stays hidden on a first attempt at a level and fades in when
/// the same level is played again or a hint is active; it hides while the level is complete or failed, below the
/// configured level, and while the HUD is blocked.
/// </summary>
public class BottomUiView : DefaultGameUiView, IAnyCurrentLevelListener, IAnyLevelCompleteListener, IAnyLevelCompleteRemovedListener,
    IAnyLevelFailedListener, IAnyLevelFailedRemovedListener
{
    public BottomUiButton[] _bottomUiButtons = [];
    public CanvasGroup? _canvasGroup;

    private int _lastLevel = -1;

    /// <summary>The bar is wanted for the level in play (before the level's end and the HUD's blockers are asked).</summary>
    protected bool _active;
    // The fades come from the tween pool, the hiding's callback made once: each level start shows or hides the bar.
    private TweenHandle _fade;
    private Action? _buttonsOff;
    private bool _setUp;

    public override bool IsVisible
    {
        get
        {
            if (!HudShown || !_active || _contexts is not { } contexts) return false;
            var game = contexts.game;
            return !game.isLevelComplete && !game.isLevelFailed && game.hasCompletedLevels && LevelAllows(contexts);
        }
    }

    /// <summary>The HUD this bar belongs to shows: the standard one, unless a special level's bar says otherwise.</summary>
    protected virtual bool HudShown => base.IsVisible;

    /// <summary>The bar shows from the configured level on.</summary>
    protected virtual bool LevelAllows(Contexts contexts) => contexts.game.completedLevels.Value >= LevelConfigValues.Of(contexts).MinLevelForBottomUi;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (!_setUp)
        {
            foreach (var button in _bottomUiButtons) button.Setup(contexts);
            _setUp = true;
        }
        base.Link(contexts, entity);
        entity.AddAnyCurrentLevelListener(this);
        entity.AddAnyLevelCompleteListener(this);
        entity.AddAnyLevelCompleteRemovedListener(this);
        entity.AddAnyLevelFailedListener(this);
        entity.AddAnyLevelFailedRemovedListener(this);
        Transform.SetAsFirstSibling();
        _lastLevel = -1;
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0;
        SetButtonsActive(false);
    }

    public override void UpdateVisible()
    {
        if (IsVisible) Show();
        else Hide(0.5f);
    }

    public virtual void OnAnyCurrentLevel(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts) return;
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        _active = _lastLevel == completed || contexts.game.hasLevelHint;
        _lastLevel = completed;
        UpdateVisible();
    }

    public void OnAnyLevelComplete(GameEntity entity) => UpdateVisible();

    public void OnAnyLevelCompleteRemoved(GameEntity entity) => UpdateVisible();

    public void OnAnyLevelFailed(GameEntity entity) => UpdateVisible();

    public void OnAnyLevelFailedRemoved(GameEntity entity) => UpdateVisible();

    public void Show()
    {
        SetButtonsActive(true);
        _fade.Kill();
        if (_canvasGroup is null) return;
        using var reusing = UiTweens.Manager.Reusing();
        _fade = _canvasGroup.DOFade(1, 0.5f).Recyclable();
    }

    public void Hide(float seconds)
    {
        _fade.Kill();
        if (_canvasGroup is null)
        {
            SetButtonsActive(false);
            return;
        }
        using var reusing = UiTweens.Manager.Reusing();
        _fade = _canvasGroup.DOFade(0, seconds).OnComplete(_buttonsOff ??= ButtonsOff).Recyclable();
    }

    private void ButtonsOff() => SetButtonsActive(false);

    public void SetButtonsActive(bool active)
    {
        foreach (var button in _bottomUiButtons) button.SceneObject.SetActive(active);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _fade.Kill();
        base.OnDestroyed(entity);
    }
}
