using Kestrow.Features.Challenges.Views;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// The rescue track's start button on the main menu: shown with the separate track from the level before the first
/// appearance on, with a dot until the first rescue level; a press while a level ends or a popup is open does nothing.
/// It looks again when enabled and when the completed levels change, heard on a listener entity of its own.
/// </summary>
public sealed class UnblockLevelStartButton : SceneComponent, IAnyCompletedLevelsListener
{
    private UiButtonBase? _button;

    /// <summary>The button; the template gives it after the view is added, so it listens from the moment it is given.</summary>
    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, OnPressed, listen: true);
    }

    public SceneObject? Content;
    public SceneObject? Notification;

    private GameEntity? _listener;

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyCompletedLevelsListener(this);
    }

    protected override void OnActivated() => UpdateStatus();

    public void OnAnyCompletedLevels(GameEntity entity, int value) => UpdateStatus();

    /// <summary>Shown once the separate track is reached, with its dot until the first rescue level.</summary>
    public void UpdateStatus()
    {
        var contexts = Contexts.sharedInstance;
        var shown = UnblockSeparateTrack.IsReached(contexts);
        Content?.SetActive(shown);
        if (shown) Notification?.SetActive(UnblockSeparateTrack.NeverPlayed(contexts));
    }

    private static void OnPressed(UiButtonBase button) => Click(Contexts.sharedInstance);

    protected override void OnDestroyed()
    {
        _button?.RemoveClickListener(OnPressed);
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    public static void Click(Contexts contexts)
    {
        var game = contexts.game;
        if (!UnblockSeparateTrack.IsReached(contexts) || game.isLevelComplete || game.isLevelFailed) return;
        if (contexts.app.AnyOpen(ModalCategory.Popup)) return;
        if (game.hasIdleOpenButtonBlockers && game.idleOpenButtonBlockers.Value.Count > 0) return;
        if (ChallengeFadeView.IsRunning) return;
        UnblockSeparateTrack.Enter(contexts);
    }
}
