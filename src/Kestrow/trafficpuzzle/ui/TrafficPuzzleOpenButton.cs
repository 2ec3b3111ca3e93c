using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle.Ui;

/// <summary>
/// The main screen's way into the mode: shown while the mode is switched on and the main track has reached its
/// unlock level (looked at again whenever the completed-level count changes); a click enters the mode at its
/// current level unless the main level is won or lost.
/// </summary>
public sealed class TrafficPuzzleOpenButton : SceneComponent, IAnyCompletedLevelsListener
{
    public UiButtonBase? Button;

    /// <summary>Runs just before the mode opens, so the screen holding the button can make way.</summary>
    public Action? Entering;

    private Contexts? _contexts;
    private GameEntity? _gameListener;
    private UiButtonBaseDelegate? _onClick;

    protected override void OnAdded()
    {
        Button ??= SceneObject.GetComponent<UiButtonBase>();
        _onClick = _ => OnClick();
        Button?.AddClickListener(_onClick);
        Attach(Contexts.sharedInstance);
    }

    public void Attach(Contexts contexts)
    {
        _contexts = contexts;
        _gameListener ??= contexts.game.CreateListenerEntity(this);
        if (!_gameListener.hasAnyCompletedLevelsListener) _gameListener.AddAnyCompletedLevelsListener(this);
        Refresh();
    }

    public void OnAnyCompletedLevels(GameEntity entity, int value) => Refresh();

    /// <summary>Shows the button exactly while the mode is offered.</summary>
    public void Refresh()
    {
        if (_contexts is { } contexts) SceneObject.SetActive(TrafficPuzzleGameServiceExtensions.IsUnlocked(contexts));
    }

    public void OnClick()
    {
        if (_contexts is not { } contexts || TrafficPuzzleGameService.Instance is not { } service) return;
        if (contexts.game.isLevelComplete || contexts.game.isLevelFailed) return;
        // A level that cannot be built leaves the screen as it is (the cause is logged).
        if (!service.CanStartCurrentLevel(contexts)) return;
        Entering?.Invoke();
        service.StartCurrentLevel(contexts);
    }

    protected override void OnDestroyed()
    {
        if (_onClick is not null) Button?.RemoveClickListener(_onClick);
        _gameListener?.DestroyListenerEntity(this);
        _gameListener = null;
    }
}
