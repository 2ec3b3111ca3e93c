using Kestrow.Views.Listeners;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// Base of the hint and skip buttons: a listener entity while it exists, its enabled state re-evaluated on every
/// listened change, and its click handler registered only while enabled.
/// </summary>
public abstract class LevelPurchaseButtonView : BottomUiButton, IAnyCurrentLevelListener, IAnyLevelFailedListener
{
    private GameEntity? _listener;

    public override void Setup(Contexts contexts)
    {
        base.Setup(contexts);
        if (_listener is not null) return;
        _listener = contexts.game.CreateListenerEntity(this);
        _listener.AddAnyCurrentLevelListener(this);
        _listener.AddAnyLevelFailedListener(this);
        Listen(_listener);
        UpdateEnabled();
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value) => UpdateEnabled();

    public void OnAnyLevelFailed(GameEntity entity) => UpdateEnabled();

    /// <summary>Whether the purchase may be made now.</summary>
    protected abstract bool IsAvailable(Contexts contexts);

    protected virtual void Listen(GameEntity listener) { }

    protected abstract void OnClick(UiBottomUiButton button);

    protected void UpdateEnabled()
    {
        if (_contexts is not { } contexts || _button is null) return;
        var enabled = IsAvailable(contexts);
        SetEnabled(enabled);
        _button.RemoveAllClickListeners();
        if (enabled) _button.AddClickListener(_onClick ??= OnClick);
    }

    // Made once: each level start sets the button's listener again.
    private UiBottomUiButtonDelegate? _onClick;

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
