using Kestrow.Levels.Service.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.GameUi;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Core;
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
    private Tween? _fade;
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
        UiTweens.KillAndClear(ref _fade);
        if (_canvasGroup is not null) _fade = _canvasGroup.DOFade(1, 0.5f);
    }

    public void Hide(float seconds)
    {
        UiTweens.KillAndClear(ref _fade);
        if (_canvasGroup is null)
        {
            SetButtonsActive(false);
            return;
        }
        _fade = _canvasGroup.DOFade(0, seconds).OnComplete(() => SetButtonsActive(false));
    }

    public void SetButtonsActive(bool active)
    {
        foreach (var button in _bottomUiButtons) button.SceneObject.SetActive(active);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _fade);
        base.OnDestroyed(entity);
    }
}

/// <summary>
/// The game's bottom bar: on a move-limited main-track level it also hides once the player has used
/// <see cref="MoveAmountToHide"/> moves. The used-moves counter raises no event, so the bar looks at it each frame.
/// </summary>
public sealed class CustomBottomUiView : BottomUiView, IFrameUpdatable
{
    public int MoveAmountToHide = 3;

    private int _seenUsedMoves = -1;

    public override bool IsVisible
    {
        get
        {
            if (!base.IsVisible || _contexts is not { } contexts) return false;
            var game = contexts.game;
            return !game.hasMovesOnMainTrackUsedMoves || game.movesOnMainTrackUsedMoves.Value < MoveAmountToHide;
        }
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_contexts is not { } contexts) return;
        var used = contexts.game.MovesOnMainTrackUsedMovesOrDefault(-1);
        if (used == _seenUsedMoves) return;
        _seenUsedMoves = used;
        UpdateVisible();
    }
}

/// <summary>The level label: "GameMenu.Level" with the level shown to the player (completed levels + 1), in the current language.</summary>
public sealed class CurrentLevelView : SceneComponent, IAnyCompletedLevelsListener, IAnyLocalizationListener
{
    private GameEntity? _listener;
    private AppEntity? _appListener;
    private UiLabel? _label;

    /// <summary>
    /// The label; wiring it while the view is active shows the level at once. Templates add the view before they
    /// wire the label, so the activation's own update found no label and the first opening read "Level 1".
    /// </summary>
    public UiLabel? _levelText
    {
        get => _label;
        set
        {
            _label = value;
            if (IsActive) ShowCurrent();
        }
    }

    public void OnAnyCompletedLevels(GameEntity entity, int value) => Show(value);

    public void OnAnyLocalization(AppEntity entity, Localization value) => ShowCurrent();

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyCompletedLevelsListener(this);
        _appListener = Contexts.sharedInstance.app.CreateListenerEntity(this);
        _appListener.AddAnyLocalizationListener(this);
    }

    protected override void OnActivated() => ShowCurrent();

    private void ShowCurrent()
    {
        var game = Contexts.sharedInstance.game;
        Show(game.CompletedLevelsOrDefault(0));
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        _appListener?.DestroyListenerEntity(this);
        _appListener = null;
    }

    private void Show(int completed)
    {
        if (_label is null) return;
        var level = (completed + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        _label.Text = Contexts.sharedInstance.app.Texts().GameMenuLevel(level);
    }
}

/// <summary>Keeps its object at the horizontal offset it started with from a target, easing towards it; its height never changes.</summary>
public sealed class CameraFollow : SceneComponent, IFrameUpdatable
{
    private float _offsetX;
    private float _offsetZ;
    private bool _started;

    public Transform? target;

    public void FrameUpdate(FrameTime time)
    {
        if (target is null) return;
        var position = Transform.Position;
        if (!_started)
        {
            _offsetX = position.X - target.Position.X;
            _offsetZ = position.Z - target.Position.Z;
            _started = true;
        }
        var goal = new System.Numerics.Vector3(target.Position.X + _offsetX, position.Y, target.Position.Z + _offsetZ);
        Transform.Position = System.Numerics.Vector3.Lerp(position, goal, Math.Clamp(time.DeltaTime * 20, 0, 1));
    }
}
