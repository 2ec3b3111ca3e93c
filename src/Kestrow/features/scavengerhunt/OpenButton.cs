using Kestrow;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using ScavengerHunt.Views;

namespace ScavengerHunt;

/// <summary>
/// The entry button of the hunt on the level screen: shown while the event runs, with the time left and a badge
/// until the first hunt is completed. A press opens the hunt unless a level just ended, a popup is open or something
/// blocks the game's interface.
/// </summary>
public sealed class OpenButton : SceneComponent, IFrameUpdatable
{
    public SceneObject? Content;
    public RemainingEventTimeUiView? EventEndLabel;
    public SceneObject? Notification;

    private DateTime? _shownEnd;
    private UiButtonBase? _button;

    /// <summary>
    /// The button that opens the hunt, listened to from the moment it is given: the button is made after this
    /// component, so wiring it when the component was added left the entry deaf to presses.
    /// </summary>
    public UiButtonBase? Button
    {
        get => _button;
        set => UiButtonRebind.Rebind(ref _button, value, OnPressed, listen: true);
    }

    private static void OnPressed(UiButtonBase button) => Open(Contexts.sharedInstance);

    public static bool Open(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.isScavengerHuntEventAvailable || game.isScavengerHuntOpened) return false;
        if (game.isLevelComplete || game.isLevelFailed || HuntPopups.AnyOpen()) return false;
        if (game.hasGameUiBlockers && game.gameUiBlockers.Value.Count > 0) return false;
        game.isScavengerHuntOpened = true;
        return true;
    }

    public void FrameUpdate(FrameTime time)
    {
        var game = Contexts.sharedInstance.game;
        var shown = game.isScavengerHuntEventAvailable && !game.isScavengerHuntOpened;
        Content?.SetActive(shown);
        if (!shown) return;
        Notification?.SetActive(!game.isFirstTimeHuntCompleted);
        if (game.hasScavengerHuntEventEndDateTime && _shownEnd != game.scavengerHuntEventEndDateTime.Value)
        {
            _shownEnd = game.scavengerHuntEventEndDateTime.Value;
            EventEndLabel?.Setup(_shownEnd.Value);
        }
    }

    protected override void OnDestroyed() => _button?.RemoveClickListener(OnPressed);
}
