using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// The rescue track's start button on the main menu: shown with the separate track from the level before the first
/// appearance on, with a dot until the first rescue level; a press while a level ends or a popup is open does nothing.
/// </summary>
public sealed class UnblockLevelStartButton : SceneComponent, IFrameUpdatable
{
    public UiButtonBase? Button;
    public SceneObject? Content;
    public SceneObject? Notification;

    private bool _wired;

    public void FrameUpdate(FrameTime time)
    {
        var contexts = Contexts.sharedInstance;
        if (!_wired && Button is not null)
        {
            _wired = true;
            // Captured in this block only: a closure over the frame's own local would be made in every frame.
            var wired = contexts;
            Button.AddClickListener(_ => Click(wired));
        }
        var shown = UnblockSeparateTrack.IsReached(contexts);
        Content?.SetActive(shown);
        if (shown) Notification?.SetActive(UnblockSeparateTrack.NeverPlayed(contexts));
    }

    public static void Click(Contexts contexts)
    {
        var game = contexts.game;
        if (!UnblockSeparateTrack.IsReached(contexts) || game.isLevelComplete || game.isLevelFailed) return;
        if (contexts.app.AnyOpen(ModalCategory.Popup)) return;
        if (game.hasIdleOpenButtonBlockers && game.idleOpenButtonBlockers.Value.Count > 0) return;
        UnblockSeparateTrack.Enter(contexts);
    }
}
